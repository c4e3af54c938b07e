namespace Zintavo.Assessment.Model;

/// <summary>Says which senones (shared states) stand for a phone between two neighbours.</summary>
internal sealed class Triphones
{
    public const int SenoneCount = 5126;

    const string PositionLetters = "ibes";
    const int Columns = 10, FirstSenoneColumn = 6;

    // A first senone of 0 marks a context that the model does not have.
    readonly ushort[] table = new ushort[Phones.Count * Phones.Count * Phones.Count * PositionLetters.Length * Phones.StatesEach];
    readonly ushort[] contextFree = new ushort[Phones.Count * Phones.StatesEach];
    readonly (Phone Phone, int State)[] owners = new (Phone, int)[SenoneCount];

    public Triphones(string path)
    {
        for (var senone = 0; senone < contextFree.Length; senone++)
        {
            contextFree[senone] = (ushort)senone;
            owners[senone] = ((Phone)(senone / Phones.StatesEach), senone % Phones.StatesEach);
        }

        Span<Range> cells = stackalloc Range[Columns + 1];
        foreach (var line in File.ReadLines(path))
        {
            var isRow = line.AsSpan().Split(cells, ' ', StringSplitOptions.RemoveEmptyEntries) == Columns && line[0] != '#';
            if (isRow && line.AsSpan(cells[1]) is not "-") Add(line, cells);
        }

        if (owners.Skip(contextFree.Length).Any(owner => !owner.Phone.IsSpeech())) throw ModelFile.Damaged(path);
    }

    /// <summary>The phone and the state of it that a senone belongs to.</summary>
    public (Phone Phone, int State) OwnerOf(int senone) => owners[senone];

    /// <summary>The three senones for a context; failing that for another word position, then for no context.</summary>
    public ReadOnlySpan<ushort> Find(Phone phone, Phone left, Phone right, WordPosition position)
    {
        var at = IndexOf(phone, left, right, (int)position);
        for (var other = 0; table[at] == 0 && other < PositionLetters.Length; other++) at = IndexOf(phone, left, right, other);
        return table[at] != 0
            ? table.AsSpan(at, Phones.StatesEach)
            : contextFree.AsSpan((int)phone * Phones.StatesEach, Phones.StatesEach);
    }

    void Add(ReadOnlySpan<char> line, ReadOnlySpan<Range> cells)
    {
        var phone = Enum.Parse<Phone>(line[cells[0]]);
        var position = PositionLetters.IndexOf(line[cells[3]][0]);
        var at = IndexOf(phone, Enum.Parse<Phone>(line[cells[1]]), Enum.Parse<Phone>(line[cells[2]]), position);
        for (var state = 0; state < Phones.StatesEach; state++)
        {
            table[at + state] = ushort.Parse(line[cells[FirstSenoneColumn + state]]);
            owners[table[at + state]] = (phone, state);
        }
    }

    static int IndexOf(Phone phone, Phone left, Phone right, int position) =>
        ((((int)phone * Phones.Count + (int)left) * Phones.Count + (int)right) * PositionLetters.Length + position)
        * Phones.StatesEach;
}
