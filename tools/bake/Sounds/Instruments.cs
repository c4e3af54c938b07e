/*
 * Holds two name tables, parsed once from text by Table: drum names give the key to strike,
 * instrument names give the program to select. NoteList looks up drum names while reading notes,
 * and Band asks ProgramOf for a track's program. A name may stand in both tables with different
 * meanings, as whistle does.
 */
namespace Zintavo.Bake.Sounds;

/// <summary>Names for the General MIDI programs and drum keys that suit a children's game.</summary>
public static class Instruments
{
    public const string DrumKit = "drums";

    public static readonly Dictionary<string, int> Drums = Table("""
        kick=36 rim=37 snare=38 clap=39 lowtom=41 hat=42 tom=45 openhat=46 hightom=48 crash=49 ride=51 tambourine=54
        splash=55 cowbell=56 bongo=60 lowbongo=61 conga=63 lowconga=64 shaker=70 whistle=71 longwhistle=72 guiro=73
        claves=75 block=76 lowblock=77 triangle=81 sleighbell=83
        """);

    private static readonly Dictionary<string, int> Programs = Table("""
        piano=0 epiano=4 harpsichord=6 celesta=8 glockenspiel=9 musicbox=10 vibraphone=11 marimba=12 xylophone=13 bells=14
        organ=16 accordion=21 harmonica=22 guitar=24 steelguitar=25 eguitar=27 bass=32 ebass=33 slapbass=36 synthbass=38
        violin=40 cello=42 pizzicato=45 harp=46 timpani=47 strings=48 choir=52 trumpet=56 trombone=57 tuba=58 horn=60
        brass=61 sax=65 oboe=68 bassoon=70 clarinet=71 piccolo=72 flute=73 recorder=74 panflute=75 whistle=78 ocarina=79
        square=80 saw=81 pad=89 crystal=98 banjo=105 kalimba=108 tinkle=112 steeldrum=114 woodblock=115 taiko=116
        seashore=122 bird=123 phone=124 applause=126
        """);

    /// <summary>
    /// Takes the track's first argument as the drum kit, a number or a name, in that order. The
    /// drum kit returns 0 because Band sends a program on the drum channel too. A number such as
    /// 200 falls through to the names and ends in the fault.
    /// </summary>
    public static int ProgramOf(Statement track)
    {
        var name = track.Argument(0, "an instrument");
        if (name == DrumKit) return 0;
        if (int.TryParse(name, out var program) && program is >= 0 and < 128) return program;
        if (Programs.TryGetValue(name, out program)) return program;
        throw track.Fault($"There is no instrument \"{name}\". Give 0 to 127, or: {string.Join(' ', Programs.Keys)}.");
    }

    /// <summary>
    /// A name given twice in one table makes ToDictionary throw when the class is first used.
    /// </summary>
    private static Dictionary<string, int> Table(string text) => text
        .Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries)
        .Select(entry => entry.Split('='))
        .ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));
}
