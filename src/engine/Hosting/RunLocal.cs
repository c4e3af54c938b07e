namespace Zintavo.Engine.Hosting;

/// <summary>Static state that lasts for one run of the app, so that a test's app never sees what the one before left.</summary>
public sealed class RunLocal<T>(Func<T> create)
{
    readonly Lock gate = new();
    int run = -1;
    T value = default!;

    public T Value
    {
        get
        {
            lock (gate)
            {
                if (run != Host.RunNumber) (value, run) = (create(), Host.RunNumber);
                return value;
            }
        }
        set
        {
            lock (gate) (this.value, run) = (value, Host.RunNumber);
        }
    }
}
