namespace Zintavo.Shell.Portal;

/// <summary>The layout of a child's card and of a plan's row in it, both measured from their top edge.</summary>
public static class ChildCard
{
    public const float Width = 1000;
    public const float RowHeight = 76;

    /// <summary>All of a card but its rows, with the gap to the next one.</summary>
    const float RoomWithoutRows = 523.4f;

    const float Gap = 44;
    const float RowsTop = 440;

    public static float RoomFor(int plans) => RoomWithoutRows + plans * RowHeight;

    public static float HeightFor(int plans) => RoomFor(plans) - Gap;

    public static ChildrenstatsComponent Build(PortalTexts texts, int index)
    {
        var stats = new ChildrenstatsComponent(texts.Minutes, row => Row(texts, row));
        return new Node("Child")
        {
            Kit.Card(Width, 0).Pivoted(0.5f, 0).As(out stats.card),
            new Box(96, 96, Palette.Pastel(index), 48) { Kit.Noto("glowing-star", 64) }.At(texts.X(-412), 78),
            Kit.Text("", 54, 780, 84).Plain().Aligned(texts.Start).At(texts.X(50), 78).As(out stats.childName),
            Tile("spiral-calendar", texts.Started, 2, out stats.tsd_Text).At(texts.X(-315), 256),
            Tile("video-game", texts.Sessions, 1, out stats.noSessionOfLastWeek_Text).At(0, 256),
            Tile("stopwatch", texts.Average, 3, out stats.AvgSessionDurationText).At(texts.X(315), 256),
            Kit.Text(texts.Progress, 32, 920, 48).Aligned(texts.Start).At(0, 410),
            new Node("Plans").Pivoted(0.5f, 0).At(0, RowsTop).As(out stats.contentSound),
        }.Attach(stats);
    }

    static Node Tile(string picture, string caption, int shade, out Label figure) => new Box(295, 220, Palette.Pastel(shade), 28)
    {
        Kit.Noto(picture, 60).At(0, -66),
        Kit.Text("", 42, 275, 64).Plain().At(0, -2).As(out figure),
        Kit.Text(caption, 26, 270, 72).At(0, 64),
    };

    static SoundComponent Row(PortalTexts texts, int index)
    {
        var row = new SoundComponent();
        return new Node("Plan")
        {
            new Box(140, 60, Palette.Ink, 30).At(texts.X(-390), 0),
            Kit.Text("", 34, 124, 56).Plain().Colored(Color.White).At(texts.X(-390), 0).As(out row.sound),
            Kit.ProgressBar(600, out row.progressBar).Scaled(texts.X(1), 1),
            Kit.Text("", 32, 160, 56).At(texts.X(390), 0).As(out row.pecent),
        }.At(0, (index + 0.5f) * RowHeight).Attach(row);
    }
}
