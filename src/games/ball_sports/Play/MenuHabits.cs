using System.Globalization;
using Zintavo.Call;

namespace Zintavo.Games.BallSports.Play;

/// <summary>Gives a sport's menu the backdrop of the child's language.</summary>
public sealed class BasketballMainMenu(Sprite background, params Picture[] backgroundsSpriteImages) : Component
{
    protected override void OnStart()
    {
        CallAudioMode.SetModeNormal();
        background.Picture = backgroundsSpriteImages[Child.Reads(0, 1)];
    }
}

/// <summary>Keeps its node upright, however its parents turn.</summary>
public sealed class lookat : Component
{
    protected override void OnLateUpdate()
    {
        Node.Rotation = 0;
        for (var above = Node.Parent; above is not null; above = above.Parent) Node.Rotation -= above.Rotation;
    }
}

/// <summary>Moves a shadow while something is pressed, and back afterwards.</summary>
public sealed class setShadow(Node shadow, Vector2 shV2) : Component
{
    /// <param name="text">The offset: two numbers with a blank between them.</param>
    public void setSh(string text)
    {
        var numbers = Array.ConvertAll(text.Split(' '), number => float.Parse(number, CultureInfo.InvariantCulture));
        shadow.At(numbers[0], numbers[1]);
    }

    public void setShExit() => shadow.Position = shV2;
}
