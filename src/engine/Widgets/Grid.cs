namespace Zintavo.Engine.Widgets;

/// <summary>Places its active children in rows, in sibling order, and takes the size of the whole. Rows are centred.</summary>
public class Grid : Node
{
    readonly int columns;
    readonly Vector2 gap;
    bool arranged;

    public Grid(int columns, float gapX, float? gapY = null) : base("Grid")
    {
        (this.columns, gap) = (columns, new Vector2(gapX, gapY ?? gapX));
        Add(new Callbacks { Shown = Arrange });
    }

    /// <summary>Fills each row from the right, as Hebrew is read.</summary>
    public bool FromRight { get; set; }

    /// <summary>Free room around the children.</summary>
    public Vector2 Padding { get; set; }

    public override Vector2 Extent
    {
        get
        {
            if (!arranged) Arrange();
            return Size;
        }
    }

    public static Grid Row(float gap) => new(int.MaxValue, gap);

    public static Grid Column(float gap) => new(1, gap);

    /// <summary>Runs by itself when children come or go; call it after changing a child's size or text.</summary>
    public void Arrange()
    {
        arranged = true;
        // Plain loops rather than queries: a grid is laid out again whenever its children change.
        var rows = new List<List<Node>>();
        foreach (var child in Children)
        {
            if (!child.Active || child.IsDestroyed) continue;
            if (rows.Count == 0 || rows[^1].Count == columns) rows.Add([]);
            rows[^1].Add(child);
        }

        var sizes = new Vector2[rows.Count];
        double width = float.NegativeInfinity, height = 0;
        for (var i = 0; i < rows.Count; i++)
        {
            double rowWidth = 0;
            var tallest = float.NegativeInfinity;
            foreach (var child in rows[i])
            {
                rowWidth += child.Extent.X + gap.X;
                tallest = Math.Max(tallest, child.Extent.Y);
            }
            sizes[i] = new Vector2((float)rowWidth - gap.X, tallest);
            width = Math.Max(width, sizes[i].X);
            height += sizes[i].Y + gap.Y;
        }
        Size = 2 * Padding + (rows.Count == 0 ? default : new Vector2((float)width, (float)height - gap.Y));

        var top = Bounds.Min.Y + Padding.Y;
        for (var i = 0; i < rows.Count; i++)
        {
            var (row, size) = (rows[i], sizes[i]);
            if (FromRight) row.Reverse();
            var left = Bounds.Centre.X - size.X / 2;
            foreach (var child in row)
            {
                child.Position = new Vector2(left, top + (size.Y - child.Extent.Y) / 2) + child.Extent * child.Pivot;
                left += child.Extent.X + gap.X;
            }
            top += size.Y + gap.Y;
        }
    }

    protected internal override void Draw(Painter painter)
    {
        if (!arranged) Arrange();
    }

    protected override void OnChildrenChanged()
    {
        if (!arranged) return;
        arranged = false;
        if (IsShown) Background.Post(() => _ = Extent);
    }
}
