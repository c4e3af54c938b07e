/*
 * Chooses between the English and Hebrew wording through Child.Reads each time a text is asked
 * for, so nothing is cached.
 */
namespace Zintavo.Games.WordGames.Memory.Play;

/// <summary>The game's texts in the child's language.</summary>
static class Texts
{
    // In reading order.
    public static string Title => Child.Reads("Memory", "משחק הזכרון");
    public static string ChooseGrid => Child.Reads("Pick a level", "לאיזה שלב נלך?");
    public static string ChooseCategory => Child.Reads("Pick your pictures", "אילו תמונות?");
    public static string Quit => Child.Reads("Leave this game?", "לצאת מהמשחק?");
    public static string Won => Child.Reads("Well done!", "כל הכבוד!");
    public static string TimeIsUp => Child.Reads("Time's up!", "נגמר הזמן!");

    public static string NameOf(CategoryData category) => Child.Reads(category.categoryDataName, category.hebrew);

    // In display order.
    public static string Score(int value) => Child.Reads($"Score: {value}", $"{value} :דוקינ");

    /// <summary>
    /// The Hebrew letters are stored in reverse with the number in front, ready to be drawn from
    /// left to right; a label that reorders the text itself would turn them round again.
    /// </summary>
    public static string Time(int value) => Child.Reads($"Time: {value}", $"{value} :ןמז");

    public static string TimeBonus(int value) => Child.Reads($"Time Bonus: {value}", $"{value} :ןמז סונוב");

    public static string FinalScore(int value) => Child.Reads($"Final Score: {value}", $"{value} :תיפוס האצות");
}
