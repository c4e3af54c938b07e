/*
 * Builds the two menu scenes, each with its own manager and music source. Title leads to the
 * choice of a count; a press on a card there hands its number to ClickOnNumber, which stores it as
 * the child's word count and loads the game. The managers set the music's volume and, on the title
 * screen, the picture and the state of the mute toggle.
 */
namespace Zintavo.Games.WordGames.TalkAndTalk.Scenes;

/// <summary>The title, and the choice of how many words to say.</summary>
public static class MenuScenes
{
    internal const string Backdrop = "talk_and_talk/backdrops/stage";
    const string Theme = "talk_and_talk/theme";
    const int DotsInRow = 5;

    static readonly int[] WordCounts = [3, 5, 10, 15, 20];

    public static Node Title()
    {
        var music = AudioSource.Music(Theme);
        // Has no picture until the manager's OnStart picks one by language.
        var title = new Sprite(picture: null, 980, 340).At(Screen.Centre.X, 290).Bobbing(8, 1.6f);
        var manager = new TalkAndTalkMainManager(
            music, title, [Picture.Load("talk_and_talk/titles/en"), Picture.Load("talk_and_talk/titles/he")]);
        return new Node
        {
            music,
            manager,
            Kit.Backdrop(Backdrop),
            Parrots(590),
            title,
            Kit.PlayButton(manager.StartGame, 170).At(Screen.Centre.X, 610).Breathing(),
            Kit.BackButton(manager.BackToGameMenu),
            (manager.musicButton = MuteToggle(manager.AudioButton).At(Kit.TopRight)),
        };
    }

    public static Node Settings()
    {
        var music = AudioSource.Music(Theme);
        var manager = new TalkAndTalkSettingsManager(music);
        return new Node
        {
            music,
            manager,
            Kit.Backdrop(Backdrop),
            Parrots(660),
            Kit.Title(Child.Reads("How many words?", "כמה מילים נגיד?")).At(Screen.Centre.X, 190),
            Kit.Row(WordCounts.Select((count, index) => CountCard(count, index, manager))).Reading().At(Screen.Centre.X, 400),
            Kit.BackButton(manager.ClickBack),
        };
    }

    // The dots say how many to a child who cannot read figures yet.
    static Button CountCard(int count, int index, TalkAndTalkSettingsManager manager) =>
        Kit.CardButton($"{count} words", 190, 270, () => manager.ClickOnNumber(count))
            .With(new Box(166, 120, Palette.Pastel(index), 20).At(0, -63), Kit.Text($"{count}", 88).At(0, -63))
            .With(Enumerable.Range(0, count).Select(dot => Kit.Noto("star", 28).At(DotPlace(dot, count))))
            .PoppingIn(index * 0.07f);

    static Vector2 DotPlace(int dot, int count)
    {
        // Column and row of the far corner; half of it is taken off to centre the block on (0,
        // 64). For 10 dots it is (4, 1), so x runs from -64 to 64 and the rows lie at 49.5 and
        // 78.5. The 1 taken from count keeps 5 dots in one row.
        var last = new Vector2(Math.Min(count, DotsInRow) - 1, (count - 1) / DotsInRow);
        return new Vector2(0, 64) + (new Vector2(dot % DotsInRow, dot / DotsInRow) - last / 2) * new Vector2(32, 29);
    }

    static Toggle MuteToggle(Action<bool> changed)
    {
        var toggle =
            new Toggle("Music", Face("music-off", Palette.Resting), Face("music", Palette.Navigate)) { ClickSound = Kit.Click };
        // On means muted, so the toggle's state can go straight to AudioButton as isOff.
        toggle.Changed += changed;
        return toggle;

        static Node Face(string icon, Color color) => new RoundButton("", icon, color, null) { IgnoresTouches = true };
    }

    // They face each other and nod in turn, as if chatting.
    static Node[] Parrots(float y) => [Parrot(-1, 0).At(330, y + 110), Parrot(1, 0.7f).At(950, y + 110)];

    static Sprite Parrot(int facing, float delay)
    {
        // The pivot at the bottom centre makes the parrot nod about its feet, and a facing of -1
        // mirrors it.
        var parrot = Kit.Noto("parrot", 210).Pivoted(0.5f, 1).Scaled(facing, 1);
        parrot.TurnTo(-7 * facing, 0.7f).Delay(delay).PingPong();
        return parrot;
    }
}
