namespace Zintavo.Games.BallSports.Older;

/// <summary>The stand-alone match's setup: shared keys, the face's own name, and no stored match length.</summary>
public sealed class SoccerSettingManager(AssetManager assets) : SettingManager(assets)
{
    protected override string NameOnShow => SoccerGameManager.NameOf(Face.Index);
    protected override string MatchScene => OlderSoccerScenes.MatchName;

    protected override string KeyOf(string word) => VariablesName.SharedKey(word);

    protected override void SaveMatchLength() { }
}
