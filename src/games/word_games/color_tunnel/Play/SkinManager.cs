/*
 * Keeps the chosen skin and the unlock flags in the store and redraws the shop from them. Each
 * skin button goes through Choose, which unlocks the skin if need be, saves the choice and lets
 * SkinCheck update the marks, the player and the idle world. The lists are filled by the skins
 * panel and share their index with requiredTokensToUnlock.
 */
namespace Zintavo.Games.WordGames.ColorTunnel.Play;

/// <summary>Sells the player's skins for tokens, and puts the chosen one on.</summary>
public sealed class SkinManager(TunnelWorld world) : Component
{
    public static readonly int[] requiredTokensToUnlock = [0, 10, 25];

    const string SkinKey = "Skin";

    public List<Node> lockedSkinImages { get; } = [];
    public List<Node> chosenMarks { get; } = [];
    public List<Label> requiredTokenTexts { get; } = [];
    public Animator notEnoughTokensText { get; set; } = null!;

    public void Skin1() => Choose(0);

    public void Skin2() => Choose(1);

    public void Skin3() => Choose(2);

    public void SkinCheck()
    {
        // Keeps a stored index within 0 to 2, the skins that have a price.
        var chosen = Math.Clamp(Store.GetInt(SkinKey), 0, requiredTokensToUnlock.Length - 1);
        for (var i = 0; i < lockedSkinImages.Count; i++)
            (lockedSkinImages[i].Active, chosenMarks[i].Active) = (Store.GetInt(UnlockedKey(i)) != 1, i == chosen);
        world.Player.Wear(chosen);
        world.Game.Initialize();
    }

    protected override void OnStart()
    {
        // Has to precede SkinCheck, which would otherwise show the free skin as locked.
        Store.SetInt(UnlockedKey(0), 1);
        SkinCheck();
        foreach (var (text, price) in requiredTokenTexts.Zip(requiredTokensToUnlock)) text.Text = $"{price}";
    }

    static string UnlockedKey(int index) => $"{SkinKey}{index + 1}Unlocked";

    void Choose(int index)
    {
        if (Store.GetInt(UnlockedKey(index)) == 0)
        {
            // With 12 tokens the second skin, at 10, is unlocked and leaves 2; the third, at 25,
            // is refused and nothing is stored.
            if (ScoreManager.Tokens < requiredTokensToUnlock[index])
            {
                notEnoughTokensText.Play("Show");
                world.Audio.NotEnoughTokenSound();
                return;
            }
            Store.SetInt(UnlockedKey(index), 1);
            world.Score.DecrementToken(requiredTokensToUnlock[index]);
        }
        Store.SetInt(SkinKey, index);
        SkinCheck();
        world.Audio.SkinSwitchSound();
    }
}
