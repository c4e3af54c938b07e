namespace Zintavo.Engine.Motion;

/// <summary>A named movement: values over time, each written to whatever its setter reaches.</summary>
public sealed class AnimationClip(string name, float seconds, bool loops = false)
{
    readonly List<Action<float>> tracks = [];

    public string Name => name;
    public float Seconds => seconds;
    public bool Loops => loops;

    /// <summary>The clip that follows when this one has ended.</summary>
    public string? Next { get; init; }

    /// <summary>Any pose, as a function of the progress from 0 to 1.</summary>
    public AnimationClip Pose(Action<float> pose)
    {
        tracks.Add(pose);
        return this;
    }

    /// <summary>A value that eases from key to key. Keys are in order of their seconds.</summary>
    public AnimationClip Keys(Action<float> set, params (float At, float Value)[] keys) => Pose(progress =>
    {
        var now = progress * seconds;
        var next = 0;
        while (next < keys.Length && keys[next].At <= now) next++;
        var (from, to) = (keys[Math.Max(next - 1, 0)], keys[Math.Min(next, keys.Length - 1)]);
        set(to.At > from.At
            ? float.Lerp(from.Value, to.Value, Ease.SineInOut.Apply((now - from.At) / (to.At - from.At))) : to.Value);
    });

    /// <summary>Pictures one after another, each for the same time.</summary>
    public AnimationClip Frames(Sprite sprite, params Picture[] frames) =>
        Pose(progress => sprite.Picture = frames[Math.Min((int)(progress * frames.Length), frames.Length - 1)]);

    internal void Show(float at)
    {
        foreach (var track in tracks) track(at / seconds);
    }
}
