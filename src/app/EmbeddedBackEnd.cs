using Zintavo.Server;
using Zintavo.Session;

namespace Zintavo.App;

/// <summary>The stand-in server, started in the background and stopped with the host.</summary>
sealed class EmbeddedBackEnd(Task<EmbeddedServer> starting) : IDisposable
{
    public static void StartIn(Services services, string dataFolder, TimeProvider clock)
    {
        var starting = EmbeddedServer.StartAsync(Path.Combine(dataFolder, "clinic"), Content.Root, Log.Error, clock);
        services.Set(new EmbeddedBackEnd(starting)).Set(new BackEnd(AddressOf(starting)));
    }

    public void Dispose() => StopAsync().Join();

    static async Task<string> AddressOf(Task<EmbeddedServer> server) => (await server).Address;

    async Task StopAsync()
    {
        // WhenAny does not throw when the start failed.
        await Task.WhenAny(starting);
        if (starting.IsCompletedSuccessfully) await starting.Outcome().DisposeAsync();
    }
}
