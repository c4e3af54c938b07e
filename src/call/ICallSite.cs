using Zintavo.Platform.Calling;

namespace Zintavo.Call;

/// <summary>What the call must be told about the installation and the child. Asked afresh each time.</summary>
public interface ICallSite
{
    bool IsDevelopmentBuild { get; }

    /// <summary>The ws or wss address of the signalling server.</summary>
    string SignallingAddress(bool development);

    IceServer? Relay { get; }

    string? StunServer { get; }

    string ProductName { get; }

    /// <summary>A text in the child's language, in reading order.</summary>
    string Text(string key);
}
