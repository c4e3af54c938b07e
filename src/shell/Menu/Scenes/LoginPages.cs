namespace Zintavo.Shell.Menu.Scenes;

/// <summary>A card that is shown while the server is busy. Requests have no time-out, so each has a way back.</summary>
public abstract class LoginPage : Node
{
    protected LoginPage(string name, float width, float height, Action back) : base(name)
    {
        Active = false;
        Card = Put(Kit.Card(width, height).At(Screen.Centre));
        Add(Kit.BackButton(back));
        Add(new Callbacks { Shown = () => Card.Scaled(0.85f).ScaleTo(1, 0.3f, Ease.BackOut) });
    }

    protected Node Card { get; }
}

/// <summary>A line of text under three hopping dots.</summary>
public sealed class BusyPage : LoginPage
{
    public BusyPage(string name, string textKey, Action back) : base(name, 560, 300, back) => Card.With(
        Dot(-70, Palette.Again), Dot(0, Palette.Gold), Dot(70, Palette.Go),
        Texts.Label(textKey, 44, 500, 70).At(0, 64));

    static Box Dot(float x, Color color) => Box.Disc(46, color).At(x, -30).Bobbing(44, 0.4f);
}

/// <summary>Greets the child by name and picture while the words are fetched.</summary>
public sealed class WelcomePage : LoginPage
{
    readonly Label welcome_t;
    readonly Sprite photo;
    readonly Box halo;
    // Made while the menu is built, so that the greeting waits neither for the disk nor for the sparkles' first setting up.
    readonly Sound sparkle = Sound.LoadOffFrame("ui/sparkle");
    Node sparkles = Sparkles();

    public WelcomePage(Action back) : base("Welcome page", 900, 520, back) => Card.With(
        Box.Disc(250, Palette.Pastel(2)).At(0, -112).As(out halo),
        new Sprite((Picture?)null, 206, 206).At(0, -112).As(out photo).Breathing(),
        Kit.Noto("waving-hand", 120).At(215, -110).Bobbing(14, 0.4f),
        Kit.Noto("balloon", 130).At(-225, -120).Bobbing(12),
        Kit.Text("", 54, 840, 130).Plain().At(0, 88).As(out welcome_t),
        Progress.At(0, 196));

    public DownloadProgress Progress { get; } = new();

    public Picture? Photo => photo.Picture;

    public void Greet(string text, Picture? picture)
    {
        welcome_t.Text = text;
        photo.Picture = picture ?? Picture.Load("noto/smiling-face-with-smiling-eyes");
        Active = true;
        halo.Add(sparkles);
        sparkles = Sparkles();
        Mixer.Play(sparkle);
    }

    // Up and out from the picture, and never down over the greeting.
    static Node Sparkles()
    {
        var sparkles = Flourish.Sparkles(24);
        sparkles.Style = sparkles.Style with { Heading = (195, 345), Gravity = Vector2.Zero };
        return sparkles.Scaled(1.6f);
    }
}

/// <summary>Takes over from the welcome when the download is a long one.</summary>
public sealed class DownloadPage : LoginPage
{
    public DownloadPage(Action back) : base("Download panel", 900, 420, back) => Card.With(
        Kit.Noto("rabbit-face", 110).At(-150, -100).Bobbing(22, 0.6f),
        Kit.Noto("wrapped-gift", 140).At(0, -100).Bobbing(22, 0.6f),
        Kit.Noto("rocket", 110).At(150, -100).Bobbing(22, 0.6f),
        Texts.Label("menu_downloading", 46, 820, 70).At(0, 36),
        Progress.At(0, 130));

    public DownloadProgress Progress { get; } = new();
}

/// <summary>A bar with its percentage beside it.</summary>
public sealed class DownloadProgress : Node
{
    const float BarX = -50, LabelX = 315;

    readonly Node track;
    readonly Box downloadingFill;
    readonly Label downloadingLabel;

    public DownloadProgress() : base("Progress")
    {
        track = Put(Kit.ProgressBar(600, out downloadingFill));
        downloadingLabel = Put(Kit.Text("0%", 32));
        Add(new Callbacks { Shown = Face });
    }

    public void Show(float percent)
    {
        Face();
        downloadingFill.Fill = percent / 100;
        downloadingLabel.Text = $"{(int)percent}%";
    }

    // In Hebrew the bar grows from the right, and its figure stands at its left, where the reading ends.
    void Face()
    {
        var side = LEManager.IsHebrew ? -1 : 1;
        (track.X, downloadingLabel.X, downloadingFill.FillsFromRight) = (side * BarX, side * LabelX, side < 0);
    }
}
