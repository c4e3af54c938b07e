/*
 * Checks bodies, colliders and physics settings by letting time pass on a TestStage and reading
 * where things ended up or which events were told. Ball builds a new falling body for each test
 * that needs one. Gravity, time scale and step length are static, so one test spoils them on
 * purpose and loads the scene again to see them reset. PhysicsStepTests counts steps instead of
 * measuring positions.
 */
namespace Zintavo.Engine.Tests;

public class PhysicsTests
{
    static Node Ball(float y, out Body2D body, out CircleCollider circle) =>
        new Node("Ball") { new Body2D().As(out body), new CircleCollider(0.5f).As(out circle) }.At(0, y);

    [Fact]
    public void AFastBallStopsOnALineThatWasDrawnPointByPoint()
    {
        using var stage = new TestStage();
        var line = new EdgeCollider();
        var ball = Ball(5, out var body, out var circle);
        Stage.Scene.Add(new WorldCamera(5) { ball, new Node { line } });
        // The 25 points are added when the collider is already in the scene, so its shape must
        // follow each addition.
        for (var x = -3f; x <= 3; x += 0.25f) line.AddPoint(new Vector2(x, 1));
        var normals = new List<Vector2>();
        circle.Collided += hit => normals.Add(hit.Normal);

        // At the usual step of 0.02 s the ball moves 1.8 units, more than its diameter of 1, and
        // could pass the line between two steps.
        body.Velocity = new Vector2(0, -90);
        stage.Seconds(1);

        // The line's height of 1 plus the ball's radius of 0.5.
        Assert.Equal(1.5, ball.Y, 0.05);
        Assert.True(normals[0].Y > 0.8f);
        Assert.Equal(2, Physics2D.RayCast(new Vector2(2, 3), new Vector2(2, -3))!.Value.Distance, 0.01);
    }

    [Fact]
    public void TriggersTellBothSidesOnceAndMayDestroyThemselves()
    {
        using var stage = new TestStage();
        var ball = Ball(3, out _, out var circle);
        var coin = new Node("Coin") { new BoxCollider(1, 1) { IsTrigger = true }.As(out var box) };
        var gate = new Node("Gate") { new BoxCollider(1, 1) { IsTrigger = true } }.At(0, -3);
        var told = new List<string>();
        circle.TriggerEntered += other => told.Add($"+{other.Node.Name}");
        circle.TriggerLeft += other => told.Add($"-{other.Node.Name}");
        // The coin removes itself inside the callback, yet the ball must still hear that it left,
        // and once.
        box.TriggerEntered += _ => coin.DestroyNow();
        Stage.Scene.Add(new WorldCamera(5) { ball, coin, gate });

        stage.Seconds(2);

        Assert.Equal(["+Coin", "-Coin", "+Gate", "-Gate"], told);
        Assert.True(coin.IsDestroyed);
    }

    [Fact]
    public void ABodyObeysItsMassItsKindAndItsNode()
    {
        using var stage = new TestStage();
        var ball = Ball(0, out var body, out var circle);
        body.Mass = 4;
        Stage.Scene.Add(new WorldCamera(5) { ball });
        circle.Radius = 2;

        body.AddImpulse(new Vector2(8, 0));
        // Impulse over mass: 8 / 4 = 2. The mass must outlast both joining the scene and the
        // change of radius.
        Assert.Equal(2, body.Velocity.X, 0.001);

        body.Kind = BodyKind.Kinematic;
        ball.Position = new Vector2(7, 7);
        stage.Seconds(1);
        Assert.Equal(new Vector2(7, 7), ball.Position);
        // This point is one unit from the centre, outside the first radius of 0.5 and inside the
        // new one of 2.
        Assert.Same(circle, Physics2D.At(new Vector2(8, 7)));
    }

    [Fact]
    public void EverySceneGetsFreshGravityStepAndTimeScale()
    {
        using var stage = new TestStage(() => new WorldCamera(5) { Ball(0, out _, out _) });
        (Physics2D.Gravity, Time.Scale, Time.PhysicsStep) = (Vector2.Zero, 0.01f, 0.0002f);

        Stage.Load("0");
        stage.Frames();
        stage.Seconds(1);

        // A fall of one second is half of 9.8; under the zero gravity set above, the ball would
        // have stayed at 0.
        Assert.Equal(-4.9, Stage.Find("Ball")!.Y, 0.2);
    }
}

public class PhysicsStepTests
{
    class Stepper : Component
    {
        public int Steps;

        protected override void OnPhysicsStep() => Steps++;
    }

    // Inherits the override, as a game's component may from a shared base.
    sealed class InheritedStepper : Stepper;

    [Fact]
    public void EveryComponentThatStepsIsCalledOnEachStepAlsoInSlowMotion()
    {
        using var stage = new TestStage();
        var (own, inherited) = (new Stepper(), new InheritedStepper());
        Stage.Scene.Add(new Node { own, inherited, new Body2D() });
        stage.Frames();
        (own.Steps, inherited.Steps) = (0, 0);
        stage.Seconds(1);
        var atFullSpeed = own.Steps;
        // A hundredth of the time, cut into steps of a hundredth of the usual length: as many steps as at full speed.
        // The first frame takes what was left of the last long step in short ones.
        (Time.Scale, Time.PhysicsStep) = (0.01f, 0.0002f);
        stage.Frames();
        var before = own.Steps;
        stage.Seconds(1);

        // The margin of two steps allows for the part of a step left over at either end.
        Assert.InRange(own.Steps - before, atFullSpeed - 2, atFullSpeed + 2);
        Assert.Equal(own.Steps, inherited.Steps);
    }
}
