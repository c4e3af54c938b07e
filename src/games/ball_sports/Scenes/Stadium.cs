/*
 * Draws the backdrop shared by menu, setup screen and match. The constructor stacks stands,
 * ground, weather and fans, and starts with fair weather. The setup screen later swaps the
 * pictures of stands and ground and picks the weather by index, while Cheer makes the fans hop.
 */
namespace Zintavo.Games.BallSports.Scenes;

/// <summary>The stands, the ground, the weather and the front row of fans.</summary>
public sealed class Stadium : Node
{
    const float Horizon = 600, FansY = 542;

    static readonly string[] Fans = ["dog", "penguin", "teddy-bear", "chipmunk", "rabbit", "owl", "monkey", "duck"];

    static readonly ParticleStyle Snow = new()
    {
        Rate = 12,
        Burst = 10,
        Area = new(Screen.Width, 500),
        Heading = (75, 105),
        Speed = (60, 110),
        Life = (3, 4.5f),
        Size = (7, 14),
    };

    /// <summary>
    /// Keeps Snow's burst and area. Snow must stay declared above, since static fields are set in
    /// the order of the text and this copy would otherwise start from null.
    /// </summary>
    static readonly ParticleStyle Rain = Snow with
    {
        Picture = Picture.Load("noto/droplet"),
        Rate = 45,
        Heading = (92, 95),
        Speed = (520, 680),
        Life = (0.7f, 1),
        Size = (12, 18),
    };

    readonly Node[] fans;
    /// <summary>
    /// The order is the weather index that ShowWeather takes: 0 fair, 1 rain, 2 snow.
    /// </summary>
    readonly Node effectsParent =
        new Node("Weather") { Clouds(), new Particles(Rain).At(640, 60), new Particles(Snow).At(640, 120) };

    public Stadium(AssetManager assets) : base("Stadium")
    {
        stands = Band(assets.standsSprites[0], 0, Horizon);
        ground = Band(assets.groundSprites[0], Horizon, Screen.Height);
        // Pivoted at the bottom edge, so that breathing stretches the fans from their feet. The
        // eight stand from x 220 to 220 + 120 * 7 = 1060.
        fans = [.. Fans.Select((fan, i) => Kit.Noto(fan, 52).Faded(0.8f).Pivoted(0.5f, 1).At(220 + 120 * i, FansY))];
        foreach (var fan in fans) fan.Breathing(0.08f, Rand.Float(0.6f, 1.1f));
        this.With(stands, ground, effectsParent).With(fans);
        ShowWeather(0);
    }

    public Sprite stands { get; }
    public Sprite ground { get; }

    /// <summary>
    /// Exactly one child is active for an index from 0 to 2; any other index turns off all weather.
    /// </summary>
    public void ShowWeather(int index)
    {
        for (var i = 0; i < effectsParent.Children.Count; i++) effectsParent.Children[i].Active = i == index;
    }

    /// <summary>
    /// The absolute sine over three half waves gives three hops of 26, and is zero at both ends, so
    /// the fans land back on FansY. Random lengths keep them out of step.
    /// </summary>
    public void Cheer()
    {
        foreach (var fan in fans)
            _ = new Tween(fan, Rand.Float(1, 1.5f), Ease.Linear, t =>
                fan.Y = FansY - 26 * MathF.Abs(MathF.Sin(3 * MathF.PI * t)));
    }

    static Sprite Band(Picture picture, float top, float bottom) =>
        new(picture, Screen.Width, bottom - top) { Stretch = true, Position = new(Screen.Centre.X, (top + bottom) / 2) };

    static Node Clouds() => new("Fair")
    {
        new Sprite("ui/cloud", 170, 90).Faded(0.8f).At(300, 220).Bobbing(10, 3),
        new Sprite("ui/cloud", 130, 70).Faded(0.8f).At(900, 210).Bobbing(8, 2.4f),
    };
}
