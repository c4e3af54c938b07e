namespace Zintavo.Engine.Objects;

public interface IDestroyable
{
    bool IsDestroyed { get; }
}

public static class Destroyables
{
    /// <summary>
    /// The object, or null once it is destroyed. A static instance is written
    /// <c>public static Hub? instance { get => field.Alive(); private set; }</c>.
    /// </summary>
    public static T? Alive<T>(this T? thing) where T : class, IDestroyable => thing is { IsDestroyed: false } ? thing : null;
}
