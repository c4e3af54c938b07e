namespace Zintavo.Games.BallSports.Play;

// What a child can choose from.
public sealed partial class AssetManager
{
    const int Faces = 6;

    public Picture[] playerSprite0 { get; } = Numbered("ball_sports/players/face", Faces);

    /// <summary>The same faces, caught by surprise: for a kick, a touch of the ball, a point let in or a match lost.</summary>
    public Picture[] playerSprite1 { get; } = Numbered("ball_sports/players/surprise", Faces);

    public Picture[] blinkSprites { get; } = Numbered("ball_sports/players/blink", Faces);
    public Picture[] playerBodySprite { get; } = Numbered("ball_sports/players/body", 6);
    public Picture[] shoesSprites { get; } = Numbered("ball_sports/players/shoe", 4);
    public Picture[] ballSprites { get; } = Numbered(sport.Key("ball"), 3);
    public Picture[] groundSprites { get; } = Numbered(sport.Key("ground"), 3);
    public Picture[] groundIconSprites { get; } = Numbered(sport.Key("patch"), 3);
    public Picture[] standsSprites { get; } = Numbered(sport.Key("stands"), 2);
    public Picture[] dayAndNightSprites { get; } = Noto("sun-with-face", "first-quarter-moon-face");
    public Picture[] WeatherSprites { get; } = Noto("rainbow", "umbrella-with-rain-drops", "snowman");
    public Picture[] hitSprites { get; } = Numbered("ball_sports/hit", 5);
    public Picture[] aiLevelSprites { get; } = Numbered("ball_sports/level", 3);

    /// <summary>For each face, the key of its name in the string table.</summary>
    public string[] playersName { get; } = [.. Enumerable.Range(0, Faces).Select(face => $"sport_player_{face}")];

    public int[] timesArray { get; } = [60];
    public int[] exstraTimePerGameTime { get; } = [10];
    public Sound[] weatherSound { get; } = [Clip("birds"), Clip("rain"), Clip("wind")];

    static Sound Clip(string name) => Sound.Load($"ball_sports/{name}");

    static Picture[] Numbered(string stem, int count) => [.. Enumerable.Range(0, count).Select(i => Picture.Load($"{stem}{i}"))];

    static Picture[] Noto(params string[] names) => [.. names.Select(name => Picture.Load($"noto/{name}"))];
}
