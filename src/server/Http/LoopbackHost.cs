using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.AspNetCore.WebSockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Zintavo.Server.Http;

/// <summary>
/// Kestrel alone. The generic host would cost start-up time, take over Ctrl+C and log addresses that hold passwords.
/// </summary>
sealed class LoopbackHost(KestrelServer kestrel, string address) : IAsyncDisposable, IDisposable
{
    public const long LargestRequest = 512L << 20;
    const int LongestRequestLine = 256 << 10;
    static readonly TimeSpan Grace = TimeSpan.FromSeconds(1);

    public string Address => address;

    public static async Task<LoopbackHost> StartAsync(RequestDelegate handle)
    {
        var options = new KestrelServerOptions { AddServerHeader = false };
        options.Limits.MaxRequestBodySize = LargestRequest;
        // A parent's whole message, or the codes of every word of a plan, can travel in the query.
        options.Limits.MaxRequestLineSize = LongestRequestLine;
        ListenOptions endpoint = null!;
        options.Listen(IPAddress.Loopback, 0, listening => endpoint = listening);

        var silence = NullLoggerFactory.Instance;
        var transport = new SocketTransportFactory(Options.Create(new SocketTransportOptions()), silence);
        var kestrel = new KestrelServer(Options.Create(options), transport, silence);
        var webSockets = new WebSocketMiddleware(handle, Options.Create(new WebSocketOptions()), silence);
        await kestrel.StartAsync(new Application(webSockets.Invoke), CancellationToken.None);
        return new LoopbackHost(kestrel, $"http://{endpoint.IPEndPoint}");
    }

    public async ValueTask DisposeAsync()
    {
        using var patience = new CancellationTokenSource(Grace);
        await kestrel.StopAsync(patience.Token).ConfigureAwait(false);
    }

    // On a pool thread, because Kestrel's shutdown would otherwise come back to the caller's synchronisation context.
    public void Dispose() => _ = Task.Run(() => kestrel.StopAsync(new CancellationToken(canceled: true)));

    sealed class Application(RequestDelegate handle) : IHttpApplication<HttpContext>
    {
        public HttpContext CreateContext(IFeatureCollection features) =>
            new DefaultHttpContext(features) { FormOptions = new() { MultipartBodyLengthLimit = LargestRequest } };

        public Task ProcessRequestAsync(HttpContext context) => handle(context);

        public void DisposeContext(HttpContext context, Exception? exception)
        {
        }
    }
}
