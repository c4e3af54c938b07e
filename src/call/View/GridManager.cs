namespace Zintavo.Call.View;

/// <summary>Lays the children of its node out in equal cells, as many across as down, that fill the node.</summary>
public sealed class GridManager(Vector2 padding = default, Vector2 spacing = default) : Component
{
    int mKnownItems;

    protected override void OnUpdate()
    {
        if (Node.Children.Count == mKnownItems) return;
        mKnownItems = Node.Children.Count;
        Refresh();
    }

    void Refresh()
    {
        var columns = Math.Max((int)Math.Ceiling(Math.Sqrt(mKnownItems)), 1);
        var pitch = (Node.Size - 2 * padding) / columns;
        for (var i = 0; i < mKnownItems; i++)
        {
            var cell = Node.Children[i];
            cell.Size = pitch - spacing;
            cell.Position = Node.Bounds.Min + padding + pitch * new Vector2(i % columns, i / columns) + cell.Size * cell.Pivot;
        }
    }
}
