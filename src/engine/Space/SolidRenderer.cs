/*
 * Walks the node tree of a view, lists the solids that may be seen, sorts them and draws them with
 * GL while Skia's context is set aside. Draw first stores the camera values that Collect and
 * DepthIfSeen read, then flushes Skia, sets the GL state and goes through the list. GpuStore
 * supplies the meshes and textures, and one of two SolidShaders is chosen by whether the solid has
 * a picture. Skia is told at the end that its idea of the GL state no longer holds.
 */
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Zintavo.Engine.Space;

/// <summary>Draws a 3D view straight into the window, between two stretches of 2D drawing.</summary>
sealed unsafe class SolidRenderer(GL gl, GRContext skia) : IDisposable
{
    /// <summary>
    /// Depth is the distance ahead of the eye of the mesh's centre, so sorting is by whole solids
    /// and not by triangles.
    /// </summary>
    readonly record struct Item(Solid Solid, Matrix4x4 ToWorld, Color Color, float Depth, bool Blended);

    readonly List<Item> items = [];
    readonly GpuStore store = new(gl);
    SolidShader? plain, pictured;
    Matrix4x4 worldToEye;
    /// <summary>
    /// Half the width and height of the view at distance 1. With a field of view of 90 degrees and
    /// a screen twice as wide as high, it is (2, 1).
    /// </summary>
    Vector2 spread;
    float far;

    /// <param name="pixels">The part of the window to fill, with y upwards as GL counts it.</param>
    public void Draw(View3D view, Rect pixels)
    {
        var slope = MathF.Tan(float.DegreesToRadians(view.FieldOfView / 2));
        (worldToEye, spread, far) = (view.WorldToEye, new Vector2(Screen.Width / Screen.Height, 1) * slope, view.FogEnd);
        Collect(view, Matrix4x4.Identity, 1);
        // Near things first, so that what they hide is never shaded; what blends comes last, and far things first.
        items.Sort(static (a, b) => a.Blended != b.Blended ? a.Blended.CompareTo(b.Blended)
            : a.Blended ? b.Depth.CompareTo(a.Depth) : a.Depth.CompareTo(b.Depth));

        // Sends off the 2D drawing queued so far, which has to land beneath the solids.
        skia.Flush();
        Prepare(pixels);
        SolidShader? inUse = null;
        var blending = false;
        foreach (var (solid, toWorld, color, _, blended) in items)
        {
            // Blended items are all at the end of the list, so blending is switched on at most
            // once and need not be switched off in the loop.
            if (blended && !blending) BeginBlending();
            blending = blended;
            var shader = solid.Picture is null ? plain ??= new SolidShader(gl, false) : pictured ??= new SolidShader(gl, true);
            // Use sets the values shared by the whole view, so it runs only when the program
            // changes; Dress follows for each solid.
            if (shader != inUse) (inUse = shader).Use(view);
            shader.Dress(toWorld, color, solid.Glow);
            if (solid.Picture is { } picture) store.Bind(picture);
            store.Bind(solid.Mesh!);
            gl.DrawElements(PrimitiveType.Triangles, (uint)solid.Mesh!.Indices.Length, DrawElementsType.UnsignedInt, null);
        }
        // An index buffer bound later would otherwise be recorded in the last mesh's vertex array.
        gl.BindVertexArray(0);
        items.Clear();
        store.Sweep();
        skia.ResetContext();
    }

    public void Dispose()
    {
        store.Dispose();
        plain?.Dispose();
        pictured?.Dispose();
    }

    void Collect(Node parent, Matrix4x4 parentToWorld, float parentAlpha)
    {
        for (var i = 0; i < parent.Children.Count; i++)
        {
            var node = parent.Children[i];
            var alpha = parentAlpha * node.Alpha;
            // Skips everything below the node too, as alpha is multiplied down the tree.
            if (!node.IsShown || alpha <= 0) continue;
            var toWorld = node is Solid placed ? placed.ToParent * parentToWorld : parentToWorld;
            if (node is Solid { Mesh: { } mesh } solid && DepthIfSeen(mesh, toWorld) is { } depth)
            {
                var color = solid.Color.WithAlpha(solid.Color.A * alpha);
                items.Add(new Item(solid, toWorld, color, depth, solid.Translucent || solid.Picture is not null || color.A < 1));
            }
            // Children are visited even if this solid is out of view, since they may lie far from
            // it.
            Collect(node, toWorld, alpha);
        }
    }

    /// <summary>
    /// Tests the mesh's bounding sphere against the view and gives null if it is outside. With
    /// spread (2, 1), a centre 10 ahead and radius 1, the centre may be up to 23 to the side and 12
    /// up or down. That is a little generous, so nothing visible is dropped.
    /// </summary>
    float? DepthIfSeen(Mesh mesh, Matrix4x4 toWorld)
    {
        // The longest axis counts: radius 1 under a stretch of (1, 3, 1) becomes 3.
        var radius = mesh.Radius * MathF.Max(toWorld.X.Length(), MathF.Max(toWorld.Y.Length(), toWorld.Z.Length()));
        var centre = Vector3.Transform(Vector3.Transform(mesh.Centre, toWorld), worldToEye);
        var reach = spread * (centre.Z + radius) + new Vector2(radius);
        var seen = centre.Z + radius > 0 && centre.Z - radius < far && MathF.Abs(centre.X) < reach.X
            && MathF.Abs(centre.Y) < reach.Y;
        return seen ? centre.Z : null;
    }

    // Skia leaves GL in whatever state its last drawing needed.
    void Prepare(Rect pixels)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Viewport((int)pixels.Min.X, (int)pixels.Min.Y, (uint)pixels.Width, (uint)pixels.Height);
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.StencilTest);
        gl.Disable(EnableCap.Blend);
        gl.ColorMask(true, true, true, true);
        gl.Enable(EnableCap.CullFace);
        gl.FrontFace(FrontFaceDirection.CW);
        gl.Enable(EnableCap.DepthTest);
        // Clear obeys the depth mask, which BeginBlending leaves off, so this must come before it.
        // Colour is not cleared, which keeps the 2D drawing behind.
        gl.DepthMask(true);
        gl.Clear(ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
        gl.ActiveTexture(TextureUnit.Texture0);
        // A bound sampler object would override the filter and wrap settings of the textures.
        gl.BindSampler(0, 0);
    }

    void BeginBlending()
    {
        gl.Enable(EnableCap.Blend);
        gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
        // The shader's colours are already multiplied by their alpha, hence One for the source.
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        // Blended solids are still hidden by nearer opaque ones but do not hide each other.
        gl.DepthMask(false);
    }
}
