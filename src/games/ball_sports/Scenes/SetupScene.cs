namespace Zintavo.Games.BallSports.Scenes;

/// <summary>The screen where the child dresses the player and sets up the match. The stadium behind shows each choice.</summary>
public static class SetupScene
{
    const float TileWidth = 330, TileHeight = 170, ArrowX = 112;

    public static Node Build(Sport sport, Func<AssetManager, SettingManager> newManager)
    {
        var assets = new AssetManager(sport);
        var (setup, stadium) = (newManager(assets), new Stadium(assets));
        setup.DayAndNight.Changed += () => stadium.stands.Picture = assets.standsSprites[setup.DayAndNight.Index];
        setup.Ground.Changed += () => stadium.ground.Picture = assets.groundSprites[setup.Ground.Index];
        setup.Weather.Changed += () => stadium.ShowWeather(setup.Weather.Index);
        return new Node
        {
            assets.Build(),
            setup,
            stadium,
            Wardrobe(setup).At(Across(290), 395),
            Tile(setup.Ball, Child.Reads("Ball", "כדור")).At(Across(720), 200),
            Tile(setup.Ground, Child.Reads("Court", "מגרש")).At(Across(1070), 200),
            Tile(setup.DayAndNight, Child.Reads("Day or night", "יום או לילה")).At(Across(720), 388),
            Tile(setup.Weather, Child.Reads("Weather", "מזג אוויר")).At(Across(1070), 388),
            Tile(setup.AiLevel, Child.Reads("Level", "רמה"), ordered: true).At(Across(720), 576),
            Length(setup).At(Across(1070), 576),
            Kit.Banner(Child.Reads("Get ready!", "מתכוננים למשחק!"), 60).At(Screen.Centre.X, 62),
            new BackAndroid(sport.MenuScene),
            new SportButton("PlayGame", "play", Palette.Go, setup.SaveAndStart, 116).At(Screen.Centre.X, 728).Breathing(),
        };
    }

    static Node Wardrobe(SettingManager setup) => Kit.Card(480, 560).With(
        new Box(260, 440, Palette.Pastel(1), 30).At(0, 36),
        setup.playerName.At(0, -232),
        setup.Player.Portrait(310).At(0, 70),
        Arrows(setup.Face, 182).At(0, -30),
        Arrows(setup.Body, 182).At(0, 110),
        Arrows(setup.Shoes, 182).At(0, 214));

    /// <summary>Where a spot of the English layout lies for this child: the screen reads from the right in Hebrew, so the
    /// player comes first on the right and each choice steps on to the left.</summary>
    static float Across(float x) => ReadingOrder.Across(x, Screen.Centre.X);

    static Node Arrows(Option option, float apart) => Steps(option.Left, option.Right, apart);

    /// <summary>The arrow that steps back on the side the child reads from, the one that steps on on the other side, each
    /// pointing its own way.</summary>
    static Node Steps(RoundButton back, RoundButton on, float apart)
    {
        var onward = ReadingOrder.Across(apart);
        return new() { back.PointingOn().At(-onward, 0), on.PointingOn().At(onward, 0) };
    }

    /// <param name="ordered">Its pictures show an amount, such as a row of stars, that fills from the reading side.</param>
    static Node Tile(Option option, string caption, bool ordered = false)
    {
        var picture = new Sprite((Picture?)null, 108);
        option.Changed += () => picture.PoppingIn().Picture = option.List[option.Index];
        var mirrored = ordered && Child.IsHebrew;
        return Titled(caption).With(
            new Node { picture }.At(0, 20).Scaled(mirrored ? -1 : 1, 1), Arrows(option, ArrowX).At(0, 18));
    }

    // There is one match length, so its arrows rest.
    static Node Length(SettingManager setup) => Titled(Child.Reads("Seconds", "שניות")).With(
        new Sprite("ball_sports/clock", 112).At(0, 18),
        setup.gameTimeText.At(0, 25),
        Steps(new SportButton("GameTimeArrowLeft", "back", Palette.Groove, Click),
            new SportButton("GameTimeArrowRight", "forward", Palette.Groove, Click), ArrowX).At(0, 18));

    static Node Titled(string caption) => Kit.Card(TileWidth, TileHeight, 30).With(Kit.Text(caption, 28).At(0, -60));

    static void Click() => AssetManager.Use.PlaySound(SportSound.Click);
}
