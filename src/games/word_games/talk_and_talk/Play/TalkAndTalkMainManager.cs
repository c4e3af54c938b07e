namespace Zintavo.Games.WordGames.TalkAndTalk.Play;

/// <summary>The title screen.</summary>
/// <param name="gameTitle">One picture a language, in the order of the language ids.</param>
public sealed class TalkAndTalkMainManager(AudioSource music, Sprite gameTitleImage, Picture[] gameTitle) : MenuManager(music)
{
    /// <summary>On while the music is muted.</summary>
    public Toggle? musicButton { get; set; }

    public void StartGame() => Stage.Load(SceneNames.Settings);

    public void BackToGameMenu() => Stage.Load(SceneNames.Catalogue);

    public void AudioButton(bool isOff) => Music.Volume = Player.MusicVolume = isOff ? 0 : 1;

    protected override void OnStart()
    {
        CallAudioMode.SetModeNormal();
        gameTitleImage.Picture = gameTitle.ElementAtOrDefault(Child.Language - 1) ?? gameTitle[0];
        musicButton?.IsOn = Player.MusicVolume == 0;
        base.OnStart();
    }
}
