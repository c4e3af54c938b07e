using Zintavo.Games.JungleBall.Scenes;

namespace Zintavo.Games.JungleBall.Play;

/// <summary>Opens the chosen level behind a loading page while the music fades.</summary>
public sealed class Levels(uiController UIChild, AudioSource bgaudio) : Component
{
    const float FadeInASecond = 0.3f, LoadingSeconds = 4;

    public Node levelloadinParent = null!;
    public Label loadingLevelName = null!;

    string loadingLevel = "";
    bool FadeMusic;

    public void Choose(int level)
    {
        if (FadeMusic) return;
        var isFirstEver = level == 1 && !Store.Has(Progress.UnlockKey(1));
        (loadingLevel, loadingLevelName.Text) =
            (isFirstEver ? JungleScenes.Story : Progress.SceneOf(level), Captions.Level(level));
        uiController.Slide(levelloadinParent, uiController.InView, 1);
        foreach (var page in (Node[])[UIChild.levels, UIChild.levels_2, UIChild.levels_3])
            uiController.Slide(page, uiController.Right, 1);
        StartRoutine(MyLoadLevel());
    }

    public IEnumerable<Wait> MyLoadLevel()
    {
        FadeMusic = true;
        yield return Wait.Seconds(LoadingSeconds);
        Stage.Load(loadingLevel);
    }

    public void PauseGame() => bgaudio.Volume = 0;

    public void ResumeGame() => bgaudio.Volume = Progress.MusicVolume;

    protected override void OnUpdate()
    {
        if (FadeMusic) bgaudio.Volume -= FadeInASecond * Time.Delta;
        // Only a fresh press: the key that led here from a level's end may still be down.
        if (Input.WasPressed(Key.Escape)) Host.Quit();
    }
}

/// <summary>Covers a level's button until the child has earned it.</summary>
public sealed class LockLevels(int level) : Component
{
    protected override void OnCreate()
    {
        if (Store.Has(Progress.UnlockKey(level))) Node.Destroy();
    }
}

/// <summary>Lights as many of the stars below it as the level's best play earned.</summary>
public sealed class levelStarsDisplay(string levelname) : Component
{
    protected override void OnCreate()
    {
        foreach (var star in Node.FindAll<Sprite>().Take(Store.GetInt(levelname))) star.Color = Palette.Gold;
    }
}

public sealed class levelIndicator(int level) : Component
{
    protected override void OnCreate() => ((Label)Node).Text = Captions.Level(level);
}
