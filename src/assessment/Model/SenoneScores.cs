using System.Buffers;
using System.Numerics.Tensors;

namespace Zintavo.Assessment.Model;

/// <summary>Every senone's score for every frame of an utterance. Megabytes large, so its memory is pooled.</summary>
internal sealed class SenoneScores : IDisposable
{
    readonly AcousticModel model;
    readonly float[] scores;

    public SenoneScores(AcousticModel model, IReadOnlyList<float[]> frames)
    {
        this.model = model;
        Frames = frames.Count;
        scores = ArrayPool<float>.Shared.Rent(Frames * Triphones.SenoneCount);
        for (var frame = 0; frame < Frames; frame++) model.Score(frames[frame], this[frame]);
    }

    public int Frames { get; }

    /// <summary>One frame's scores, by the model's columns.</summary>
    public Span<float> this[int frame] => scores.AsSpan(frame * Triphones.SenoneCount, Triphones.SenoneCount);

    public float Best(int frame) => TensorPrimitives.Max<float>(this[frame]);

    public float Best(int frame, Phone phone) => TensorPrimitives.Max<float>(this[frame][model.ColumnsOf(phone)]);

    public float Best(int frame, Phone phone, int state) =>
        TensorPrimitives.Max<float>(this[frame][model.ColumnsOf(phone, state)]);

    public void Dispose() => ArrayPool<float>.Shared.Return(scores);
}
