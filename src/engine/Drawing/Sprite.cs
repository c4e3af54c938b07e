namespace Zintavo.Engine.Drawing;

/// <summary>Shows a picture, fitted into its size and multiplied by its colour.</summary>
public class Sprite : Graphic
{
    /// <summary>With one side the box is a square; with none it is the picture's own size.</summary>
    public Sprite(Picture? picture, float width = 0, float height = 0) : base("", Color.White)
    {
        Picture = picture;
        Size = width > 0 ? new Vector2(width, height > 0 ? height : width) : picture?.Size ?? Vector2.Zero;
    }

    public Sprite(string key, float width = 0, float height = 0) : this(Picture.Load(key), width, height) { }

    public Picture? Picture { get; set; }

    /// <summary>Fills the whole size instead of keeping the picture's proportions.</summary>
    public bool Stretch { get; set; }

    /// <summary>How much of it shows, from the left: 0 to 1.</summary>
    public float Fill { get; set; } = 1;

    protected internal override void Draw(Painter painter)
    {
        if (Picture is null) return;
        var box = Stretch ? Bounds : Rect.Around(Bounds.Centre, Picture.FittedIn(Size));
        var partly = Fill < 1;
        if (partly) painter.Clip(box with { Size = box.Size with { X = box.Width * MathF.Max(Fill, 0) } });
        painter.DrawPicture(Picture, box, Color);
        if (partly) painter.Unclip();
    }
}
