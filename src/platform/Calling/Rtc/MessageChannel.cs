using System.Text;
using Zintavo.Platform.Gst;
using static Zintavo.Platform.Gst.Native;

namespace Zintavo.Platform.Calling.Rtc;

/// <summary>The one-byte binary messages with which peers keep a connection.</summary>
internal enum Control : byte { Heartbeat = 0, Goodbye = 1 }

/// <summary>A call's data channel: texts for the app, and control bytes. Its events come on the library's threads.</summary>
internal sealed unsafe class MessageChannel : IDisposable
{
    /// <summary>Well under the size at which a message would vanish on its way.</summary>
    public const int MaxTextBytes = 16_384;

    readonly Lock gate = new();
    nint channel;
    bool isOpen;
    bool disposed;

    public event Action? Opened;
    public event Action? Closed;
    public event Action<string>? TextReceived;
    public event Action<Control>? ControlReceived;

    /// <summary>Takes the connection's first channel, before any message can arrive on it.</summary>
    public void Adopt(nint offered)
    {
        lock (gate)
        {
            if (channel != 0 || disposed) return;
            channel = g_object_ref(offered);
        }
        GObjects.Connect(offered, "on-open", _ => NoteOpen());
        GObjects.Connect(offered, "on-close", _ => NoteClosed());
        GObjects.Connect(offered, "on-message-string", arguments =>
        {
            NoteOpen();
            if (Fits(arguments[0].Text)) TextReceived?.Invoke(arguments[0].Text!);
        });
        GObjects.Connect(offered, "on-message-data", arguments =>
        {
            if (arguments[0].Pointer == 0) return;
            var bytes = g_bytes_get_data(arguments[0].Pointer, out var size);
            if (size == 1) ControlReceived?.Invoke((Control)bytes[0]);
        });
    }

    public void Send(string text)
    {
        if (Fits(text)) Emit("send-string", text);
    }

    public void Send(Control control)
    {
        var bytes = g_bytes_new(&control, 1);
        Emit("send-data", bytes);
        g_bytes_unref(bytes);
    }

    /// <summary>Nothing is sent from now on.</summary>
    public void Silence()
    {
        lock (gate) (disposed, isOpen) = (true, false);
    }

    public void Dispose()
    {
        Silence();
        lock (gate)
        {
            if (channel != 0) g_object_unref(channel);
            channel = 0;
        }
    }

    // An empty message would kill the channel, and to the library a text ends at its first zero.
    static bool Fits(string? text) => text is [not '\0', ..] && Encoding.UTF8.GetByteCount(text) <= MaxTextBytes;

    void Emit(string signal, object message)
    {
        lock (gate)
        {
            if (isOpen) GObjects.Emit(channel, signal, message);
        }
    }

    void NoteOpen()
    {
        lock (gate)
        {
            if (isOpen || disposed) return;
            isOpen = true;
        }
        Opened?.Invoke();
    }

    void NoteClosed()
    {
        lock (gate) isOpen = false;
        Closed?.Invoke();
    }
}
