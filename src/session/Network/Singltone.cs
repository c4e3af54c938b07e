namespace Zintavo.Session.Network;

/// <summary>A family of components of which the first living one is the instance. Later ones stay, with a warning.</summary>
public abstract class Singltone<T> : Component where T : Component
{
    public static T? instance { get => field.Alive(); private set; }

    protected override void OnCreate()
    {
        if (instance is { } first) Log.Warning($"[{first.Node.Name}] Has instance");
        else instance = Node.Get<T>();
    }
}
