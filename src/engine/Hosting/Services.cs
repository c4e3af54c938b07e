namespace Zintavo.Engine.Hosting;

/// <summary>The devices, settings and outside services that were handed to the host, each under its type.</summary>
public sealed class Services
{
    readonly Dictionary<Type, object> byType = [];
    readonly List<object> inOrder = [];

    public static T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"The host was given no {typeof(T).Name}.");

    public static T? Find<T>() where T : class => (T?)Host.Current.Options.Services.byType.GetValueOrDefault(typeof(T));

    /// <summary>Adds or replaces a service. The host disposes those that are disposable, last first.</summary>
    public Services Set<T>(T service) where T : class
    {
        byType[typeof(T)] = service;
        if (!inOrder.Contains(service)) inOrder.Add(service);
        return this;
    }

    internal void DisposeAll()
    {
        foreach (var service in inOrder.OfType<IDisposable>().Reverse()) Faults.Guard(service, static s => s.Dispose());
    }
}
