/*
 * Gathers the scenes of the shell, the games, speech and the development tools into one list,
 * which ZintavoApp hands to the host. The entries written out here pair a name with a builder
 * method, so making the list builds none of those scenes.
 */
using Zintavo.Face.Development.Scenes;
using Zintavo.Games.BallSports.Scenes;
using Zintavo.Games.HiddenObject.Scenes;
using Zintavo.Games.JungleBall.Scenes;
using Zintavo.Games.WordGames.ColorTunnel.Scenes;
using Zintavo.Games.WordGames.Memory.Scenes;
using Zintavo.Games.WordGames.Painting.Scenes;
using Zintavo.Games.WordGames.Runner.Scenes;
using Zintavo.Games.WordGames.TalkAndTalk.Scenes;
using Zintavo.Shell.Catalogue;
using Zintavo.Shell.Development;
using Zintavo.Shell.Menu;
using Zintavo.Shell.Menu.Scenes;
using Zintavo.Shell.Portal;
using Zintavo.Speech.Enrolment;
using Zintavo.Speech.Older;
using Zintavo.Speech.Older.Recorders;

namespace Zintavo.App;

/// <summary>Every scene, in order of build index. The session treats the first two as "before any game".</summary>
public static class SceneList
{
    /// <summary>
    /// An entry's position is its index: AppInit is 0, Mainmenu 1, GameScene 2. A spread list takes
    /// as many places as it has entries, so a scene added inside one shifts those after it.
    /// ZintavoApp also passes "Mainmenu" and "GameScene" to BatteryNotices by name.
    /// </summary>
    public static IReadOnlyList<SceneEntry> All { get; } =
    [
        new("AppInit", AppInit.BuildScene),
        new("Mainmenu", MainMenuScene.Build),
        new("GameScene", CatalogueScene.Build),
        new(PortalScene.Name, PortalScene.Build),
        .. EnrolmentScenes.All,
        .. HiddenObjectScenes.All,
        new("MemoryGame", MemoryScene.Build),
        .. TalkAndTalkScenes.All,
        .. JungleScenes.All,
        ColorTunnelScene.Entry,
        RunnerScene.Entry,
        .. SportScenes.All,
        PaintingScene.Entry,
        .. ShellDevelopmentScenes.All,

        TestFeedbacks.Scene,
        .. RecorderScenes.All,

        // The face kit's development scenes. No path of the app leads to them.
        new("FaceAnalyzer", LiveAnalyzerScene.Build),
        new("RecordingFaceAnalyzer", VideoScenes.Recordings),
        new("FaceAnalyzerExampleVideo", VideoScenes.Example),
        new("testdnn", NetworkTestScene.Build),
    ];
}
