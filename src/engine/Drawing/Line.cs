using SkiaSharp;

namespace Zintavo.Engine.Drawing;

/// <summary>A line with round ends through points, which are measured like the positions of its children.</summary>
public class Line(Color color, float width) : Graphic("Line", color)
{
    // Drawn in pieces: a long line then costs only what is on the screen, and a new point rebuilds only the last piece.
    const int SegmentsInPiece = 24;

    readonly List<Vector2> points = [];
    readonly List<SKPath> pieces = [];

    public float Width { get; set; } = width;
    public IReadOnlyList<Vector2> Points => points;

    public void AddPoint(Vector2 point)
    {
        ForgetPiecesFrom(Math.Max(points.Count - 1, 0) / SegmentsInPiece);
        points.Add(point);
    }

    public void SetPoints(params ReadOnlySpan<Vector2> newPoints)
    {
        ForgetPiecesFrom(0);
        points.Clear();
        points.AddRange(newPoints);
    }

    public void ClearPoints() => SetPoints();

    protected internal override void Draw(Painter painter)
    {
        while (pieces.Count * SegmentsInPiece < points.Count - 1) pieces.Add(Piece(pieces.Count * SegmentsInPiece, painter.Up));
        foreach (var piece in pieces)
        {
            var box = piece.Bounds;
            if (painter.CanSee(new Rect(box.Left, box.Top, box.Width, box.Height).Grown(Width)))
                painter.Canvas.DrawPath(piece, painter.Stroke(Color, Width));
        }
    }

    protected override void OnDestroyed() => ForgetPiecesFrom(0);

    SKPath Piece(int first, float up)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(points[first].X, points[first].Y * up);
        for (var i = first + 1; i <= first + SegmentsInPiece && i < points.Count; i++) path.LineTo(points[i].X, points[i].Y * up);
        return path.Detach();
    }

    void ForgetPiecesFrom(int first)
    {
        for (var i = pieces.Count - 1; i >= first; i--)
        {
            pieces[i].Dispose();
            pieces.RemoveAt(i);
        }
    }
}
