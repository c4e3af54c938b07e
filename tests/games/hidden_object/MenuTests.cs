/*
 * Checks that the menu shows the same name as its catalogue tile, in English for Maya and in
 * Hebrew for the other child, by looking for the record's name before and after the tile is
 * tapped.
 */
using Zintavo.Drive;
using Zintavo.Shell.Catalogue;
using Zintavo.TestSupport;

namespace Zintavo.Games.HiddenObject.Tests;

public sealed class MenuTests
{
    [Theory]
    [InlineData("Maya")]
    [InlineData("נועה")]
    public void The_menu_bears_the_name_of_its_tile_in_the_catalogue(string child)
    {
        using var app = new TestApp();
        app.Login(child);
        var record = GameRecords.All().Single(game => game.GameScene == "menu");
        var name = child == "Maya" ? record.GameEnName : record.GameHeName;
        Assert.True(Sight.ShowsText(name), name);

        app.Tap("Game 1");
        app.Until(() => Stage.SceneName == "menu", "the menu");
        Assert.True(Sight.ShowsText(name), name);
    }
}
