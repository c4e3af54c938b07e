using System.Numerics.Tensors;

namespace Zintavo.Assessment.Model;

/// <summary>How well each senone explains a frame of sound, and how long states last. Safe to share between threads.</summary>
internal sealed class AcousticModel
{
    public const int Streams = 3;
    public const int FeatureCount = Streams * Codebook.Dimensions;

    const int CodebookSize = Codebook.Gaussians * Codebook.Dimensions;
    const int TransitionsPerState = Phones.StatesEach + 1;

    // The model learnt its contexts from adults' running speech, and a child's single word seldom matches them closely.
    // So each senone's score is pulled this far towards the best that the same state reaches in any context.
    const float ContextSlack = 0.45f;

    readonly Codebook[,] codebooks = new Codebook[Phones.Count, Streams];
    readonly float[] transitions;

    // A frame's scores are kept by phone, then state, so that each of those is one run of columns.
    readonly int[] columns = new int[Triphones.SenoneCount];
    readonly int[] firstColumns = new int[Phones.Count * Phones.StatesEach + 1];

    public AcousticModel(string folder)
    {
        Triphones = new Triphones(Path.Combine(folder, "mdef.txt"));
        transitions = ReadTransitions(Path.Combine(folder, "transition_matrices"));

        var senones = Enumerable.Range(0, Triphones.SenoneCount).OrderBy(Triphones.OwnerOf).ToArray();
        for (var column = 0; column < senones.Length; column++)
        {
            var (phone, state) = Triphones.OwnerOf(senones[column]);
            columns[senones[column]] = column;
            firstColumns[(int)phone * Phones.StatesEach + state + 1] = column + 1;
        }
        ReadCodebooks(folder, senones);
    }

    public Triphones Triphones { get; }

    public int ColumnOf(int senone) => columns[senone];

    public Range ColumnsOf(Phone phone, int state) =>
        firstColumns[(int)phone * Phones.StatesEach + state]..firstColumns[(int)phone * Phones.StatesEach + state + 1];

    public Range ColumnsOf(Phone phone) => ColumnsOf(phone, 0).Start..ColumnsOf(phone, Phones.StatesEach - 1).End;

    /// <summary>The log probabilities of staying in a state for another frame and of moving on.</summary>
    public (float Stay, float Leave) Transition(Phone phone, int state)
    {
        var at = ((int)phone * Phones.StatesEach + state) * TransitionsPerState + state;
        return (transitions[at], transitions[at + 1]);
    }

    /// <summary>Writes the log likelihood of one frame under every senone, by column.</summary>
    public void Score(ReadOnlySpan<float> features, Span<float> scores)
    {
        Span<float> scratch = stackalloc float[Triphones.SenoneCount];
        for (var phone = 0; phone < Phones.Count; phone++)
        {
            var own = scores[ColumnsOf((Phone)phone)];
            var likelihoods = scratch[..own.Length];
            var scale = 0f;
            own.Fill(1);
            for (var stream = 0; stream < Streams; stream++)
            {
                scale += codebooks[phone, stream].Mix(features[(stream * Codebook.Dimensions)..], likelihoods);
                TensorPrimitives.Multiply(own, likelihoods, own);
            }
            TensorPrimitives.Log(own, own);
            TensorPrimitives.Add(own, scale, own);
            for (var state = 0; state < Phones.StatesEach; state++) LoosenContexts(scores[ColumnsOf((Phone)phone, state)]);
        }
    }

    static void LoosenContexts(Span<float> scores)
    {
        var best = TensorPrimitives.Max<float>(scores);
        TensorPrimitives.Multiply(scores, 1 - ContextSlack, scores);
        TensorPrimitives.Add(scores, ContextSlack * best, scores);
    }

    void ReadCodebooks(string folder, int[] senonesByColumn)
    {
        var means = ModelFile.ReadFloats(Path.Combine(folder, "means"), 8, codebooks.Length * CodebookSize);
        var variances = ModelFile.ReadFloats(Path.Combine(folder, "variances"), 8, codebooks.Length * CodebookSize);
        var packed = ModelFile.ReadLastBytes(Path.Combine(folder, "sendump"), Streams * Codebook.Gaussians * columns.Length);
        var unpacked = Enumerable.Range(0, 256).Select(code => (float)Math.Pow(1.0001, -1024 * code)).ToArray();

        for (var book = 0; book < codebooks.Length; book++)
        {
            var (phone, stream) = Math.DivRem(book, Streams);
            var senones = senonesByColumn[ColumnsOf((Phone)phone)];
            var weights = new float[Codebook.Gaussians * senones.Length];
            for (var at = 0; at < weights.Length; at++)
            {
                var (gaussian, senone) = Math.DivRem(at, senones.Length);
                weights[at] = unpacked[packed[(stream * Codebook.Gaussians + gaussian) * columns.Length + senones[senone]]];
            }
            var own = (book * CodebookSize)..((book + 1) * CodebookSize);
            codebooks[phone, stream] = new Codebook(means.AsSpan(own), variances.AsSpan(own), weights);
        }
    }

    static float[] ReadTransitions(string path)
    {
        var counts = ModelFile.ReadFloats(path, 5, Phones.Count * Phones.StatesEach * TransitionsPerState);
        return [.. counts.Chunk(TransitionsPerState).SelectMany(row => row.Select(count => MathF.Log(count / row.Sum())))];
    }
}
