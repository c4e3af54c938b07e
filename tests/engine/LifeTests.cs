/*
 * Checks the order in which components are created, started, paused and destroyed, and what ends
 * their waits, routines and tweens. Diary writes its callbacks into a list that is compared in
 * order, so a missing, doubled or misplaced call fails alike. Tests that provoke an exception set
 * ExpectsFault, since the stage would otherwise fail when it is disposed.
 */
namespace Zintavo.Engine.Tests;

public class LifeTests
{
    sealed class Diary(string name, List<string> entries) : Component
    {
        protected override void OnCreate() => entries.Add($"create {name}");

        protected override void OnStart() => entries.Add($"start {name}");

        protected override void OnPause(bool paused) => entries.Add($"pause {name} {paused}");

        protected override void OnDestroy() => entries.Add($"destroy {name}");
    }

    sealed class Keeper : Component
    {
        /// <summary>
        /// Read through Alive(), so that it gives null once the keeper is destroyed, though nothing
        /// here clears the static field.
        /// </summary>
        public static Keeper? instance { get => field.Alive(); private set; }

        /// <summary>
        /// The first keeper claims the static slot and persists its node; a later one, built when
        /// the scene is loaded again, finds the slot taken and destroys its own node.
        /// </summary>
        protected override void OnCreate()
        {
            if (instance is not null) Node.Destroy();
            else Stage.Persist((instance = this).Node);
        }
    }

    [Fact]
    public void AllAreCreatedBeforeAnyStartsAndADisabledOneStartsWhenEnabled()
    {
        var diary = new List<string>();
        var late = new Diary("b", diary) { Enabled = false };
        using var stage = new TestStage(() => new Node { new Diary("a", diary), new Node { late } });
        // The stage has already run two frames by now, so b's missing start is due to Enabled and
        // not to a lack of time.
        Assert.Equal(["create a", "create b", "start a"], diary);

        late.Enabled = true;
        stage.Frames(2);
        late.Node.Destroy();
        stage.Frames();

        Assert.Equal(["start b", "destroy b"], diary[3..]);
    }

    [Fact]
    public void APersistentObjectOutlivesItsSceneAndIsAbsentOnceDestroyed()
    {
        using var stage = new TestStage(() => new Node { new Node("Keeper") { new Keeper() } });
        var first = Keeper.instance!;

        Stage.Load("0");
        stage.Frames(2);
        Assert.Same(first, Assert.Single(Stage.FindAll<Keeper>()));
        Assert.True(first.IsRunning);

        first.Node.Destroy();
        // No frame is stepped in between: a destroyed node must be absent from lookups at once.
        Assert.Null(Keeper.instance);
        Assert.Null(Stage.Find("Keeper"));
    }

    [Fact]
    public void AnExceptionEndsThatCallbackOnly()
    {
        using var stage = new TestStage { ExpectsFault = true };
        var updates = 0;
        Stage.Scene.Add(new Node
        {
            new Callbacks { Update = () => throw new InvalidDataException() },
            new Callbacks { Update = () => updates++ },
        });

        stage.Frames(3);

        Assert.Equal(3, updates);
        Assert.IsType<InvalidDataException>(Faults.First);
    }

    [Fact]
    public void AnExceptionInAHandlerOfSceneLoadsLeavesTheNewSceneRunning()
    {
        var updates = 0;
        using var stage = new TestStage(() => new Node(), () => new Node { new Callbacks { Update = () => updates++ } });
        stage.ExpectsFault = true;
        stage.Host.Stage.Loaded += (_, _) => throw new InvalidDataException();

        Stage.Load("1");
        stage.Frames(3);

        Assert.Equal("1", Stage.SceneName);
        // One of the three frames is spent on the load, which leaves two updates.
        Assert.Equal(2, updates);
        Assert.IsType<InvalidDataException>(Faults.First);
    }

    [Fact]
    public void WaitsStandStillAtTimeScaleZeroAndInTheBackground()
    {
        using var stage = new TestStage();
        var diary = new List<string>();
        var owner = Stage.Scene.Attach(new Diary("a", diary));
        owner.After(1, () => diary.Add("scaled"));
        owner.After(Wait.RealSeconds(1), () => diary.Add("real"));

        // The component has not started yet, and the diary shows that its start waits for the
        // foreground. The five seconds spent here must not count even for the real wait.
        stage.Host.SetBackground(true);
        stage.Seconds(5);
        stage.Host.SetBackground(false);
        Time.Scale = 0;
        stage.Seconds(2);
        Time.Scale = 1;
        // Two real seconds passed at scale zero, so the real wait is over, while the scaled one
        // still has its whole second to go: 29 frames fall just short and the next one ends it.
        stage.Frames(29);
        Assert.Equal(["create a", "pause a True", "pause a False", "start a", "real"], diary);

        stage.Frames();
        Assert.Equal("scaled", diary[^1]);
    }

    [Fact]
    public void ARoutineMayRestartItselfAndDiesWithItsComponent()
    {
        using var stage = new TestStage();
        var owner = Stage.Scene.Put(new Node()).Attach(new Callbacks());
        var steps = new List<string>();
        Routine? held = null;

        // Run 1 replaces itself before its first wait. It is still executing then, so run 2
        // reaches its own wait before run 1's finally block records the end, all without a frame.
        owner.RestartRoutine(ref held, Run(1));
        Assert.Equal(["begin 1", "begin 2", "end 1"], steps);
        stage.Frames();
        // Tick never returns by itself, so "end 2" can come only from the destroyed node ending
        // the routine, which runs the finally block.
        owner.Node.Destroy();
        stage.Seconds(2);

        Assert.Equal(["tick 2", "end 2"], steps[3..]);

        IEnumerable<Wait> Run(int number)
        {
            try
            {
                steps.Add($"begin {number}");
                if (number == 1) owner.RestartRoutine(ref held, Run(2));
                yield return Wait.For(Tick(number));
            }
            finally
            {
                steps.Add($"end {number}");
            }
        }

        IEnumerable<Wait> Tick(int number)
        {
            while (true)
            {
                yield return Wait.Frame;
                steps.Add($"tick {number}");
            }
        }
    }

    [Fact]
    public void ATweenEndsExactlyIsReplacedByTheNextAndDiesWithItsNode()
    {
        using var stage = new TestStage();
        var (kept, doomed) = (Stage.Scene.Put(new Node()), Stage.Scene.Put(new Node()));
        var ended = new List<string>();
        kept.MoveTo(new Vector2(-50), 2).Then(() => ended.Add("replaced"));
        kept.MoveTo(new Vector2(100), 1, Ease.BackInOut).Then(() => ended.Add("kept"));
        doomed.FadeTo(0, 1).Then(() => ended.Add("doomed"));
        doomed.Destroy();

        stage.Seconds(3);

        Assert.Equal(["kept"], ended);
        // BackInOut overshoots on its way, so exact equality checks that the tween finishes on the
        // target itself.
        Assert.Equal(new Vector2(100), kept.Position);
        Assert.All(Enum.GetValues<Ease>(), ease =>
            Assert.Equal((0, 1), (MathF.Round(ease.Apply(0.001f), 1), MathF.Round(ease.Apply(0.999f), 1))));
    }
}
