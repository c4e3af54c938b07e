/*
 * Keeps track of who listens where and who is paired with whom. Listen claims an address, Dial
 * pairs the caller with its listener, and Relay passes bytes between the two until Unpair or
 * Disconnect parts them. One gate guards the listeners and the Address and Partner of the lines,
 * so these change together. Messages are queued without waiting, so a slow client does not hold
 * the gate.
 */
using System.Text.Json;
using System.Threading.Channels;

namespace Zintavo.Server.Calls;

/// <summary>One client of the signalling: it has at most one address and one partner.</summary>
sealed class Line
{
    const int MostUnsent = 256;

    /// <summary>What a client does not collect is dropped, so that it cannot make the server grow.</summary>
    public Channel<byte[]> Outbox { get; } = Channel.CreateBounded<byte[]>(MostUnsent);

    public string? Address { get; set; }

    public Line? Partner { get; set; }

    /// <summary>
    /// On a full or completed Outbox, TryWrite returns false and the message is lost without an
    /// exception.
    /// </summary>
    public void Say(object message) => Outbox.Writer.TryWrite(JsonSerializer.SerializeToUtf8Bytes(message));
}

/// <summary>Pairs a line that dials an address with the line that listens on it.</summary>
sealed class Switchboard
{
    readonly Lock gate = new();
    readonly Dictionary<string, Line> listeners = [];

    public void Listen(Line line, string address)
    {
        lock (gate)
        {
            // The line itself is the default, so a free address and one it already holds both
            // pass. Only another line's claim is refused, and the old address is then kept.
            if (listeners.GetValueOrDefault(address, line) != line)
            {
                line.Say(new { type = "listen-failed", address, reason = "The address is in use." });
                return;
            }
            StopListening(line);
            (listeners[address], line.Address) = (line, address);
            line.Say(new { type = "listening", address });
        }
    }

    public void Dial(Line line, string address)
    {
        lock (gate)
        {
            if (line.Partner != null) return;
            // Dialling one's own address counts as nobody listening, which keeps a line from
            // becoming its own partner.
            if (!listeners.TryGetValue(address, out var listener) || listener == line)
            {
                line.Say(new { type = "dial-failed", address, reason = "Nobody listens on the address." });
            }
            else if (listener.Partner != null)
            {
                line.Say(new { type = "dial-failed", address, reason = "The address is busy." });
            }
            else
            {
                (line.Partner, listener.Partner) = (listener, line);
                listener.Say(new { type = "paired", address });
                line.Say(new { type = "paired", address });
            }
        }
    }

    public void Relay(Line line, byte[] message)
    {
        lock (gate) line.Partner?.Outbox.Writer.TryWrite(message);
    }

    public void Unpair(Line line)
    {
        lock (gate)
        {
            // Both ends are cleared together, so a second goodbye does nothing. Addresses stay,
            // and the listener can be dialled again.
            if (line.Partner is not { } partner) return;
            (line.Partner, partner.Partner) = (null, null);
            partner.Say(new { type = "goodbye" });
        }
    }

    public void Disconnect(Line line)
    {
        lock (gate)
        {
            StopListening(line);
            // Unpair enters the gate again, which Lock allows on the same thread.
            Unpair(line);
        }
    }

    void StopListening(Line line)
    {
        if (line.Address != null) listeners.Remove(line.Address);
        line.Address = null;
    }
}
