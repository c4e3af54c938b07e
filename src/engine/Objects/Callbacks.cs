namespace Zintavo.Engine.Objects;

/// <summary>A component made of delegates, for behaviour too small to deserve a class.</summary>
public sealed class Callbacks : Component
{
    public Action? Shown { get; init; }
    public Action? Started { get; init; }
    public Action? Update { get; init; }
    public Action? LateUpdate { get; init; }
    public Action? Hidden { get; init; }
    public Action? Destroyed { get; init; }

    protected override void OnEnable() => Shown?.Invoke();

    protected override void OnStart() => Started?.Invoke();

    protected internal override void OnUpdate() => Update?.Invoke();

    protected internal override void OnLateUpdate() => LateUpdate?.Invoke();

    protected override void OnDisable() => Hidden?.Invoke();

    protected override void OnDestroy() => Destroyed?.Invoke();
}
