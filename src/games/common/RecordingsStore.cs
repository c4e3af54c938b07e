using Zintavo.Speech.Hub;

namespace Zintavo.Games.Common;

/// <summary>
/// Has the hub store a game's recordings behind a waiting panel, and goes on once they are sent. It listens to the
/// persistent hub only while a store is under way, and never after its scene.
/// </summary>
/// <param name="gameName">The name under which the hub stores them.</param>
public sealed class RecordingsStore(string gameName) : Component
{
    Node? panel;
    Action? then;

    /// <summary>
    /// Shows the panel and asks the hub to store. When the recordings are sent, or at once without a hub, the panel hides
    /// and <paramref name="next"/> runs. A store that is asked for again goes on only to the newer <paramref name="next"/>.
    /// </summary>
    public void Store(Node waitingPanel, Action next)
    {
        (panel, then, waitingPanel.Active) = (waitingPanel, next, true);
        if (SpeechSystem.instance is not { } hub)
        {
            Sent();
            return;
        }
        hub.onWavesSended -= Sent;
        hub.onWavesSended += Sent;
        hub.storeRecordings(gameName);
    }

    protected override void OnDestroy() => SpeechSystem.instance?.onWavesSended -= Sent;

    void Sent()
    {
        SpeechSystem.instance?.onWavesSended -= Sent;
        panel?.Active = false;
        var next = then;
        then = null;
        next?.Invoke();
    }
}
