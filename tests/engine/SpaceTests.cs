/*
 * Checks how a mover sweeps through volumes and how solids are drawn. The first test compares
 * positions and the names of what was met. The second captures an offscreen image and reads its
 * pixels.
 */
using SkiaSharp;

namespace Zintavo.Engine.Tests;

public class SpaceTests
{
    [Fact]
    public void AMoverMeetsEverythingOnItsWayInOrderAndStopsAtAWall()
    {
        using var stage = new TestStage();
        var runner =
            new Solid { new Mover3D(new Vector3(1, 2, 1)) { Feeler = new Vector3(1, 1.5f, 1.5f) }.As(out var mover) }.At(0, 3, 0);
        var view = Stage.Scene.Put(new View3D
        {
            new Solid("Ground") { new Volume(new Vector3(9, 2, 900)) }.At(0, -1, 0),
            new Solid("Wall") { new Volume(new Vector3(9, 9, 0.1f)) }.At(0, 0, 100),
            new Solid("Coin") { new Volume(new Vector3(0.2f)) { IsTrigger = true } }.At(0, 1, 50),
            new Solid("Coin aside") { new Volume(new Vector3(0.2f)) { IsTrigger = true } }.At(3, 1, 50),
            runner,
        });
        var met = new List<string>();
        mover.Met += volume => met.Add(volume.Node.Name);

        mover.Move(new Vector3(0, -40, 0));
        // One call covers 300 units, far past the thin wall at 100, so the whole path has to be
        // searched; the repeats must not report the coin or the wall again.
        for (var i = 0; i < 3; i++) mover.Move(new Vector3(0, -0.1f, 300));

        Assert.Equal(["Coin", "Wall"], met);
        Assert.True(mover.IsGrounded);
        // The wall's near face is at 100 - 0.05 = 99.95, and half the mover's depth of 1 comes off
        // that: 99.45.
        Assert.Equal(0, Vector3.Distance(new Vector3(0, 0, 99.45f), runner.Location), 0.01);
        // The ray starts inside the first coin, which must not count as a hit.
        Assert.Equal("Coin aside", view.RayCast(new Vector3(0, 1, 50), new Vector3(5, 0, 0))?.Node.Name);
    }

    [Fact]
    public void ShapesFaceOutwardsNearHidesFarAndTheFlatScreenGoesOverThem()
    {
        var (red, blue, green) = (Color.Hex(0xFF0000), Color.Hex(0x0000FF), Color.Hex(0x00FF00));
        var shapes = new MeshBuilder()
            .Box(new Vector3(-4, 0, 10), new Vector3(3), red).Ball(new Vector3(0, 0, 10), 1.5f, red)
            .Cylinder(new Vector3(4, -1.5f, 10), 1.5f, 3, red).Build();
        // The sheet cuts through the shapes: only their near halves are in front of it.
        var sheet = new Solid("Sheet", Mesh.Card) { Color = blue, Glow = 1, Stretch = new Vector3(40) }.At(0, 0, 10);
        using var stage = new TestStage(() =>
            new Node { new View3D { new Solid("", shapes) { Glow = 1 }, sheet }, new Box(40, 40, green) });

        using var shot = SKBitmap.Decode(stage.Host.Options.Display.Capture(Stage.Root));

        // Row 400 is the middle of the screen; blue there would mean that a near face was missing
        // or drawn behind the sheet.
        Assert.All([-4, 0, 4], x =>
            Assert.Equal(SKColors.Red, shot.GetPixel((int)Stage.Find<View3D>()!.WorldToScreen(new(x, 0, 10)).X, 400)));
        // Lime is Skia's name for 0x00FF00, the colour of the flat box in the corner.
        Assert.Equal((SKColors.Blue, SKColors.Lime), (shot.GetPixel(640, 50), shot.GetPixel(5, 5)));
    }
}
