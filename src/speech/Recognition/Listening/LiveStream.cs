using Zintavo.Assessment;
using Zintavo.Assessment.Audio;

namespace Zintavo.Speech.Recognition.Listening;

/// <summary>
/// A recording in progress. Scoring starts at each pause, on the bet that the child has finished, so that the verdict
/// is usually ready by the time the recorder has waited out its silence.
/// </summary>
internal sealed class LiveStream(UtteranceBuffer buffer, Attempt attempt)
{
    Task<Verdict>? assessment;
    int assessedLength;

    public int Chunks { get; private set; }

    public bool TryAdd(ReadOnlySpan<short> samples)
    {
        if (!buffer.TryAppend(samples)) return false;
        Chunks++;
        if (buffer.SpeakerHasPaused) AssessSoFar();
        return true;
    }

    public Task<Verdict> Finish() =>
        buffer.Length > 0 ? AssessSoFar() : Task.FromException<Verdict>(new InvalidDataException("The stream is empty."));

    Task<Verdict> AssessSoFar()
    {
        if (assessment is not null && assessedLength == buffer.Length) return assessment;
        assessedLength = buffer.Length;
        return assessment = Assess(buffer.ToRecording());
    }

    Task<Verdict> Assess(Recording recording) => attempt.Assess(() => recording);
}
