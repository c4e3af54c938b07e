namespace Zintavo.Speech.Hub;

/// <summary>What the hub, which outlives scenes, needs of the current scene's recorder.</summary>
public interface IUtteranceRecorder
{
    /// <summary>Gets the path of each finished video.</summary>
    event Action<string>? VideoSaved;

    /// <summary>A recording's files are not complete yet.</summary>
    bool IsSaving { get; }

    /// <summary>Drops a running recording. Whatever that has to wait for runs on the host.</summary>
    void Cancel(Component host);
}
