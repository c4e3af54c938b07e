using System.Globalization;

namespace Zintavo.Games.JungleBall.Play;

public enum StretchKind { Flat, Slope, Hill, Bridge, Gap, Saw, Ditch, Leap, Spikes, Fire, Plant, Rock, Word, Finish }

/// <summary>One stretch of a level, from its left end on the ground.</summary>
public sealed record Stretch(StretchKind Kind, Vector2 Start, float Length, float Height = 0, int Coins = 0)
{
    public Vector2 End => Start + new Vector2(Length, Kind is StretchKind.Slope or StretchKind.Gap ? Height : 0);
    public Vector2 Middle => Way(0.5f);

    /// <summary>Only a drawn line gets the ball across, or to its coins.</summary>
    public bool NeedsLine => Kind is StretchKind.Gap or StretchKind.Saw or StretchKind.Ditch or StretchKind.Leap;

    public bool NeedsTiming => Kind is StretchKind.Spikes or StretchKind.Fire or StretchKind.Plant or StretchKind.Rock;

    /// <summary>
    /// The surface that the ball is meant to roll on, be it ground or a drawn line, from 0 to 1 along the stretch.
    /// </summary>
    public Vector2 Way(float share) => Start + new Vector2(Length * share, Height * Kind switch
    {
        StretchKind.Hill or StretchKind.Leap => (1 - MathF.Cos(MathF.Tau * share)) / 2,
        StretchKind.Slope => Ease.SineInOut.Apply(share),
        _ => share,
    });
}

/// <summary>Reads a level's data; levels/README.md gives the format.</summary>
public static class Course
{
    public static readonly Vector2 Start = new(0, -4);

    const float RunUp = 5, HazardLength = 5, WordLength = 9, FinishLength = 30, BeforeStart = 14;

    public static IReadOnlyList<Stretch> Load(int level)
    {
        List<Stretch> course = [new(StretchKind.Flat, Start - new Vector2(BeforeStart, 0), BeforeStart + RunUp)];
        foreach (var line in Content.ReadText($"jungle_ball/levels/{level:00}.txt").Split('\n'))
        {
            if (line.Split(' ', StringSplitOptions.RemoveEmptyEntries) is not [var word, .. var rest] || word.StartsWith('#'))
                continue;
            var stretch = Read(Enum.Parse<StretchKind>(word, ignoreCase: true),
                Array.ConvertAll(rest, n => float.Parse(n, CultureInfo.InvariantCulture)));
            // Level ground before each danger: a place to stop, draw, and come back to.
            if (stretch.NeedsLine || stretch.NeedsTiming) Append(new Stretch(StretchKind.Flat, default, RunUp));
            Append(stretch);
        }
        Append(new Stretch(StretchKind.Finish, default, FinishLength));
        return course;

        void Append(Stretch stretch) => course.Add(stretch with { Start = course[^1].End });
    }

    static Stretch Read(StretchKind kind, float[] numbers) => numbers switch
    {
        [] => new Stretch(kind, default, kind == StretchKind.Word ? WordLength : HazardLength),
        [var length, var coins] => new Stretch(kind, default, length, 0, (int)coins),
        [var length, var height, var coins] => new Stretch(kind, default, length, height, (int)coins),
        _ => throw new InvalidDataException($"A {kind} cannot have {numbers.Length} numbers."),
    };
}
