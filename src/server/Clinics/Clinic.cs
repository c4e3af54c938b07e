using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zintavo.Server.Clinics;

/// <summary>Everything that clinic.json holds.</summary>
sealed record Clinic(
    Child[] Children, Sound[] Sounds, Plan[] Plans,
    Child? Guest = null, Parent[]? Parents = null, Game[]? Games = null, string KioskCode = "")
{
    public IEnumerable<Child> Everyone => Guest is null ? Children : Children.Append(Guest);

    public IEnumerable<Word> Words => Plans.SelectMany(plan => plan.Words).DistinctBy(word => word.Id);

    public Child? FindChild(int id) => Everyone.FirstOrDefault(child => child.Id == id);

    public IEnumerable<Plan> PlansOf(Child child) => child.Plans.Distinct().Select(id => Plans.First(plan => plan.Id == id));

    public Sound SoundNamed(string name) => Sounds.First(sound => sound.Name == name);
}

/// <summary>One card of the users screen. <paramref name="Clips"/> names the sounds whose instruction clips they get.</summary>
sealed record Child(
    int Id, string FirstName, int[] Plans, string LastName = "", string Avatar = "",
    Language Language = Language.English, Feedback Feedback = Feedback.Automatic, int GameMode = Child.OrdinaryPlay,
    bool Log = false, bool Developer = false, string[]? Clips = null)
{
    public const int OrdinaryPlay = 2;
}

/// <summary>A target sound with the scores that divide Bad, Medium and Good.</summary>
sealed record Sound(int Id, string Name, double Low = 0.3, double High = 0.7);

/// <summary>A list of words that practise one sound. With imitation the child hears each word first.</summary>
sealed record Plan(int Id, string Sound, Word[] Words, string Created = "", bool Imitation = false);

/// <summary>A word to practise. Its id is also its utterance's id, and names its media files.</summary>
sealed record Word(int Id, string Text, string[] Sounds, string Picture, string Say = "")
{
    public Language Language => Text.Any(letter => letter is >= 'א' and <= 'ת') ? Language.Hebrew : Language.English;
}

/// <summary>An account of the parents' portal.</summary>
sealed record Parent(string Username, string PasswordHash, int[] Children);

/// <summary>A game's names in the catalogue, and what the clinician may tune in it.</summary>
sealed record Game(int Id, string English, string Hebrew, GameParameter[]? Parameters = null);

/// <summary>One setting of a game.</summary>
sealed record GameParameter(string Name, int Value, string Units = "");

/// <summary>The numbers are the API's language ids.</summary>
enum Language
{
    English = 1,
    Hebrew = 2,
}

/// <summary>The numbers are the API's feedback modes.</summary>
enum Feedback
{
    Automatic = 1,
    SemiAutomatic = 2,
    Manual = 3,
}

/// <summary>Reads strictly, so that a misspelt key is reported instead of quietly taking a default.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, UseStringEnumConverter = true,
    ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    RespectNullableAnnotations = true, RespectRequiredConstructorParameters = true,
    GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(Clinic))]
sealed partial class ClinicJson : JsonSerializerContext;
