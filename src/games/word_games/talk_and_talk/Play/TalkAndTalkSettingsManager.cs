namespace Zintavo.Games.WordGames.TalkAndTalk.Play;

/// <summary>The screen on which the child picks how many words to say.</summary>
public sealed class TalkAndTalkSettingsManager(AudioSource music) : MenuManager(music)
{
    public void ClickOnNumber(int number)
    {
        Stage.Load(SceneNames.Game);
        Player.WordCount = number;
    }

    public void ClickBack() => Stage.Load(SceneNames.Catalogue);

    protected override void OnStart()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        base.OnStart();
    }
}
