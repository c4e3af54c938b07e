/*
 * Fades a logo in during the first second and out during the third, then loads the menu; a touch
 * seen in OnUpdate loads it sooner through the same method.
 */
using Zintavo.Games.JungleBall.Scenes;

namespace Zintavo.Games.JungleBall.Play;

/// <summary>Shows the logo for three seconds, or until a touch.</summary>
public sealed class SpalshScreen(Node logo) : Component
{
    public void loadMenuLevel() => Stage.Load(JungleScenes.Home);

    protected override void OnStart()
    {
        Screen.KeepAwake();
        logo.Faded(0).FadeTo(1, 1);
        After(2, () => logo.FadeTo(0, 1));
        After(3, loadMenuLevel);
    }

    protected override void OnUpdate()
    {
        if (Input.First is not null) loadMenuLevel();
        if (Input.WasPressed(Key.Escape)) Host.Quit();
    }
}
