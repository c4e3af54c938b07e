namespace Zintavo.Engine.Tests;

/// <summary>A host on a manual clock, with scenes named "0", "1" and so on. An escaped exception fails the test.</summary>
sealed class TestStage : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("zintavo-");

    public TestStage(params Func<Node>[] scenes) : this(new OffscreenDisplay(), scenes) { }

    public TestStage(IDisplay display, params Func<Node>[] scenes)
    {
        Host = new Host(new HostOptions
        {
            DataFolder = folder.FullName,
            Clock = new ManualClock(),
            Display = display,
            Seed = 1,
            Log = new WriterLog(TextWriter.Null),
            Scenes = [.. (scenes.Length > 0 ? scenes : [() => new Node()]).Select((build, i) => new SceneEntry($"{i}", build))],
        });
        Frames(2);
    }

    public Host Host { get; }
    public bool ExpectsFault { get; set; }

    public void Frames(int count = 1)
    {
        for (; count > 0; count--)
        {
            Host.WaitForNextFrame();
            Host.Frame(draw: false);
        }
    }

    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds * Time.FramesPerSecond));

    /// <summary>Down and up between two frames, as quick as a click can be.</summary>
    public void Click(float x, float y)
    {
        Host.Input.Touch(TouchPhase.Began, new Vector2(x, y));
        Host.Input.Touch(TouchPhase.Ended, new Vector2(x, y));
    }

    public void Dispose()
    {
        Host.Dispose();
        folder.Delete(recursive: true);
        if (!ExpectsFault) Assert.Null(Faults.First);
    }
}
