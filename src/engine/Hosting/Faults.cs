namespace Zintavo.Engine.Hosting;

/// <summary>Exceptions that escaped a callback, routine or task. The app logs them and goes on; a test fails.</summary>
public static class Faults
{
    static readonly RunLocal<Exception?> first = new(() => null);

    /// <summary>The first exception that escaped in this run.</summary>
    public static Exception? First => first.Value;

    public static void Report(Exception exception)
    {
        first.Value ??= exception;
        Log.Write(LogLevel.Exception, exception.ToString());
    }

    public static void Guard(Action? callback) => Guard(callback, static action => action?.Invoke());

    public static void Guard<T>(T subject, Action<T> callback)
    {
        try
        {
            callback(subject);
        }
        catch (Exception exception)
        {
            Report(exception);
        }
    }
}
