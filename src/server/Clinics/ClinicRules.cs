/*
 * Checks a parsed clinic for repeated ids, values out of range and references to things that do
 * not exist. The Check methods yield bare messages, and Each adds the item's place, such as
 * /plans/2/words/0. JsonLines keys its lines by the same form, which lets ClinicFile name the
 * line. ClinicFile reports only the first fault, so the order in Faults decides which one the user
 * sees.
 */
using Zintavo.Server.Portal;

namespace Zintavo.Server.Clinics;

/// <summary>What a well-formed clinic.json must also get right. Each fault comes with its place in the file.</summary>
static class ClinicRules
{
    public static IEnumerable<(string Place, string Message)> Faults(Clinic clinic) =>
    [
        .. Repeats(clinic.Children, "/children", child => child.Id),
        .. Repeats(clinic.Sounds, "/sounds", sound => sound.Id),
        .. Repeats(clinic.Sounds, "/sounds", sound => sound.Name),
        .. Repeats(clinic.Plans, "/plans", plan => plan.Id),
        .. Each(clinic.Sounds, "/sounds", CheckSound),
        .. Each(clinic.Children, "/children", child => CheckChild(clinic, child)),
        .. CheckGuest(clinic).Select(message => ("/guest", message)),
        .. Each(clinic.Parents ?? [], "/parents", parent => CheckParent(clinic, parent)),
        .. clinic.Plans.SelectMany((plan, index) => Each(plan.Words, $"/plans/{index}/words", word => CheckWord(clinic, word))),
    ];

    static IEnumerable<string> CheckSound(Sound sound)
    {
        // Equal thresholds pass, as do 0 and 1 themselves: 0.3 and 0.7 are fine, 0.8 and 0.7 are
        // not.
        if (sound.Low < 0 || sound.Low > sound.High || sound.High > 1)
            yield return "Thresholds lie between 0 and 1, and low is not above high.";
    }

    static IEnumerable<string> CheckChild(Clinic clinic, Child child)
    {
        if (child.Id <= 0) yield return "An id must be 1 or more.";
        // The enum converter also accepts plain numbers, so a language of 9 parses and has to be
        // caught here.
        if (!Enum.IsDefined(child.Language) || !Enum.IsDefined(child.Feedback)) yield return "Unknown language or feedback.";
        // Except drops duplicates, so an unknown plan listed twice is reported once.
        foreach (var id in child.Plans.Except(clinic.Plans.Select(plan => plan.Id))) yield return $"There is no plan {id}.";
        foreach (var message in CheckSoundNames(clinic, child.Clips ?? [])) yield return message;
    }

    /// <summary>
    /// A clash of ids is reported alone; the guest's other faults show up only after it is gone.
    /// </summary>
    static IEnumerable<string> CheckGuest(Clinic clinic) => clinic.Guest switch
    {
        null => [],
        var guest when clinic.Children.Any(child => child.Id == guest.Id) => ["The guest has a child's id."],
        var guest => CheckChild(clinic, guest),
    };

    static IEnumerable<string> CheckParent(Clinic clinic, Parent parent)
    {
        if (!PasswordHash.IsWellFormed(parent.PasswordHash)) yield return $"passwordHash must read {PasswordHash.Form}.";
        // FindChild also looks at the guest, so a parent may list the guest's id.
        foreach (var id in parent.Children.Where(id => clinic.FindChild(id) is null)) yield return $"There is no child {id}.";
    }

    static IEnumerable<string> CheckWord(Clinic clinic, Word word)
    {
        if (word.Id <= 0) yield return "An id must be 1 or more.";
        if (string.IsNullOrWhiteSpace(word.Text) || word.Sounds.Length == 0) yield return "A word needs a text and a sound.";
        // Words keeps the first word of each id, and later ones must agree with it. Word 7 may
        // stand in two plans with the same text, picture and say, but "sun" in one and "fish" in
        // the other is a fault at the second. Their sounds may differ.
        var first = clinic.Words.First(other => other.Id == word.Id);
        if ((first.Text, first.Picture, first.Say) != (word.Text, word.Picture, word.Say))
            yield return $"The id {word.Id} already belongs to \"{first.Text}\".";
        foreach (var message in CheckSoundNames(clinic, word.Sounds)) yield return message;
    }

    static IEnumerable<string> CheckSoundNames(Clinic clinic, string[] names) =>
        names.Except(clinic.Sounds.Select(sound => sound.Name)).Select(name => $"\"{name}\" is not in the list of sounds.");

    static IEnumerable<(string, string)> Each<T>(T[] items, string place, Func<T, IEnumerable<string>> check) =>
        items.SelectMany((item, index) => check(item).Select(message => ($"{place}/{index}", message)));

    static IEnumerable<(string, string)> Repeats<T>(T[] items, string place, Func<T, object> key)
    {
        // The set fills while the result is enumerated, so the result can be enumerated only once;
        // a second pass would report every item. For ids 1, 2, 1 the fault is at index 2.
        var seen = new HashSet<object>();
        return Each(items, place, item => seen.Add(key(item)) ? [] : [$"{key(item)} is used twice."]);
    }
}
