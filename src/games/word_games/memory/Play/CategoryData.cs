namespace Zintavo.Games.WordGames.Memory.Play;

/// <summary>A set of card pictures, as data/categories.json lists it.</summary>
public sealed class CategoryData
{
    public string categoryDataName = "";
    public string hebrew = "";

    /// <summary>The key of the card back's picture.</summary>
    public string flopSprite = "";

    /// <summary>One Noto picture for each pair of the largest grid.</summary>
    public List<string> cardsSprites = [];

    public static List<CategoryData> LoadAll() =>
        Json.Read<List<CategoryData>>(Content.ReadText("memory/data/categories.json"))
        ?? throw new InvalidDataException("The memory game's categories cannot be read.");
}
