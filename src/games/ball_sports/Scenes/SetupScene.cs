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
            Wardrobe(setup).At(290, 395),
            Tile(setup.Ball, Child.Reads("Ball", "כדור")).At(720, 200),
            Tile(setup.Ground, Child.Reads("Court", "מגרש")).At(1070, 200),
            Tile(setup.DayAndNight, Child.Reads("Day or night", "יום או לילה")).At(720, 388),
            Tile(setup.Weather, Child.Reads("Weather", "מזג אוויר")).At(1070, 388),
            Tile(setup.AiLevel, Child.Reads("Level", "רמה")).At(720, 576),
            Length(setup).At(1070, 576),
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

    static Node Arrows(Option option, float apart) => new() { option.Left.At(-apart, 0), option.Right.At(apart, 0) };

    static Node Tile(Option option, string caption)
    {
        var picture = new Sprite((Picture?)null, 108).At(0, 20);
        option.Changed += () => picture.PoppingIn().Picture = option.List[option.Index];
        return Titled(caption).With(picture, Arrows(option, ArrowX).At(0, 18));
    }

    // There is one match length, so its arrows rest.
    static Node Length(SettingManager setup) => Titled(Child.Reads("Seconds", "שניות")).With(
        new Sprite("ball_sports/clock", 112).At(0, 18),
        setup.gameTimeText.At(0, 25),
        new SportButton("GameTimeArrowLeft", "back", Palette.Groove, Click).At(-ArrowX, 18),
        new SportButton("GameTimeArrowRight", "forward", Palette.Groove, Click).At(ArrowX, 18));

    static Node Titled(string caption) => Kit.Card(TileWidth, TileHeight, 30).With(Kit.Text(caption, 28).At(0, -60));

    static void Click() => AssetManager.Use.PlaySound(SportSound.Click);
}
