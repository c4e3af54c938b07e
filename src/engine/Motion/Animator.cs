namespace Zintavo.Engine.Motion;

/// <summary>Plays one of its clips at a time. The first plays from the start if it loops.</summary>
public class Animator(params AnimationClip[] clips) : Component
{
    AnimationClip? clip = clips is [{ Loops: true } first, ..] ? first : null;
    float at;

    public event Action<string>? Finished;

    /// <summary>0 freezes the pose, 1 is normal.</summary>
    public float Speed { get; set; } = 1;

    public bool Unscaled { get; set; }

    /// <summary>The name of the clip that plays, if any.</summary>
    public string? Playing => clip?.Name;

    /// <summary>Starts the clip; a loop that already plays just goes on.</summary>
    public void Play(string name)
    {
        if (clip is { Loops: true } && clip.Name == name) return;
        (clip, at) = (Named(name), 0);
        clip.Show(0);
    }

    public void Stop() => clip = null;

    protected internal override void OnUpdate()
    {
        if (clip is not { } current) return;
        at += Speed * (Unscaled ? Time.UnscaledDelta : Time.Delta);
        at = current.Loops ? at % current.Seconds : MathF.Min(at, current.Seconds);
        current.Show(at);
        if (at < current.Seconds) return;
        clip = null;
        if (current.Next is { } next) Play(next);
        Finished?.Invoke(current.Name);
    }

    AnimationClip Named(string name)
    {
        foreach (var each in clips)
            if (each.Name == name) return each;
        throw new ArgumentException($"{Node} has no clip named {name}.");
    }
}
