/*
 * Builds the painting screen once and wires its controls to the manager and the drawing area. Tool
 * and paint buttons write straight to the area or go through the manager's Dip, and a ring marks
 * the current choice in each group. Build also hands the manager the music toggle, the question
 * before wiping and the cover for word breaks, which the manager then switches on and off.
 */
using Zintavo.Games.Common.Words;
using Zintavo.Games.WordGames.Painting.Colouring;
using Zintavo.Games.WordGames.Painting.Play;
using Zintavo.Session;

namespace Zintavo.Games.WordGames.Painting.Scenes;

/// <summary>The painting screen: the page, the tools at its sides and the paint pots below it.</summary>
static class EaselScreen
{
    /// <summary>
    /// The first entry is the colour that a new screen starts with.
    /// </summary>
    static readonly (string Name, uint Rgb)[] Paints =
    [
        ("Red", 0xF0433A), ("Orange", 0xFF8C26), ("Yellow", 0xFFDA33), ("Lime", 0xA3E04A), ("Green", 0x2FA85A), ("Sky", 0x8ED4FF),
        ("Blue", 0x2F6FE0), ("Purple", 0x8B55D9), ("Pink", 0xFF8FC0), ("Magenta", 0xD6338F), ("Turquoise", 0x2BC9BD),
        ("Peach", 0xFFD0A8),
        ("Brown", 0x96592E), ("Grey", 0x9AA3B5), ("Black", 0x3A3A44), ("White", 0xFFFFFF),
    ];

    public static Node Build(PaintingGameManager game, DrawingArea area, CursorZoom zoom)
    {
        // Each group has a single ring, which is passed to whichever button is chosen, so no other
        // button has to be unmarked.
        var (chosenTool, chosenPaint) = (Ring(), Ring());
        var tools = Enum.GetValues<Tool>().Select(tool =>
            Choice($"{tool}", Palette.Card, chosenTool, () => area.Tool = tool).With(Face(tool))).ToList();
        var pots = Paints.Select(paint =>
            Choice(paint.Name, Color.Hex(paint.Rgb), chosenPaint, () => Dip(Color.Hex(paint.Rgb)))).ToList();
        // The buttons follow the order of the Tool values, which run from 0 without gaps, so a
        // tool's number is also its index: Fill is 3, the fourth button.
        tools[(int)area.Tool].Add(chosenTool);
        pots[0].Add(chosenPaint);
        // The area gets its colour directly, so that it agrees with the ring on the first pot
        // before anything is clicked.
        area.Color = Color.Hex(Paints[0].Rgb);

        var hand = Flourish.Hand(new Vector2(640, 300), new Vector2(640, 300));
        // The hint hand goes away at the first press on the page.
        area.Pressed += _ => hand.Destroy();
        return new Node("Easel")
        {
            Frame().At(640, 300),
            area.At(640, 300),
            Kit.BackButton(game.StopGame),
            Grid.Column(14).At(68, 382).With(tools),
            new Grid(8, 30, 10).At(640, 696).With(pots),
            Grid.Column(22).At(1212, 233).With(
                Kit.HomeButton(game.OnExitGame, RoundButton.Diameter),
                Kit.IconToggle("Music", "music", false, _ => game.AudioButton()).As(out game.musicToggle),
                Kit.Round("Undo", "undo", Palette.Again, area.Undo),
                Kit.Round("Clear", "trash", Palette.Stop, () => game.confirmScreen.Active = true)),
            hand,
            zoom,
            Confirm(area).As(out game.confirmScreen),
            TimeToTalk().As(out game.preventInteraction),
        };

        void Dip(Color color)
        {
            // Choosing a paint while the eraser is held switches to the medium brush, so the tool
            // ring has to move to index 1. With other tools Dip returns false and the ring stays.
            if (game.Dip(color)) tools[(int)area.Tool].Add(chosenTool);
        }
    }

    // Four strips instead of a card: the middle would be drawn only to be covered by the page.
    static Node Frame() => new()
    {
        ((int[])[-1, 1]).SelectMany(side => (Node[])
        [
            new Box(Sheet.Width + 24, 24, Color.Hex(0xC98B4B), 12).At(0, side * Sheet.Height / 2),
            new Box(24, Sheet.Height + 24, Color.Hex(0xC98B4B), 12).At(side * Sheet.Width / 2, 0),
        ]),
    };

    static Box Ring() => new(100, 100, Color.Clear, 50) { Border = 7, BorderColor = Palette.Ink };

    /// <summary>
    /// The click handler moves the ring after the button exists, since it has to add the mark to
    /// that very button.
    /// </summary>
    static RoundButton Choice(string name, Color color, Node mark, Action choose)
    {
        var button = new RoundButton(name, null, color, choose);
        button.Clicked += () => button.Add(mark);
        return button;
    }

    /// <summary>
    /// The three brushes share one picture and differ in the disc beside it: their numbers 0, 1 and
    /// 2 give sizes 12, 24 and 36. A tool added before them in the enum would shift these sizes.
    /// </summary>
    static Node Face(Tool tool) => tool switch
    {
        Tool.Fill => Kit.Noto("bucket", 60),
        Tool.Eraser => new Sprite("painting/eraser", 62),
        _ => new Node { Box.Disc(12 + 12 * (int)tool, Palette.Ink).At(-12, 13), Kit.Noto("paintbrush", 50).At(10, -9) },
    };

    static Panel Confirm(DrawingArea area)
    {
        var panel = new Panel("Confirm", 640, 400)
        {
            Kit.Emblem("sponge").At(0, -210),
            Kit.Title(Child.Reads("Start over?", "מתחילים מחדש?"), 580).At(0, -75),
        };
        return panel.With(Kit.Row(
            Kit.Round("No", "close", Palette.Navigate, panel.Hide, 120),
            Kit.Round("Yes", "trash", Palette.Stop, () =>
            {
                // Wipe remembers the page first, so Undo can bring the painting back.
                area.Wipe();
                panel.Hide();
            }, 120)).Reading().At(0, 75));
    }

    /// <summary>
    /// Starts hidden and blocks touches while shown. The manager's InBreak reads whether this node
    /// is active, so showing it also counts as being in a break.
    /// </summary>
    static Node TimeToTalk() => new Node("Break").Sized(Screen.Width, Screen.Height).At(Screen.Centre).Blocking().Hidden()
        .With(TalkNotice.Build().At(0, -60));
}
