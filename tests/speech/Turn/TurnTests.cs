/*
 * Plays practice turns in a test app and checks what reaches the clinic, what the word panel shows
 * and what the dragon says. A turn test usually logs a child in, sets what the microphone hears
 * and only then calls StartTalking, so that the first recording already meets that sound. It then
 * steps the app until a state or a log line appears, and reads the uploads near the end. Other
 * tests hand verdicts straight to the panel or the dragon, without waiting for a recording. The
 * child's name matters, because the manual modes and the reading direction go with the child who
 * logs in.
 */
using Zintavo.Drive;
using Zintavo.Drive.Bots;
using Zintavo.Games.Common.Words;
using Zintavo.Platform.Capture;
using Zintavo.Platform.Media;
using Zintavo.Platform.Tests;
using Zintavo.Session;
using Zintavo.Speech.Dragon;
using Zintavo.Speech.Recognition;
using Zintavo.Speech.Recorder;
using Zintavo.Speech.WordPanel;
using Zintavo.TestSupport;
using static Zintavo.Speech.Tests.Turn.TurnRig;

namespace Zintavo.Speech.Tests.Turn;

public class TurnTests
{
    [Fact]
    public void Each_word_of_a_game_reaches_the_clinic_scored_and_with_all_four_files()
    {
        using var app = new TestApp(options => options with { Camera = TestFaces.Portrait }).LoggedIn(words: 3);
        app.SaysWhatIsShown();

        GameBot.Play(app, 10);

        var uploads = app.AllUploads();
        // Sorted first, so the three words may arrive in any order, but a missing, extra or
        // repeated one fails.
        Assert.Equal([11, 12, 13], uploads.Select(upload => upload.Summary.UtteranceID).Order());
        Assert.Contains(uploads, upload => upload.Summary.didRecognizeFace);
        // The maximum is taken over the uploads, so one well-filmed recording is enough, just as
        // one recognised face is enough above.
        Assert.InRange(uploads.Max(app.FilmedShare), 0.6, 1);
        Assert.All(uploads, upload =>
        {
            var summary = upload.Summary;
            Assert.Equal((101, 10, 200, "next"), (summary.UserID, summary.GameID, summary.FeedbackCode, summary.Action));
            Assert.NotEmpty(summary.TargetPhonemes.Single().Result);
            // Cutting the recording name off the front of each file name leaves its ending, so
            // this also checks that the four files share one name.
            Assert.Equal([".MP4", ".WAV", ".json", "_1.json"],
                upload.Files.Keys.Select(name => name[summary.RecName.Length..]).Order());
            var tracks = app.Tracks(upload);
            Assert.Equal(upload.WavSeconds(), tracks["aac"], 0.1);
            Assert.Equal(upload.WavSeconds(), tracks["h264"], 0.1);
        });
        // Searches at every depth: once the uploads are in, no recording may stay behind on the
        // device, though empty folders may.
        Assert.Empty(Directory.GetFiles(Config.UsersDir, "*", SearchOption.AllDirectories));
    }

    [Theory]
    [InlineData(null, FeedbackCodes.NothingSaid)]
    [InlineData("television", FeedbackCodes.AnotherWord)]
    public void Silence_or_another_word_is_asked_again_once(string? said, int code)
    {
        using var app = new TestApp().LoggedIn();
        app.Microphone.Sound = said is null ? null : TestVoices.English(said);
        // Gets one entry per dragon feedback, telling whether the panel's again mark was shown as
        // it played.
        var againSeen = new List<bool>();
        Stage.Persist(new Node("Watcher") { new Callbacks { Update = Watch } });

        app.StartTalking(1);
        app.UntilWin();

        var uploads = app.AllUploads();
        // One word gives two uploads in this order: the first verdict asks again, and the same
        // verdict a second time moves on, so a child is never held on a word.
        Assert.Equal([(code, "tryAgain"), (code, "next")],
            uploads.Select(each => (each.Summary.FeedbackCode, each.Summary.Action)));
        // A clinic files by name: the repeat must have a name and a time of its own.
        Assert.Equal(2, uploads.DistinctBy(upload => upload.Summary.RecName).Count());
        Assert.Equal(2, uploads.DistinctBy(upload => upload.Summary.DeviceTime).Count());
        // Both recordings must end by themselves, well before the limit of about eight seconds
        // that endless noise runs into.
        Assert.All(uploads, upload => Assert.InRange(upload.WavSeconds(), 1.5, 3.5));
        // The dragon asks for the word again only when it comes again, and the panel shows it as well.
        var lines = app.Log.Lines.Where(line => line.StartsWith("play feedback audio: ")).ToList();
        Assert.Equal([true, false], lines.Select(AsksAgain));
        Assert.Equal([true, false], againSeen);

        void Watch()
        {
            // The count keeps it to one entry per feedback: at the first one, 0 < 1 adds an entry,
            // and on later frames 1 < 1 does not, until a second feedback is logged.
            if (DragonFeedbacksManager.isPlaying && againSeen.Count < app.Logged("PlayDragonFeedback: "))
                againSeen.Add(WordCard.againMark!.IsShown);
        }
    }

    [Fact]
    public void Without_a_microphone_the_panel_shows_it_crossed_and_never_asks_to_speak()
    {
        using var app = new TestApp(devices: services => services.Set<IMicrophone>(new NoMicrophone())).LoggedIn();
        app.StartTalking(1);
        app.Until(() => WordCard.Node.IsShown, "the word");
        // Through the face check and the time that a recording would take.
        for (var frame = 0; frame < 10 * Time.FramesPerSecond && WordCard.Node.IsShown; frame++)
        {
            // Checked before every step for ten seconds of frames, or until the panel closes, so
            // an icon that is wrong for a single frame is caught too.
            Assert.True(WordCard.manualMicIcon.IsMissing);
            Assert.False(WordCard.manualMicIcon.IsOn);
            app.Step();
        }
    }

    [Theory]
    [InlineData("Maya", 1)]
    [InlineData("נועה", -1)]
    public void The_panel_is_read_in_the_childs_order(string child, int reading)
    {
        using var app = new TestApp().LoggedIn(child);
        app.StartTalking(1);
        app.Until(() => WordCard.Node.IsShown, "the word");

        // Handed over in the wrong order on purpose: b has place 2 and r place 1, so the panel has
        // to sort by place to show r first.
        WordCard.SetPhonemesFeedback([Judged("b", "Medium", 2), Judged("r", "Good", 1)]);
        app.Step();

        var pairs = WordCard.phonemeLine.Pairs;
        Assert.Equal(["r", "b"], pairs.Select(pair => pair.Sound.Text));
        // Read in the child's direction: r, its mark, b, its mark.
        InReadingOrder([.. pairs.SelectMany(pair => new[] { pair.Sound, (Node)pair.Mark })]);
        // The word again, then the way on, which points the way the child reads.
        var (repeat, next) = (WordCard.manualRepeatButton, (RoundButton)WordCard.manualNextButton);
        InReadingOrder([repeat, WordCard.manualMicIcon, next]);
        Assert.Equal(repeat.WorldPosition, WordCard.againMark!.WorldPosition);
        // The sign of the horizontal scale tells whether the arrow is mirrored: 1 for Maya, -1 for
        // the child who reads from right to left.
        Assert.Equal(reading, MathF.Sign(next.Icon.Scale.X));
        // A notice's picture leads its message.
        var notice = WordCard.sonaKitErrorMessagePanel;
        InReadingOrder([notice.FindAll<Sprite>().Single(), notice.FindAll<Label>().Single()]);

        void InReadingOrder(Node[] nodes)
        {
            // Multiplying by the direction lets one ascending check serve both: from right to
            // left, positions 3, 2, 1 become -3, -2, -1, which ascend.
            float[] read = [.. nodes.Select(node => node.WorldPosition.X * reading)];
            Assert.Equal(read.Order(), read);
        }
    }

    [Fact]
    public void A_sound_said_poorly_is_not_marked_with_the_picture_that_asks_for_the_word_again()
    {
        using var app = new TestApp().LoggedIn();
        app.StartTalking(1);
        app.Until(() => WordCard.Node.IsShown, "the word");

        // One sound for each of the three labels, so that three different pictures are expected
        // and the one for "Bad" is among those compared with the again picture.
        WordCard.SetPhonemesFeedback([Judged("r", "Good", 1), Judged("b", "Medium", 2), Judged("s", "Bad", 3)]);
        app.Step();

        var marks = WordCard.phonemeLine.Pairs.Select(pair => pair.Mark.Picture).ToList();
        Assert.Equal(3, marks.Distinct().Count());
        Assert.DoesNotContain(Kit.IconPicture("again"), marks);
    }

    [Theory]
    [InlineData("Daniel", true)]
    [InlineData("Emma", false)]
    public void In_the_manual_modes_the_buttons_decide(string child, bool showsVerdict)
    {
        using var app = new TestApp().LoggedIn(child);
        app.SaysWhatIsShown();
        app.StartTalking(1);
        app.UntilRecording();
        // While the microphone records, the way on must not be open to a tap, or the adult could
        // leave in the middle of a word.
        Assert.Null(Sight.Tappable(WordPanelLayout.NextButton));

        app.Until(() => WordCard.IsManualButtonsActive, "the buttons");
        // Leaves time for a second recording or a late feedback to show up, so that the counts
        // below mean that the turn really rests until a button is tapped.
        app.Wait(20);
        Assert.Equal(1, app.Logged("%%% StopRecording"));
        // Daniel's mode speaks and shows the verdict and Emma's does not, but the buttons come in
        // both.
        Assert.Equal(showsVerdict, app.Logged("PlayDragonFeedback: 200") == 1);
        Assert.Equal(showsVerdict, WordCard.phonemeLine.Text.EndsWith(">s</color>"));
        Assert.Equal(showsVerdict, WordCard.phonemeLine.IsVisible());

        // The silence lasts through the repeat, because SaysWhatIsShown sets a sound only when the
        // word on the panel changes. Hence 200 for the spoken attempt and 201 for the silent one.
        app.Microphone.Sound = null;
        app.Tap(WordPanelLayout.RepeatButton);
        app.Tap(WordPanelLayout.NextButton);
        app.UntilWin();
        Assert.Equal([200, 201], app.AllUploads().Select(upload => upload.Summary.FeedbackCode));
    }

    [Fact]
    public void In_the_semi_automatic_mode_the_dragon_leaves_the_choice_to_the_adult()
    {
        const int Attempts = 4;
        using var app = new TestApp().LoggedIn("Daniel");
        app.Microphone.Sound = TestVoices.English("television");
        app.StartTalking(1);

        // The adult repeats the word, again and again, after lines that must not have told the child it was over.
        for (var attempt = 1; attempt <= Attempts; attempt++)
        {
            // The feedback count ties the buttons to this attempt; waiting for the buttons alone
            // could be met by those of the attempt before.
            app.Until(() => app.Logged("PlayDragonFeedback: ") == attempt && WordCard.IsManualButtonsActive, "the buttons");
            var line = app.LastDragonLine();
            Assert.StartsWith("990202_1_", line);
            // Neither "again" nor "on": the adult has yet to choose, so the line may promise
            // neither.
            Assert.Equal((false, false), DragonSays.Meaning(line));
            // Attempts 1 to 3 tap repeat and the fourth taps next, which ends the one-word game
            // with four uploads.
            app.Tap(attempt < Attempts ? WordPanelLayout.RepeatButton : WordPanelLayout.NextButton);
        }
        app.UntilWin();
        Assert.Equal(Enumerable.Repeat(202, Attempts), app.AllUploads().Select(upload => upload.Summary.FeedbackCode));
    }

    [Theory]
    [InlineData(TurnGoes.Again)]
    [InlineData(TurnGoes.On)]
    [InlineData(TurnGoes.AsTheAdultChooses)]
    public void The_dragon_never_says_the_turn_goes_otherwise_than_it_does(TurnGoes next)
    {
        using var app = new TestApp().LoggedIn();
        app.StartTalking(1);
        (int Code, string Score)[] verdicts =
            next == TurnGoes.Again
                ? [(200, "Bad"), (201, ""), (202, ""), (203, ""), (205, "")]
                : [(200, "Good"), (200, "Medium"), (200, "Bad"), (200, ""), (201, ""), (202, ""), (203, ""), (205, ""), (206, ""), (208, "")];
        foreach (var language in (int[])[1, 2])
        {
            // Set on the logged-in user between calls, so that one app covers both languages
            // without a new login.
            UserObject.instance!.usr!.language_id = language;
            foreach (var (code, score) in verdicts)
            {
                // Each line of a verdict is drawn at random; enough draws see them all.
                for (var draw = 0; draw < 12; draw++)
                {
                    WordCard.dragonFeedbacksManager.PlayDragonFeedback(code, score, next);
                    var line = app.LastDragonLine();
                    var (again, on) = DragonSays.Meaning(line);
                    // Asking again must match exactly, in both directions, while the check after
                    // it is looser: a line may leave out that the turn goes on, but may not say so
                    // when it does not.
                    Assert.True(again == (next == TurnGoes.Again), $"{line} for {next}");
                    Assert.False(on && next != TurnGoes.On, $"{line} for {next}");
                }
            }
        }
    }

    [Fact]
    public void The_model_word_ends_before_the_microphone_opens_and_nothing_sounds_while_it_is_open()
    {
        using var app = new TestApp().LoggedIn("Leo");
        app.StartTalking(1);
        var model = Stage.Find<WordPractice>()!.sound;

        // Also ends when recording starts, so a model word that is skipped fails at the clip check
        // below instead of running out this wait.
        app.Until(() => model.IsPlaying || ProcessedVideoRecorder.isRecording, "the model word");
        while (model.IsPlaying)
        {
            // Holds on every frame of the model word: nobody uses the microphone and its icon is
            // off, so the app cannot record its own voice.
            Assert.Equal((0, false), (app.Microphone.Users, WordCard.manualMicIcon.IsOn));
            app.Step();
        }

        // A missing clip fails here as well, since comparing null with a number gives false.
        Assert.True(model.Clip?.Length > 0.2f);
        app.UntilRecording();
        Assert.True(Mixer.Hushed && WordCard.manualMicIcon.IsOn);
        app.Until(() => DragonFeedbacksManager.isPlaying, "the dragon");
        Assert.False(Mixer.Hushed || WordCard.manualMicIcon.IsOn);
    }

    [Fact]
    public void A_plan_that_streams_nothing_is_scored_from_the_saved_file()
    {
        using var app = new TestApp().LoggedIn();
        // Changed after the login, which brings the user data, and before the game starts, so that
        // the first recording already follows this plan.
        UserObject.instance!.usrData!.attached_data!.AlgoMethodID = AlgoMethod.FromRecording;
        app.SaysWhatIsShown();

        app.StartTalking(1);

        var summary = app.Uploads()[0].Summary;
        Assert.Equal((200, false), (summary.FeedbackCode, summary.isAlgoScore));
        // A score of 200 without one logged chunk shows that the verdict did not come from
        // streaming.
        Assert.Equal(0, app.Logged("SonakitAPI.ProccessChunk"));
    }

    [Fact]
    public void Endless_noise_stops_at_the_limit_and_is_clipped_rather_than_wrapped()
    {
        using var app = new TestApp().LoggedIn();
        // Twelve seconds at 16000 samples a second, longer than the limit, and at 1.5, beyond the
        // full scale of 1. Scaled to 16 bits, 1.5 is about 49150, which would wrap to a negative
        // number if it were not clipped.
        app.Microphone.Sound = new AudioSamples([.. Enumerable.Repeat(1.5f, 16000 * 12)], 16000, 1);

        app.StartTalking(1);

        var upload = app.Uploads()[0];
        Assert.InRange(upload.WavSeconds(), 7.9, 8.1);
        // Byte 1000 lies well past a plain 44-byte WAV header and at an even offset, so these two
        // bytes are one whole sample.
        Assert.Equal(short.MaxValue, BitConverter.ToInt16(upload.File(".WAV"), 1000));
    }

    [Fact]
    public void A_word_said_into_a_real_sound_server_is_scored()
    {
        using var app = new TestApp(devices: services => services.Set<IMicrophone>(new SdlMicrophone())).LoggedIn();
        // Made after the app, whose data folder it needs, and so disposed before it.
        using var room = new SoundServer(app.DataFolder);
        var word = TestVoices.English("rabbit").SaveAs(Path.Combine(app.DataFolder, "rabbit.wav"));
        app.InRealTime(() => room.IsUp, "the sound server");

        app.StartTalking(1);
        app.UntilRecording();
        // The recording flag alone is not enough: the word may be played only once sound is
        // arriving, or its beginning would be lost.
        app.InRealTime(() => Stage.Find<ProcessedVideoRecorder>()!.streamSumOfChunks > 0, "the microphone to open");
        // Played in the background, so that this thread can keep the app running while the word
        // sounds.
        Background.Run(() => Run("paplay", "--server", room.Address, word));
        app.InRealTime(() => !ProcessedVideoRecorder.isRecording, "the recording to end");

        Assert.Equal(200, app.Uploads()[0].Summary.FeedbackCode);
    }

    [Fact]
    public void The_colours_follow_the_word_and_the_dragon_has_a_line_for_every_verdict()
    {
        using var app = new TestApp().LoggedIn();
        app.StartTalking(1);

        WordCard.SetPhonemesFeedback(
            [Judged("s", "Bad", 2), Judged("a", "Good", 1), Judged("x", "none", 0), Judged("t", "Medium", 3)]);
        // Sorted by place, giving a, s, t, and the sound labelled "none" is left out.
        Assert.Equal("<color=green>a</color> <color=red>s</color> <color=yellow>t</color>", WordCard.phonemeLine.Text);

        (int Code, string Score, string Line)[] verdicts =
        [
            (200, "Good", "900001"), (200, "Medium", "900002"), (200, "Bad", "900003"), (200, "", "990200"),
            .. ((int[])[201, 202, 203, 205, 206, 208]).Select(code => (code, "", $"990{code}")),
        ];
        foreach (var language in (int[])[1, 2])
        {
            UserObject.instance!.usr!.language_id = language;
            foreach (var (code, score, line) in verdicts)
            {
                WordCard.dragonFeedbacksManager.PlayDragonFeedback(code, score);
                // The expected start joins line and language: code 201 in language 2 must log
                // "990201_2_", and the variant after it is free.
                Assert.True(app.Log.MatchNext($"play feedback audio: {line}_{language}_"), $"{line} in language {language}");
                Assert.False(AsksAgain(app.LastDragonLine()));
                Assert.Equal(Palette.Dragon, Stage.Find<DragonFigure>()!.SkinColor);
            }
        }

    }

    // A line whose variant starts with "a" asks for the word again.
    static bool AsksAgain(string line) => System.Text.RegularExpressions.Regex.IsMatch(line, @"_a\d+$");

    /// <summary>
    /// Builds a sound with a single result; the place decides where the panel puts it, whatever its
    /// position in the list.
    /// </summary>
    static TargetPhoneme Judged(string phoneme, string label, int place) =>
        new() { Phoneme = phoneme, Result = [new() { PhonemeLabel = label, PhonemeNum = place }] };
}
