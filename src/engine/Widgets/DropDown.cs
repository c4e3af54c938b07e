/*
 * Shows the chosen option as a caption and, when clicked, lays a list of rows over the whole
 * screen. Open builds the rows anew from Options each time; a tap on a row or beside the list
 * closes it. The list is handed to the stage instead of being added to this node.
 */
namespace Zintavo.Engine.Widgets;

/// <summary>A button that shows one of several options and opens the list of them.</summary>
public class DropDown : Button
{
    const int InFrontOfEverything = int.MaxValue - 1;
    const int MostRowsShown = 5;

    readonly Label caption;
    readonly Func<string, Button> makeRow;
    Node? list;

    public DropDown(string name, Node look, Label caption, Func<string, Button> makeRow) : base(name, look.Size.X, look.Size.Y)
    {
        Add(look);
        (this.caption, this.makeRow) = (Put(caption), makeRow);
        Clicked += Open;
        // The list is not a child of this node, so it has to be closed separately when the node is
        // hidden.
        Add(new Callbacks { Hidden = Close });
    }

    /// <summary>Raised when the user picks an option, not when code sets it.</summary>
    public event Action<int>? Changed;

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            // Runs the setter again to clamp the index and renew the caption: with 4 selected,
            // three new options give 2.
            Selected = Selected;
        }
    } = [];

    public int Selected
    {
        get;
        set
        {
            // Set Options first, since without any the index becomes 0 and the caption empty.
            field = Math.Clamp(value, 0, Math.Max(Options.Count - 1, 0));
            caption.Text = Options.ElementAtOrDefault(field) ?? "";
        }
    }

    void Open()
    {
        if (Options.Count == 0) return;
        var rows = Options.Select((option, index) => Row(option, index)).ToList();
        var height = rows[0].Size.Y * Math.Min(rows.Count, MostRowsShown);
        // The list starts at the button's lower edge, but moves up where it would leave the
        // screen.
        var top = MathF.Min(ScreenPosition.Y + Size.Y / 2, Screen.Height - height);
        var view = new ScrollView(rows[0].Size.X, height, Grid.Column(0).With(rows)).At(ScreenPosition.X, top + height / 2);
        list = new Node($"{Name} list") { view }.Sized(Screen.Width, Screen.Height).Pivoted(0, 0).OnTap(Close);
        Stage.Persist(list.Ordered(InFrontOfEverything));
    }

    Node Row(string option, int index)
    {
        var row = makeRow(option);
        row.Clicked += () =>
        {
            // Selected is set before the event, so handlers already read the new choice. Picking
            // the current option raises it too.
            Close();
            Selected = index;
            Changed?.Invoke(index);
        };
        return row;
    }

    void Close() => list?.Destroy();
}
