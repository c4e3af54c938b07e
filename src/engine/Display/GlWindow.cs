using System.Runtime.InteropServices;
using SDL;
using Silk.NET.OpenGL;
using SkiaSharp;
using static SDL.SDL3;

namespace Zintavo.Engine.Display;

/// <summary>A native window with its GL context, and the stage drawn into it, scaled and letterboxed.</summary>
public sealed unsafe class GlWindow : IDisplay
{
    const int StencilBits = 8;

    // Skia keeps freed textures for reuse, and on software GL they are the app's own memory.
    const long MostCachedBytes = 64 << 20;

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;
    readonly GL gl;
    readonly GRContext gpu;
    readonly Painter painter;
    readonly WindowEvents events;
    SKSurface? surface;
    SKCanvas canvas = null!;
    Vector2 pixels;

    // SDL loads the GL libraries with a window and unloads them with it. The EGL dispatcher takes a thread key each time
    // it is loaded and never gives it back; held open here, it is loaded once, and many windows cannot use up the keys.
    static GlWindow() => NativeLibrary.TryLoad("libEGL.so.1", out _);

    /// <param name="offscreen">Draws the same pixels without a display.</param>
    public GlWindow(string title, int width = (int)Screen.Width, int height = (int)Screen.Height, bool offscreen = false)
    {
        if (offscreen) SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen"u8, SDL_HintPriority.SDL_HINT_OVERRIDE);
        // Named, so that a machine without a display fails instead of falling back on a driver that shows nothing.
        else SDL_SetHint(SDL_HINT_VIDEO_DRIVER,
            Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null ? "x11"u8 : "x11,wayland"u8);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0"u8);
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1"u8);
        if (offscreen) SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO)) throw Missing("a display to open its window on");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, offscreen ? 8 : 0);
        window = SDL_CreateWindow(title, width, height,
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        context = window is null ? null : SDL_GL_CreateContext(window);
        if (context is null) throw Missing("OpenGL 3.3");

        // The host paces the frames itself.
        SDL_GL_SetSwapInterval(0);
        gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
        // Under X11 the EGL entry points belong to no context, and Skia would call them.
        using var functions = GRGlInterface.Create(name => name.StartsWith("egl") ? 0 : SDL_GL_GetProcAddress(name));
        gpu = GRContext.CreateGl(functions) ?? throw Missing("OpenGL 3.3");
        gpu.SetResourceCacheLimit(MostCachedBytes);
        painter = new Painter(gpu, new SolidRenderer(gl, gpu));
        events = new WindowEvents(window);

        StartupException Missing(string what) => new($"{title} needs {what}, and this machine has none ({SDL_GetError()}).");
    }

    public int PixelHeight
    {
        get
        {
            int height;
            SDL_GetWindowSizeInPixels(window, null, &height);
            return height;
        }
    }

    public bool FullScreen
    {
        get => SDL_GetWindowFlags(window).HasFlag(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN);
        set => SDL_SetWindowFullscreen(window, value);
    }

    /// <summary>The part of a window of this size that the layout fills.</summary>
    internal static Rect Letterbox(Vector2 size)
    {
        var filled = Vector2.Round(Screen.Size * MathF.Min(size.X / Screen.Width, size.Y / Screen.Height));
        return new Rect(Vector2.Truncate((size - filled) / 2), filled);
    }

    public void PumpEvents(Host host) => events.Pump(host);

    public void Draw(Node root)
    {
        Paint(root);
        gl.Finish();
        SDL_GL_SwapWindow(window);
    }

    public byte[] Capture(Node root)
    {
        Paint(root);
        using var bitmap = new SKBitmap((int)pixels.X, (int)pixels.Y, SKColorType.Rgba8888, SKAlphaType.Opaque);
        surface!.ReadPixels(bitmap.Info.WithAlphaType(SKAlphaType.Premul), bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        using var png = bitmap.PeekPixels().Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 1));
        return png!.ToArray();
    }

    public void KeepAwake() => SDL_DisableScreenSaver();

    public void Dispose()
    {
        events.Dispose();
        painter.Dispose();
        surface?.Dispose();
        gpu.AbandonContext(releaseResources: true);
        gpu.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    void Paint(Node root)
    {
        FollowWindowSize();
        var view = Letterbox(pixels);
        canvas.Clear(SKColors.Black);
        painter.Paint(canvas, root, Matrix3x2.CreateScale(view.Size / Screen.Size) * Matrix3x2.CreateTranslation(view.Min), view);
        gpu.Flush();
    }

    void FollowWindowSize()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        var size = Vector2.Max(new Vector2(width, height), Vector2.One);
        if (surface is not null && size == pixels) return;
        pixels = size;
        surface?.Dispose();
        using var target = new GRBackendRenderTarget((int)size.X, (int)size.Y, 0, StencilBits,
            new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat()));
        surface = SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        canvas = surface.Canvas;
    }
}
