namespace Zintavo.Games.WordGames.Memory.Play;

/// <summary>One card. Its back is a button, and it turns about its upright axis.</summary>
public sealed class MemoryGameCard(Button actionButton, Node mainImage) : Component
{
    const float FlipSeconds = 0.2f;

    /// <summary>The child turned this card.</summary>
    public event Action<MemoryGameCard>? Turned;

    /// <summary>The pair's number.</summary>
    public int cardId { get; set; }

    public MemoryGameWordData? wordData { get; set; }

    public bool isActive => Node.IsShown;

    /// <summary>The card is face up.</summary>
    public bool isFlop { get; private set; }

    public void OnActionButton()
    {
        Log.Info($"OnActionButton isActive: {isActive} isFlop: {isFlop}");
        if (!isActive || isFlop) return;
        Turned?.Invoke(this);
        Flip(faceUp: true);
    }

    public void TurnBackAfter(float seconds) => After(seconds, () => Flip(faceUp: false));

    void Flip(bool faceUp)
    {
        isFlop = faceUp;
        _ = new Tween(Node, FlipSeconds, Ease.Linear, progress =>
        {
            Node.Scale = new Vector2(MathF.Abs(MathF.Cos(progress * MathF.PI)), 1 + 0.08f * MathF.Sin(progress * MathF.PI));
            mainImage.Active = progress >= 0.5f == faceUp;
            actionButton.Active = !mainImage.Active;
        }, channel: "Flip");
    }
}
