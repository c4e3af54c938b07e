/*
 * Fills the menu's three screen nodes with banners, tiles and buttons, and returns them for the
 * scene. Each tile's position in its list is also the index it passes on, to SetGameMode for a
 * grid and to LoadLevel for a category, so the order of Matrix.All and of the categories decides
 * what a press opens. GridTile also registers the padlocks that the menu shows and hides.
 */
using System.Globalization;

namespace Zintavo.Games.WordGames.Memory.Scenes;

/// <summary>The title, the choice of a grid and the choice of pictures.</summary>
static class MenuScreens
{
    const float TileWidth = 250;
    const float TileHeight = 190;

    /// <summary>
    /// The title screen takes its card backs from categories 1 and 2, so the list needs at least
    /// three entries. The title starts visible and the other two screens hidden.
    /// </summary>
    public static IEnumerable<Node> Build(MemoryGameMenu menu, IReadOnlyList<CategoryData> categories) =>
    [
        menu.mainMenuScreen.With(
            Kit.Banner(Texts.Title, 104, 900, 140).At(640, 140),
            Back(categories[2]).At(385, 410).Turned(-16),
            Back(categories[1]).At(895, 410).Turned(16),
            BoardScreen.Face("elephant", 190).At(548, 375).Turned(-6).Bobbing(),
            BoardScreen.Face("elephant", 190).At(732, 375).Turned(6).Bobbing(),
            Kit.PlayButton(menu.ShowGameModeScreen, 160).At(640, 640).Breathing(),
            Kit.BackButton(menu.Quit_UI)),
        menu.gameModeScreen.Hidden().With(
            Kit.Banner(Texts.ChooseGrid, 60, 800, 80).At(640, 70),
            new Grid(3, 26) { Matrix.All.Select((matrix, index) => GridTile(menu, matrix, index)) }.Reading().At(640, 450),
            Kit.BackButton(menu.BackGameModeScreen)),
        menu.gameplayCategoriesScreen.Hidden().With(
            Kit.Banner(Texts.ChooseCategory, 60, 800, 80).At(640, 70),
            new Grid(3, 30) { categories.Select((category, index) => CategoryTile(menu, category, index)) }.Reading().At(640, 450),
            Kit.BackButton(menu.ShowGameModeScreen)),
    ];

    static Sprite Back(CategoryData category) => new(category.flopSprite, 180);

    static Node GridTile(MemoryGameMenu menu, Matrix matrix, int index)
    {
        // The grid stays in sight behind a pale veil, so that a child sees what is still to come.
        var padlock = new Box(TileWidth, TileHeight, Palette.Card.WithAlpha(0.55f), 28) { Kit.Noto("locked", 92).At(0, -10) };
        // Tiles are made in grid order, so the padlock's place in the list equals the grid's
        // index, which ShowLocks compares with lockIndex.
        menu.lockIcons.Add(padlock);
        // Five colours repeat along the tiles, so the sixth has the first one's colour again.
        var colour = Flourish.PartyColors[index % 5].Darker(0.1f);
        // A small picture of the real layout, with cells scaled down to fit the tile: the 30-card
        // grid has cells of about 19, and its 6 columns with gaps of 4 come to about 132 of the
        // 250 width.
        var miniature = new Grid(matrix.Columns, 4)
        {
            Enumerable.Range(0, matrix.Cards).Select(_ => new Box(matrix.CellSize / 6.2f, matrix.CellSize / 6.2f, colour, 5)),
        };
        return Kit.CardButton($"Grid {index}", TileWidth, TileHeight, () => menu.SetGameMode(index)).With(
            miniature.At(0, -26),
            // Two grids have as many cards, so each tile is known by its place in the row of levels.
            Kit.Text((index + 1).ToString(CultureInfo.InvariantCulture), 44).At(0, 64),
            padlock);
    }

    /// <summary>
    /// Shows the category's first three pictures, the first one largest, so cardsSprites needs at
    /// least three entries.
    /// </summary>
    static Node CategoryTile(MemoryGameMenu menu, CategoryData category, int index) =>
        Kit.CardButton($"Category {index}", 280, 280, () => menu.LoadLevel(index)).With(
            new Box(252, 196, Palette.Pastel(index + 2), 20).At(0, -28).With(
                Kit.Noto(category.cardsSprites[1], 84).At(-74, 44),
                Kit.Noto(category.cardsSprites[2], 84).At(74, 44),
                Kit.Noto(category.cardsSprites[0], 120).At(0, -26).Breathing()),
            Kit.Text(Texts.NameOf(category), 38, 250, 56).At(0, 104));
}
