/*
 * Moves the menu between pages by sliding one in and another out in the same call. OnButton turns
 * a button's name into that pair and a side, and Slide does the moving, for the shop and the level
 * choice too. The page fields and the toggle are filled in while the scene is built, before
 * OnStart or a tap needs them.
 */
using Zintavo.Call;
using Zintavo.Games.Common;

namespace Zintavo.Games.JungleBall.Play;

/// <summary>Slides the menu's pages in and out, and switches its music.</summary>
public sealed class uiController(AudioSource bgMusic) : Component
{
    /// <summary>A page's place: in view, or off to either side.</summary>
    public const float InView = 0, Left = -1400, Right = 1400;

    public Node ui = null!, levels = null!, levels_2 = null!, levels_3 = null!, creditsDetails = null!, powerUps = null!;
    public Toggle musicToggle = null!;

    public static void Slide(Node page, float place, float seconds = 2)
    {
        // A page that is on its way out takes no more taps.
        page.IgnoresTouches = place != InView;
        page.MoveTo(new Vector2(place, 0), seconds, Ease.ExpoOut);
    }

    public void setMusicState(bool value) => bgMusic.Volume = Progress.MusicVolume = value ? 1 : 0;

    public void OnButton(string hitObjName)
    {
        if (hitObjName == "Exit")
        {
            Stage.Load(GameScenes.Catalogue);
            return;
        }

        // The side is where the leaving page goes: the main page leaves left for Play and right
        // for Credits. An unknown name throws before any page has moved.
        var (comes, goes, goesTo) = hitObjName switch
        {
            "Play" => (levels, ui, Left),
            "ForwardTo2" => (levels_2, levels, Right),
            "ForwardTo3" => (levels_3, levels_2, Right),
            "BackTo2" => (levels_2, levels_3, Right),
            "BackTo1" => (levels, levels_2, Right),
            "More" => (powerUps, ui, Left),
            "BackFromPowerUps" => (ui, powerUps, Left),
            "Credits" => (creditsDetails, ui, Right),
            "Back" => (ui, levels, Right),
            "Back1" => (ui, creditsDetails, Left),
            _ => throw new ArgumentException($"The menu has no button {hitObjName}."),
        };
        Slide(comes, InView);
        Slide(goes, goesTo);
    }

    protected override void OnStart()
    {
        // The toggle is built as on, so the stored setting has to be put into it here.
        musicToggle.IsOn = Progress.MusicVolume == 1;
        bgMusic.Volume = Progress.MusicVolume;
        CallAudioMode.SetModeNormal();
    }
}
