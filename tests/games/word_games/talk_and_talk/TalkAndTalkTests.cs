/*
 * Plays the current Talk and Talk game through a simulated app, from the settings scene to the
 * win, and checks words, backgrounds, music, pausing and words that cannot be asked. A test logs a
 * child in, loads or starts the game, and then lets the app run until a text, a scene or a
 * condition appears. Some tests change the logged-in user, the view or the call state first, so
 * those changes must come before the step that reads them.
 */
using Zintavo.Call;
using Zintavo.Drive;
using Zintavo.Drive.Bots;
using Zintavo.Games.WordGames.TalkAndTalk.Play;
using Zintavo.Session;
using Zintavo.Session.Records;
using Zintavo.Speech.Hub;
using Zintavo.Speech.WordPanel;
using Zintavo.TestSupport;

namespace Zintavo.Games.WordGames.TalkAndTalk.Tests;

public class TalkAndTalkTests
{
    /// <summary>
    /// Searches the stage at each use, so a test that moves between scenes does not hold on to a
    /// manager from an earlier one.
    /// </summary>
    static TalkAndTalkGameManager Game => Stage.Find<TalkAndTalkGameManager>()!;

    static MainPanel WordCard => Stage.Find<MainPanel>()!;

    [Fact]
    public void Five_words_are_counted_over_a_changing_background_and_end_in_fireworks()
    {
        using var app = new TestApp().LoggedIn(words: 3);
        app.SaysWhatIsShown();
        app.Load(SceneNames.Game);
        // Shorter than the game, so only the words can keep the child logged in.
        SpeechSystem.timeoutModifier = SpeechSystem.timeoutBasicInterval - 15;
        SpeechSystem.instance!.StartTimeOut();

        var shown = new List<(string Word, Picture? Background)>();
        for (var word = 1; word <= 5; word++)
        {
            app.UntilText($"{word} / 5");
            // Word and background are read together, once per count, while that word is the one on
            // show.
            shown.Add((WordCard.wordLabel.Text, Game.View.background.Picture));
        }

        // Three words fill five counts, so the first three must be the whole list. They are sorted
        // because the order of play is not what is tested.
        Assert.Equal(["carrot", "rabbit", "rocket"], shown.Take(3).Select(each => each.Word).Order());
        // Compares each background with that of word 1: words 2 and 3 share it, words 4 and 5 do
        // not.
        Assert.Equal([true, true, true, false, false], shown.Select(each => each.Background == shown[0].Background));
        app.UntilText("Well done!");
        app.Wait(2);
        Assert.False(GameBot.WordIsOpen || Sight.ShowsText("/ 5"));
        Assert.Contains(Stage.FindAll<Firework>(), firework => firework.Node is Particles { Count: > 0 });
        Assert.True(app.Within(6.5, () => Stage.SceneName == SceneNames.Settings));
    }

    [Fact]
    public void In_Hebrew_the_word_counts_read_from_the_right()
    {
        using var app = new TestApp().LoggedIn(words: 3);
        UserObject.instance!.usr!.language_id = LanguageId.Hebrew;
        app.Load(SceneNames.Settings);
        app.Wait(1);

        // Finds the horizontal middle of each label from the smallest count to the largest.
        // Falling values mean that "3 words" stands furthest right.
        var places = new[] { 3, 5, 10, 15, 20 }.Select(count => Stage.Root.Find($"{count} words")!.Middle().X).ToList();
        Assert.Equal(places.OrderDescending(), places);
    }

    [Fact]
    public void The_background_is_never_the_last_picture_and_stays_when_there_is_no_other()
    {
        using var app = new TestApp().LoggedIn();
        app.StartTalking(1);
        var seen = new HashSet<Picture?>();
        // A hundred changes give each permitted picture ample chance to turn up, which the set
        // comparison below depends on.
        for (var i = 0; i < 100; i++)
        {
            Game.ChangeBG(false);
            seen.Add(Game.View.background.Picture);
        }

        // Equal sets check both directions: the last entry was not drawn, and each of the others
        // was.
        Assert.Equal(Game.View.BGs.SkipLast(1).ToHashSet<Picture?>(), seen);

        var current = Game.View.background.Picture!;
        // Leaves the picture on show and the barred last entry, so there is nothing to change to.
        Game.View = Game.View with { BGs = [current, Game.View.BGs[^1]] };
        Game.ChangeBG(false);
        Assert.Same(current, Game.View.background.Picture);
    }

    [Fact]
    public void The_music_setting_is_kept_and_comes_back_after_a_call()
    {
        using var app = new TestApp().LoggedIn();
        var call = Stage.Find<CallApp>()!;
        app.Tap("Game 10");
        app.UntilScene(SceneNames.Title);
        call.OnCallUpdate(true);
        Assert.Equal(0, Volume());
        call.OnCallUpdate(false);
        Assert.Equal(1, Volume());

        // Switches the music off before the next scene loads. The second call must then end at
        // volume 0, where the first one ended at 1.
        app.Tap("Music");
        app.Tap("Play");
        app.UntilScene(SceneNames.Settings);
        call.OnCallUpdate(true);
        call.OnCallUpdate(false);

        // The fallback of 1 makes a setting that was not stored fail the test, since 0 is
        // expected.
        Assert.Equal((0, 0), (Volume(), Store.GetInt("TalkAndTalkMusicOn101", 1)));

        static float Volume() => Stage.Scene.Find<AudioSource>()!.Volume;
    }

    [Fact]
    public void Only_the_pause_button_offers_the_exit_and_a_paused_win_leads_to_the_settings()
    {
        using var app = new TestApp().LoggedIn();
        app.SaysWhatIsShown();
        app.StartTalking(1);
        app.UntilText("1 / 1");
        // Going to the background and back must not open the pause menu, so "Home" is still absent
        // five seconds later.
        app.SetBackground(true);
        app.SetBackground(false);
        app.Wait(5);
        Assert.Null(Sight.Tappable("Home"));

        app.Tap("Play");
        app.UntilText("Well done!");
        app.Tap("Pause");
        // The win would normally move on to the settings by itself. Ten seconds later the exit is
        // still offered, so the pause has held that step back.
        app.Wait(10);
        Assert.NotNull(Sight.Tappable("Home"));
        app.Tap("Play");

        // There is no wait after the tap, so resuming has to change the scene at once.
        Assert.Equal(SceneNames.Settings, Stage.SceneName);
    }

    [Theory]
    [InlineData("Maya", "Pause")]
    [InlineData("Emma", WordPanelLayout.NextButton)]
    [InlineData("Emma", WordPanelLayout.RepeatButton)]
    public void A_pause_before_the_first_word_still_leads_to_it(string child, string button)
    {
        using var app = new TestApp().LoggedIn(child);
        app.StartTalking(2);
        app.Tap("Pause");
        app.Tap("Play");

        // "Pause" in the case data stands for no further tap; the other cases press a word button
        // while no word is open yet.
        if (button != "Pause") app.Tap(button);

        // A user of the microphone is the sign that the game has reached a word and is listening.
        Assert.True(app.Within(8, () => app.Microphone.Users > 0));
    }

    [Theory]
    [InlineData("no words", false)]
    [InlineData("not in the plan", true)]
    public void Words_that_cannot_be_asked_do_not_hold_the_game_up(string trouble, bool showsNotice)
    {
        using var app = new TestApp().LoggedIn();
        var words = UserObject.instance!.usr!.wordsList;
        if (trouble == "no words") words.Clear();
        else words[0].plan_id = 999;

        app.StartTalking(2);

        var notice = WordCard.sonaKitErrorMessagePanel;
        // Where no notice is expected, this looks for the full three seconds before it gives
        // false.
        Assert.Equal(showsNotice, app.Within(3, () => notice.IsVisible()));
        Assert.True(app.Within(15, () => Game.isWin));
        // After the win the notice must be gone again, even in the case that showed it.
        Assert.False(notice.IsShown || GameBot.WordIsOpen);
    }
}
