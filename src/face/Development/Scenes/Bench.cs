using Zintavo.Platform.Media;

namespace Zintavo.Face.Development.Scenes;

/// <summary>What the development scenes share: a picture on the left, notes on the right, switches below.</summary>
static class Bench
{
    public const float NotesX = 990;
    public const float NotesWidth = 480;
    public const float Top = 130;
    public const float Height = 520;

    const float Padding = 20;
    const float SwitchWidth = 146;

    public static Node Scene(string title) => new(title)
    {
        new Meadow(),
        Kit.Title(title).At(Screen.Centre.X, 66),
        Kit.BackButton(() => Stage.Load(0)),
        new takeScreenShot(),
    };

    public static Node MainPicture(VideoFrame frame) => Picture(frame, 640, 480).At(390, Top + Height / 2);

    /// <summary>A frame on a card, with a camera in its place until the first picture comes.</summary>
    public static Node Picture(VideoFrame frame, float width, float height) =>
        Kit.Card(width + 2 * Padding, height + 2 * Padding, 28).With(
            new Box(width, height, Palette.Pastel(1)),
            Kit.Noto("movie-camera", height / 3),
            new FrameView(frame, width, height));

    /// <summary>A card with a text that is kept up to date.</summary>
    public static Node Notes(string name, Func<string> text, float width = NotesWidth, float height = Height)
    {
        var label = Kit.Text("", Kit.LeastTextSize, width - 3 * Padding, height - 2 * Padding).Aligned(Align.Left).Named(name);
        (label.FromTop, label.Rich, label.LeastFontSize) = (true, false, 18);
        return Kit.Card(width, height, 28).With(label).With(new Callbacks { LateUpdate = () => label.Text = text() });
    }

    public static Node Switches(params IEnumerable<Node> switches) => Grid.Row(10).With(switches).At(Screen.Centre.X, 728);

    /// <summary>A button with a picture over its name. One that has a state carries a tick while it is on.</summary>
    public static Node Switch(string name, string noto, Action onClick, Func<bool>? isOn = null)
    {
        var tick = Box.Disc(32, Palette.Go).With(Kit.Icon("check", 22)).At(SwitchWidth / 2 - 22, -32);
        return Kit.CardButton(name, SwitchWidth, 108, onClick)
            .With(Kit.Noto(noto, 54).At(0, -18), Kit.Text(name, Kit.LeastTextSize).At(0, 30), tick)
            .With(new Callbacks { LateUpdate = () => tick.Active = isOn?.Invoke() ?? false });
    }

    /// <summary>A classifier's table, or why there is none.</summary>
    public static string Table(string what, string table) =>
        table == "" ? $"{what}: no estimate" : table.Replace('\t', ' ').Trim();
}
