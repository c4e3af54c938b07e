/*
 * Builds the map and a single Levels panel that serves all the locations. A location's button
 * passes its name to MapManager.selectlevel, and when the manager raises Chosen, the handler here
 * puts that location's emblem and title on the panel. Location buttons and level buttons are also
 * registered in the manager's lists, lvlBtn and lvlBtns. The locale is applied first, because
 * names and texts are read while the scene is built.
 */
using System.Globalization;

namespace Zintavo.Games.HiddenObject.Scenes;

/// <summary>The scene "selectLevel": the island with its locations, and the panel of a location's levels.</summary>
public static class MapScene
{
    const float Medallion = 116;

    public static Node Build()
    {
        Player.ApplyLocale();
        var locations = Enumerable.Range(0, Location.Count).Select(Location.Load).ToList();
        var levels = new Panel("Levels", 880, 580);
        var map = new MapManager { selectLevelPanel = levels };
        var music = AudioSource.Music("hidden_object/theme");
        // Follow leaves the volume alone when it gets null, so a missing or unreadable setting is
        // turned into false here and the music is silent.
        music.Follow(Switch.AnyCase(ProgressKeys.Current.Music) ?? false);

        var emblem = new Sprite((Picture?)null, 104);
        var title = Kit.Title("", 560);
        levels.With(
            Box.Disc(150, Palette.Card).At(0, -290).With(emblem),
            title.At(0, -185),
            new Grid(4, 28) { Enumerable.Range(1, ProgressKeys.Levels).Select(level => LevelButton(map, level)) }.Reading().At(0, 65),
            Kit.Round("Close", "back", Palette.Navigate, levels.Hide).At(Kit.TopLeft - Screen.Centre));
        // locID is the zero-based index given to levelButton below, so it fits straight into the
        // locations list.
        map.Chosen += chosen =>
        {
            emblem.Picture = Picture.Load($"noto/{locations[chosen.locID].emblem}");
            title.Text = Player.NameOf(locations[chosen.locID]);
        };

        return new Node
        {
            map,
            music,
            Kit.Backdrop("hidden_object/map"),
            Kit.Banner(Player.Text("ho_where"), 52, 900, 70).At(640, 52),
            locations.Select((location, index) => LocationButton(map, location, index)),
            Kit.BackButton(map.exitToMenu),
            levels,
        };
    }

    static Node LocationButton(MapManager map, Location location, int index)
    {
        // Names count from 1 and the list from 0: index 0 becomes "loc1". The name must match the
        // one used in the ProgressKeys locks.
        var name = ProgressKeys.LocationName(index + 1);
        var button = new Button(name, Medallion, Medallion, () => map.selectlevel(name)) { ClickSound = Kit.Click };
        // Both faces are built at once and handed to levelButton; the medallion starts with the
        // unlocked one showing and the locked one hidden.
        var unlocked = Disc(Palette.Pastel(index), Color.White).With(Kit.Noto(location.emblem, 78).Breathing(0.06f));
        var locked = Disc(Color.Hex(0xC3CAD9), Color.Hex(0xE6EAF2)).With(
            Kit.Noto(location.emblem, 72).Faded(0.45f),
            Box.Disc(48, Palette.SoftInk).At(40, -38).With(Kit.Icon("lock", 28)));
        map.lvlBtn.Add(button.Attach(new levelButton(button, locked, unlocked) { name = name, locID = index }));
        return button.At(location.onMap.Position).With(
            locked.Hidden(),
            unlocked,
            Kit.Banner(Player.NameOf(location), Kit.LeastTextSize).At(0, 76));

        // A corner radius of half the side, 116 / 2 = 58, turns the box into a disc.
        static Box Disc(Color ground, Color rim) =>
            new(Medallion, Medallion, ground, Medallion / 2) { Border = 7, BorderColor = rim, Lip = 7 };
    }

    static Node LevelButton(MapManager map, int level)
    {
        var button = new Button($"Level {level}", 170, 170) { ClickSound = Kit.Click };
        // Indexes 0, 1 and 2 become offsets -1, 0 and 1, which puts the stars 48 apart around the
        // middle of the button.
        var stars = Enumerable.Range(0, StarBands.Most).Select(i => Kit.Noto("star", 46).At(StarPlace(i))).ToList<Node>();
        var padlock = new Box(170, 170, Palette.Resting, 32) { Lip = 8 }.With(Kit.Icon("lock", 72));
        var entry = button.Attach(new lvlBtn(button, padlock, stars));
        // The handler is attached only now because lvlBtn needs the button before loadlvl can be
        // called on it.
        button.Clicked += entry.loadlvl;
        map.lvlBtns.Add(entry);
        // The pale star shapes share the positions of the coloured stars but are not passed to
        // lvlBtn, which gets only the coloured ones and the padlock.
        return button
            .With(
                new Box(170, 170, Palette.Pastel(level), 32) { Lip = 8 },
                Kit.Text(level.ToString(CultureInfo.InvariantCulture), 80).At(0, -26))
            .With(stars.Select(star => Kit.Icon("star", 42).Colored(Palette.Ink.WithAlpha(0.18f)).At(star.Position)))
            .With([.. stars, padlock]);

        // The stars won fill the row from the side the child reads from.
        static Vector2 StarPlace(int index) => new(ReadingOrder.Across(index - 1) * 48, 48);
    }
}
