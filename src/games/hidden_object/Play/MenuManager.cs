/*
 * Runs the menu from stored settings: on start it writes the defaults that are missing, then
 * brings the fields and toggles into line with what is stored. A later press on a toggle changes
 * the same field and toggle and saves the choice under the current child's key. The demonstration
 * clip runs through the shared VideoBrowser, so the menu drops its onFinish subscription when it
 * is destroyed.
 */
using Zintavo.Call;
using Zintavo.Platform.Device;

namespace Zintavo.Games.HiddenObject.Play;

/// <summary>The game's menu: the music and sound settings, the demonstration clip, start and exit.</summary>
public sealed class MenuManager(AudioSource source) : Component
{
    const int FirstLockedLocation = 2;
    const int LastLockedLocation = 8;

    readonly ProgressKeys keys = ProgressKeys.Current;

    public Node setPanel { get; set; } = null!;
    public Animator animSet { get; set; } = null!;
    public Toggle musicToggle { get; set; } = null!;
    public Toggle soundToggle { get; set; } = null!;
    public Node trialButton { get; set; } = null!;

    public bool openSet { get; private set; }
    public bool music { get; private set; }
    public bool sound { get; private set; }

    public void settingsVis()
    {
        openSet = !openSet;
        if (openSet) setPanel.Active = true;
        animSet.Play(openSet ? "Show" : "Hide");
    }

    public void setMusic() => setMusic(!music);

    public void setMusic(bool f)
    {
        ShowMusic(f);
        source.Enabled = f;
        Save(keys.Music, f);
    }

    public void setSound()
    {
        soundToggle.IsOn = sound = !sound;
        source.Volume = sound ? 1 : 0;
        Save(keys.Sound, sound);
    }

    public void playTrailClip()
    {
        if (VideoBrowser.instance is not { } player) return;
        player.playTrialVideo();
        // Removing the handler first keeps it attached just once, however often the clip is
        // played; removing one that is absent does nothing.
        player.onFinish -= trialClipWasFinished;
        player.onFinish += trialClipWasFinished;
    }

    public void startGame() => Stage.Load(SceneNames.Map);

    public void Exit() => Stage.Load(SceneNames.Catalogue);

    protected override void OnStart()
    {
        Services.Find<ScreenRotation>()?.Orientation = ScreenOrientation.LandscapeLeft;
        trialButton.Active = Child.IsHebrew;
        if (trialButton.Active && Store.GetInt(keys.TrialClip) == 0)
        {
            playTrailClip();
            Store.SetInt(keys.TrialClip, 1);
        }
        // Only missing locks are written, so a location that LevelRoute.GoOn has set to Open stays
        // open on the next visit.
        for (var number = FirstLockedLocation; number <= LastLockedLocation; number++)
            if (!Store.Has(keys.LocationLock(number))) Store.SetInt(keys.LocationLock(number), ProgressKeys.Locked);

        if (!Store.Has(keys.Sound)) Store.SetString(keys.Sound, "true");
        if (!Store.Has(keys.Music)) Store.SetString(keys.Music, "false");
        // The defaults must be stored before this read. AnyCase gives null for text that is not a
        // boolean, and then the toggle and the field keep their values.
        if (Switch.AnyCase(keys.Sound) is { } soundOn) soundToggle.IsOn = sound = soundOn;
        if (Switch.AnyCase(keys.Music) is { } musicOn) ShowMusic(musicOn);
        CallAudioMode.SetModeNormal();
    }

    protected override void OnDestroy()
    {
        if (VideoBrowser.instance is not { } player) return;
        player.onFinish -= trialClipWasFinished;
        // A demonstration that was still being prepared would otherwise open over the map or a running level.
        if (player.replaySource) player.exitFromPlaying();
    }

    void ShowMusic(bool on)
    {
        musicToggle.IsOn = music = on;
        source.Volume = on ? 1 : 0;
    }

    void trialClipWasFinished(bool t) => Log.Info("Trial video clip was finished!");

    static void Save(string key, bool on)
    {
        // ToString gives "True" or "False"; the capital lets Switch.Chosen tell this choice from
        // the lower-case defaults that OnStart stores.
        Store.SetString(key, on.ToString());
        Log.Info(Store.GetString(key));
    }
}
