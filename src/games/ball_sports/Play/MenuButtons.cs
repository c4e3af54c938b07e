/*
 * Buttons for the sports' menus: one loads a scene, one goes back, two switch sound settings.
 * SportButton silences the base button's own click, so each button plays its sound through
 * AssetManager in its handler. The toggles keep their state in Store alone and read it again
 * whenever they draw themselves.
 */
namespace Zintavo.Games.BallSports.Play;

/// <summary>A button that clicks through the sport's sound table, so that the sound setting holds for it.</summary>
public class SportButton : RoundButton
{
    public SportButton(string name, string icon, Color color, Action? onClick = null, float size = Diameter)
        : base(name, icon, color, onClick, size) => ClickSound = null;

    protected static void Click() => AssetManager.Use.PlaySound(SportSound.Click);
}

/// <summary>Loads a scene.</summary>
public sealed class OpenLevel : SportButton
{
    public OpenLevel(string levelName, float size) : base("Play", "play", Palette.Go, size: size) => Clicked += () =>
    {
        // The parting sound is started before the scene is loaded.
        AssetManager.Use.PlayParting();
        Stage.Load(levelName);
    };
}

/// <summary>The back button, which also answers the back key.</summary>
public sealed class BackAndroid : SportButton
{
    public BackAndroid(string ParentLeveleName, Action? leaving = null) : base("Back", "back", Palette.Navigate)
    {
        Position = Kit.TopLeft;
        Clicked += GoBack;
        Add(new Callbacks { LateUpdate = WatchKey });

        void WatchKey()
        {
            // Set anew each frame, so the button and the back key go dead together while
            // webRTCActive holds, and come back together.
            Interactable = !AssetManager.Use.webRTCActive;
            if (Interactable && Input.WasPressed(Key.Escape)) GoBack();
        }

        void GoBack()
        {
            AssetManager.Use.PlayParting();
            // Runs while this scene is still the current one.
            leaving?.Invoke();
            Stage.Load(ParentLeveleName);
        }
    }
}

/// <summary>Switches one of the child's two sound settings.</summary>
public abstract class SettingToggle : SportButton
{
    readonly string word, icon;

    protected SettingToggle(string word, string icon, Action apply) : base(word, icon, Palette.Navigate)
    {
        (this.word, this.icon) = (word, icon);
        // The stored setting is read when the button starts, not when it is built.
        Add(new Callbacks { Started = SetSprite });
        Clicked += () =>
        {
            Click();
            // Stored before SetSprite, which reads it back. A setting never stored counts as on,
            // so the first press writes 0 and the icon "sound" becomes "sound-off".
            Store.SetInt(VariablesName.ChildKey(word), VariablesName.IsOn(word) ? 0 : 1);
            apply();
            SetSprite();
        };
    }

    public void SetSprite() => (Icon.Picture, Color) = VariablesName.IsOn(word)
        ? (Kit.IconPicture(icon), Palette.Navigate)
        : (Kit.IconPicture($"{icon}-off"), Palette.Resting);
}

public sealed class SoundBtn() : SettingToggle(VariablesName.Sound, "sound", () => AssetManager.Use.SetSoundVolume());

public sealed class MusicBtn() : SettingToggle(VariablesName.Music, "music", () => AssetManager.Use.SetMusicVolume());
