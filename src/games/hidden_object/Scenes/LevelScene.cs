/*
 * Puts the playable level together from the location that the map stored. The order matters: the
 * locale comes first, then the picture and panels, then the LevelView that gathers them, then the
 * level that takes this view, and last the scene tree, whose buttons call the level. The word
 * buttons are added at the end to the MainPanel inside the practice rig.
 */
using Zintavo.Session.Logging;
using Zintavo.Speech.Older;

namespace Zintavo.Games.HiddenObject.Scenes;

/// <summary>The scene "level": the chosen location, the strip, the counters and the panels.</summary>
public static class LevelScene
{
    const float BarY = 738;
    /// <summary>
    /// The strip's card follows from this size: 4 * (96 + 12) + 12 = 444 wide and 96 + 16 = 112
    /// high.
    /// </summary>
    const float CellSize = 96;

    public static Node Build() => Build(view => new levelManager(view));

    /// <summary>
    /// The caller supplies the level, so the same scene can be built around another kind of
    /// HiddenObjectLevel.
    /// </summary>
    internal static Node Build(Func<LevelView, HiddenObjectLevel> manage)
    {
        // Must run before any text is looked up; LevelPanels, for one, reads its waiting text
        // while it is being constructed.
        Player.ApplyLocale();
        var location = Location.Load(Store.GetInt(ProgressKeys.LocationIndex));
        var picture = LocationPicture.Build(location, out var map);
        var strip = Grid.Row(12);
        var coins = Kit.Counter("coin", 180, out var coinsT).At(230, 68);
        var time = Kit.Counter("stopwatch", 180, out var timeT).At(1050, 68);
        var helper = Kit.Round("Helper", "noto/magnifying-glass-tilted-left", Palette.Gold, null, 104).At(1204, BarY - 6);
        var panels = new LevelPanels();
        // The places go in as a new list because ObjectHunt removes each one that it uses.
        var view = new LevelView
        {
            hunt = new ObjectHunt
            {
                pos = [.. location.places.Select(place => place.Position)],
                map = map,
                needObjectsPanel = strip,
                pref = LocationPicture.HiddenObject,
                needObjectPref = Cell,
            },
            timer = new LevelTimer(timeT),
            hint = new Hint(helper, helper.Put(new CoolDownDial { Size = helper.Size })),
            endPanel = panels.End,
            coinsT = coinsT,
            waitingPanel = panels.Waiting,
            waitingText = panels.WaitingText,
            pausePanel = panels.Pause,
            music = AudioSource.Music("hidden_object/search"),
        };
        var level = manage(view);
        helper.Clicked += level.helpMe;

        var scene = new Node
        {
            view.hunt, view.timer, view.hint, view.music,
            picture,
            Kit.Card(ObjectHunt.StripCells * (CellSize + 12) + 12, CellSize + 16, 30).At(640, BarY - 4).With(strip),
            coins, time, helper,
            Kit.Banner($"{Player.NameOf(location)} {level.Route.levelId}", 40, 600, 60).At(640, 66),
            (level.howToButtton = Kit.Round("Instruction", "noto/clapper-board", Palette.Dragon, level.ShowInstruction)
                .At(72, BarY)),
            Kit.BackButton(level.exitToMenu),
            Kit.PauseButton(level.OpenPauseMenu),
            panels.BoundTo(level),
            PracticeRig.Build(level).As(out var rig),
            FeedbacksManager.Build().Ordered(MainPanel.Order + 1),
            new LogWindow(),
        };
        // The rig is only assigned while the scene's initializer runs, so the buttons cannot be
        // added earlier. The rig must contain a MainPanel.
        rig.Find<MainPanel>()!.Node.Add(WordButtons(level));
        return scene;
    }

    // They sit on the word panel, whose origin is the middle of the screen.
    static IEnumerable<Node> WordButtons(HiddenObjectLevel level)
    {
        yield return Kit.Round("Close word", "close", Palette.Navigate, level.mpExit).At(Kit.TopLeft - Screen.Centre);
        // Outside the Recorder mode the panel gets the close button alone.
        if (Player.User.gameModeID != GameModeId.Recorder) yield break;
        yield return Kit.Round("playAgain", "sound", Palette.Dragon, level.PlayWordAgain).At(-360, -60);
        yield return Kit.Round("recordAgain", "microphone", Palette.Again, () => level.ResumeTurn()).At(-360, 60);
    }

    static hpfRect Cell()
    {
        // The picture starts empty, and ObjectHunt.selectWhatNeed sets it through hpfRect.img. At
        // 96 - 16 = 80 it leaves 8 on each side of the cell.
        var picture = new Sprite((Picture?)null, CellSize - 16);
        return new Box(CellSize, CellSize, Palette.Pastel(1), 22).With(picture.PoppingIn()).Attach(new hpfRect(picture));
    }
}
