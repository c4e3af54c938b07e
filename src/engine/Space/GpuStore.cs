/*
 * Uploads a mesh or picture the first time it is bound and reuses the GL object after that. Both
 * Bind methods look the key up, call Upload if it is missing, and pass through Use, which stamps
 * the item with the current frame. Sweep and Dispose share Drop, which frees what was stamped
 * before a given frame. All of it needs the GL context to be current.
 */
using Silk.NET.OpenGL;

namespace Zintavo.Engine.Space;

/// <summary>The meshes and pictures of solids as GL holds them. Those not drawn for a while are let go.</summary>
sealed unsafe class GpuStore(GL gl) : IDisposable
{
    const int TextureSide = 256;
    const int FramesKept = 20 * Time.FramesPerSecond;

    sealed record Held(uint Name, Action Free)
    {
        public long LastUsed { get; set; }
    }

    readonly Dictionary<object, Held> held = [];

    public void Bind(Mesh mesh) => gl.BindVertexArray(Use(mesh, held.GetValueOrDefault(mesh) ?? Upload(mesh)));

    public void Bind(Picture picture) =>
        gl.BindTexture(TextureTarget.Texture2D, Use(picture, held.GetValueOrDefault(picture) ?? Upload(picture)));

    /// <summary>
    /// Something last used at frame 100 goes at the first sweep after frame 100 + FramesKept; bound
    /// again later, it is uploaded anew.
    /// </summary>
    public void Sweep() => Drop(usedBefore: Time.Frame - FramesKept);

    /// <summary>
    /// No frame stamp reaches long.MaxValue, so everything is freed.
    /// </summary>
    public void Dispose() => Drop(usedBefore: long.MaxValue);

    uint Use(object key, Held item)
    {
        (held[key], item.LastUsed) = (item, Time.Frame);
        return item.Name;
    }

    Held Upload(Mesh mesh)
    {
        var (array, vertices, indices) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        // The vertex array must be bound first: it records the index buffer and the field layout
        // set below, so that Bind later needs only this one name.
        gl.BindVertexArray(array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        gl.BufferData<Vertex>(BufferTargetARB.ArrayBuffer, mesh.Vertices, BufferUsageARB.StaticDraw);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
        gl.BufferData<uint>(BufferTargetARB.ElementArrayBuffer, mesh.Indices, BufferUsageARB.StaticDraw);
        // Position, normal and colour, in the order of Vertex and of the shader's locations 0, 1
        // and 2.
        ReadOnlySpan<int> floatsInField = [3, 3, 4];
        for (var field = 0; field < floatsInField.Length; field++)
        {
            gl.EnableVertexAttribArray((uint)field);
            // The offsets come to 0, 12 and 24 bytes, which holds only while the fields before the
            // colour are each a Vector3.
            gl.VertexAttribPointer((uint)field, floatsInField[field], VertexAttribPointerType.Float, false, (uint)sizeof(Vertex),
                (void*)(field * sizeof(Vector3)));
        }
        return new Held(array, () =>
        {
            gl.DeleteVertexArray(array);
            gl.DeleteBuffers([vertices, indices]);
        });
    }

    Held Upload(Picture picture)
    {
        using var bitmap = picture.Rasterised(TextureSide, TextureSide);
        var texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        // Row length is shared GL state that Skia may have changed; 0 means rows as wide as the
        // picture.
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, TextureSide, TextureSide, 0, PixelFormat.Rgba,
            PixelType.UnsignedByte, (void*)bitmap.GetPixels());
        // The minifying filter below reads mipmaps, and without them the texture would be
        // incomplete.
        gl.GenerateMipmap(TextureTarget.Texture2D);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter,
            (int)TextureMinFilter.LinearMipmapNearest);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        return new Held(texture, () => gl.DeleteTexture(texture));
    }

    void Drop(long usedBefore)
    {
        foreach (var (key, item) in held)
        {
            if (item.LastUsed >= usedBefore) continue;
            item.Free();
            // A Dictionary allows Remove during its own enumeration, though not adding.
            held.Remove(key);
        }
    }
}
