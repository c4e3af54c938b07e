namespace Zintavo.Engine.Motion;

/// <summary>A change over time that belongs to a node and dies with it.</summary>
public sealed class Tween : IRunning
{
    // Sums of frame times fall a hair short of round figures.
    const float Tolerance = 1e-4f;

    readonly float seconds;
    readonly Ease ease;
    readonly Action<float> apply;
    Action? then;
    float elapsed;
    bool unscaled, loops, pingPongs, stopped;

    /// <param name="apply">Gets the eased progress, from 0 to 1.</param>
    /// <param name="channel">A new tween stops the owner's running one of the same channel.</param>
    public Tween(Node owner, float seconds, Ease ease, Action<float> apply, string? channel = null)
    {
        (Owner, Channel, this.seconds, this.ease, this.apply) = (owner, channel, seconds, ease, apply);
        Host.Current.Tweens.Add(this);
    }

    public bool IsRunning => !stopped && !Owner.IsDestroyed;

    internal Node Owner { get; }
    internal string? Channel { get; }

    public Tween Delay(float delay) => With(() => elapsed = -delay);

    /// <summary>Runs also while the time scale is 0.</summary>
    public Tween Unscaled() => With(() => unscaled = true);

    public Tween Loop() => With(() => loops = true);

    /// <summary>Goes there and back for ever.</summary>
    public Tween PingPong() => With(() => loops = pingPongs = true);

    /// <summary>Called when it has run to its end, not when it is stopped.</summary>
    public Tween Then(Action action) => With(() => then += action);

    public void Stop() => stopped = true;

    internal void Advance()
    {
        if (!IsRunning) return;
        elapsed += unscaled ? Time.UnscaledDelta : Time.Delta;
        if (elapsed < 0) return;
        if (loops && seconds > 0) elapsed %= pingPongs ? 2 * seconds : seconds;
        var progress = seconds > 0 ? elapsed / seconds : 1;

        var finished = !loops && progress >= 1 - Tolerance;
        stopped = finished;
        apply(finished ? 1 : ease.Apply(progress > 1 ? 2 - progress : progress));
        if (finished) then?.Invoke();
    }

    Tween With(Action change)
    {
        change();
        return this;
    }
}

sealed class TweenList
{
    readonly List<Tween> tweens = [];

    public void Add(Tween tween)
    {
        if (tween.Channel is not null) Find(tween.Owner, tween.Channel)?.Stop();
        tweens.Add(tween);
    }

    public Tween? Find(Node owner, string channel) => tweens.Find(t => t.Owner == owner && t.Channel == channel && t.IsRunning);

    public void StopAll(Node owner) => tweens.FindAll(tween => tween.Owner == owner).ForEach(tween => tween.Stop());

    public void Advance()
    {
        for (int i = 0, count = tweens.Count; i < count; i++) Faults.Guard(tweens[i], static tween => tween.Advance());
        tweens.RemoveAll(static tween => !tween.IsRunning);
    }
}
