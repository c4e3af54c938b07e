/*
 * Checks what the hidden-object game keeps between levels and runs, and how its screens follow the
 * child's reading direction. The tests use Playing, mostly without opening a level, then walk
 * through the menu and the map. Several write to Store directly to reach a state without playing
 * for it, which must happen before the scene that reads it is opened.
 */
using Zintavo.Drive;
using Zintavo.Games.HiddenObject.Play;
using Zintavo.Games.HiddenObject.Progress;
using Zintavo.Speech.Clips;
using static Zintavo.Games.HiddenObject.Tests.Playing;

namespace Zintavo.Games.HiddenObject.Tests;

public sealed class ProgressTests
{
    [Fact]
    public void ProgressSurvivesARestartAndIsKeptForEachChild()
    {
        var folder = Directory.CreateTempSubdirectory("zintavo-");
        // The first app is closed before the next one opens the same folder. Daniel must then see
        // no stars and one open level, while Maya sees three stars and a second level.
        using (var play = new Playing(words: 1, dataFolder: folder.FullName)) play.ClearLevel();

        foreach (var (child, stars, open) in new[] { ("Daniel", 0, 1), ("Maya", 3, 2) })
        {
            using var play = new Playing(child, dataFolder: folder.FullName, openLevel: false);
            play.App.Tap("Play");
            play.App.Wait(0.5);
            play.App.Tap("loc1");
            var levels = Stage.Find<MapManager>()!.lvlBtns;
            Assert.Equal((stars, open), (levels[0].strCount, levels.Count(level => !level.blocked)));
        }
        folder.Delete(recursive: true);
    }

    [Fact]
    public void TheLastLevelOfALocationOpensTheNextOne()
    {
        using var play = new Playing(words: 1, openLevel: false);
        play.App.Tap("Play");
        play.App.Wait(0.5);
        Assert.Equal(4, OpenLocations());
        // Unlocks the last level by its key instead of playing up to it.
        Store.SetString("HO_loc_loc4_lvl8_usr101_lock", "false");

        play.Bot.OpenLevel(location: 4, level: 8);
        play.ClearLevel(saying: false);
        play.GoOn();

        Assert.Equal(5, OpenLocations());

        // Looks the map up at each call, since the scene has changed in between. The second call
        // also relies on GoOn leading back to the map after a location's last level.
        static int OpenLocations() => Stage.Find<MapManager>()!.lvlBtn.Count(location => location.Node.CanBeTapped());
    }

    [Fact]
    public void LevelMusicPlaysOnlyOnceTheChildHasTurnedItOn()
    {
        using var play = new Playing();
        Assert.Equal(
            ("false", "true", 0), (Store.GetString("HO_music101"), Store.GetString("HO_sound101"), Level.View.music.Volume));

        play.App.Load(SceneNames.Menu);
        play.App.Tap("Settings");
        play.App.Wait(0.5);
        play.App.Tap("Music");
        play.Bot.OpenLevel(location: 1, level: 1);
        Assert.Equal(("True", 1), (Store.GetString("HO_music101"), Level.View.music.Volume));

        play.Bot.ReachWord();
        // An open word silences the music, even when it is turned on.
        Assert.Equal(0, Level.View.music.Volume);
    }

    [Theory]
    [InlineData("Maya")]
    [InlineData("נועה")]
    public void ThePressedNextArrowNudgesTheWayItPoints(string child)
    {
        using var play = new Playing(child, words: 1, openLevel: false);
        // The Hebrew speaker is met by a clip on entering, which has to be closed before the map
        // can be used.
        if (child != "Maya") play.App.Tap("Exit clip");
        play.Bot.OpenLevel(location: 1, level: 1);
        play.ClearLevel(saying: false);
        var arrow = ((RoundButton)Sight.Tappable("Next level")!).Icon;
        // The starting position is taken before the tap, and the arrow is looked at again after
        // 0.2 seconds, while it is still displaced.
        var (pointing, from) = (MathF.Sign(arrow.Scale.X), arrow.X);
        Assert.Equal(child == "Maya" ? 1 : -1, pointing);

        play.App.Tap("Next level");
        play.App.Wait(0.2);

        Assert.Equal(pointing, MathF.Sign(arrow.X - from));
    }

    [Theory]
    [InlineData("Maya", 1)]
    [InlineData("נועה", -1)]
    public void StarsFillFromTheSideTheChildReadsFrom(string child, int reading)
    {
        using var play = new Playing(child, openLevel: false);
        if (reading < 0) play.App.Tap("Exit clip");
        play.App.Tap("Play");
        play.App.Wait(0.5);
        // One star is stored before the location is opened, so that exactly one of the first
        // button's stars is lit.
        Store.SetInt(ProgressKeys.Current.Stars(ProgressKeys.LocationName(1), 1), 1);
        play.App.Tap("loc1");

        var button = Stage.Find<MapManager>()!.lvlBtns[0].Node;
        var lit = button.Children.OfType<Sprite>().Single(star => star.Active && star.Color == Color.White);
        // A reader from the left (1) expects the lit star at a negative X, a reader from the right
        // (-1) at a positive one.
        Assert.Equal(-reading, MathF.Sign(lit.X));
    }

    [Fact]
    public void AHebrewSpeakerSeesTheDemonstrationOnceUnasked()
    {
        using var play = new Playing("נועה", openLevel: false);
        play.App.Tap("Exit clip");
        // The log line shows that the clip has ended before the menu is loaded again, where it
        // must not start by itself.
        play.App.UntilLog("Trial video clip was finished!");

        play.App.Load(SceneNames.Menu);
        Assert.False(VideoBrowser.instance!.HasClip);
        play.App.Tap("Demonstration");
        Assert.True(VideoBrowser.instance.HasClip);
    }
}
