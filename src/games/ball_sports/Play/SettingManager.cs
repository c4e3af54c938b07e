/*
 * Holds one Option for each choice, filled from Store at the start and written back by
 * SaveAndStart, which then loads the match. Changes to face, body or shoes dress the figure on
 * show through the Changed event. The match looks up the same words, so both sides must build the
 * same keys.
 */
namespace Zintavo.Games.BallSports.Play;

/// <summary>The choices before a match. Nothing is stored until the child presses play.</summary>
public class SettingManager(AssetManager assets) : Component
{
    public Option Face { get; } = new(VariablesName.PlayerNumber, "PlayerFace", assets.playerSprite0);
    public Option Body { get; } = new(VariablesName.PlayerBodyNumber, "PlayerBody", assets.playerBodySprite);
    public Option Shoes { get; } = new(VariablesName.ShoesNumber, "Shoes", assets.shoesSprites);
    public Option Ball { get; } = new(VariablesName.BallNumber, "Balls", assets.ballSprites);
    /// <summary>
    /// The icons here and the match's ground pictures share one index, so both lists need the same
    /// order. The same goes for dayAndNightSprites and the stands.
    /// </summary>
    public Option Ground { get; } = new(VariablesName.GroundNum, "Ground", assets.groundIconSprites);
    public Option DayAndNight { get; } = new(VariablesName.DayAndNight, "DayAndNight", assets.dayAndNightSprites);
    public Option Weather { get; } = new(VariablesName.Weather, "Weather", assets.WeatherSprites);
    public Option AiLevel { get; } = new(VariablesName.AILevel, "AiLevel", assets.aiLevelSprites);

    public Figure Player { get; } = new();
    public Label playerName { get; } = Kit.Text("", 44, 380, 60);
    public Label gameTimeText { get; } = Kit.Text($"{assets.timesArray[0]}", 40);

    /// <summary>Only the first match length is on offer.</summary>
    public int GameTimeIndex => 0;

    protected virtual string NameOnShow => Match.ChildName;
    protected virtual string MatchScene => assets.Sport.MatchScene;

    Option[] Options => [Face, Body, Shoes, Ball, Ground, DayAndNight, Weather, AiLevel];

    public void SaveSetting()
    {
        foreach (var option in Options) Store.SetInt(KeyOf(option.Word), option.Index);
        SaveMatchLength();
    }

    public void SaveAndStart()
    {
        assets.PlayParting();
        // The match reads these choices as it starts, so they are stored before it loads.
        SaveSetting();
        Stage.Load(MatchScene);
    }

    protected virtual string KeyOf(string word) => VariablesName.ChildKey(word);

    protected virtual void SaveMatchLength()
    {
        Store.SetInt(KeyOf(VariablesName.PositionOfTimeValue), GameTimeIndex);
        // The position in the list is kept per child, the seconds themselves under a key that all
        // children share.
        Store.SetInt(VariablesName.SharedKey(VariablesName.Time), assets.timesArray[GameTimeIndex]);
    }

    protected override void OnStart() => Init();

    void Init()
    {
        // Subscribed before the indices are set, since setting an Index raises Changed even when
        // its value stays the same; the figure is thus dressed without a call of its own.
        foreach (var option in (Option[])[Face, Body, Shoes]) option.Changed += Dress;
        foreach (var option in Options) option.Index = VariablesName.Choice(KeyOf(option.Word), option.List.Length);
    }

    void Dress()
    {
        Player.Outfit = new Outfit(Face.Index, Body.Index, Shoes.Index);
        playerName.Text = NameOnShow;
    }
}
