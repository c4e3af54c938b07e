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
        var rows = Children.Where(child => child.Active && !child.IsDestroyed).Aggregate(new List<List<Node>>(), (all, child) =>
        {
            if (all.Count == 0 || all[^1].Count == columns) all.Add([]);
            all[^1].Add(child);
            return all;
        });
        var sizes = rows.ConvertAll(row => new Vector2(row.Sum(c => c.Extent.X + gap.X) - gap.X, row.Max(c => c.Extent.Y)));
        Size = 2 * Padding + (rows.Count == 0 ? default : new Vector2(sizes.Max(s => s.X), sizes.Sum(s => s.Y + gap.Y) - gap.Y));

        var top = Bounds.Min.Y + Padding.Y;
        foreach (var (row, size) in rows.Zip(sizes))
        {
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
