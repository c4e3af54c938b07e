using System.Net;

namespace Zintavo.Session.Network;

/// <summary>The process's HTTP clients.</summary>
static class Http
{
    public static HttpClient Client { get; } = Make(followRedirects: true);

    /// <summary>For uploads: a redirect (a network's login page) is an answer of its own, never the upload's receipt.</summary>
    public static HttpClient Uploads { get; } = Make(followRedirects: false);

    // Only connecting is limited: a big upload over a slow line may take as long as it needs.
    static HttpClient Make(bool followRedirects) => new(new SocketsHttpHandler
    {
        ConnectTimeout = TimeSpan.FromSeconds(20),
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        AutomaticDecompression = DecompressionMethods.All,
        UseCookies = false,
        AllowAutoRedirect = followRedirects,
        Proxy = new ProxyExceptForLoopback(HttpClient.DefaultProxy),
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    /// <summary>The system's proxy could never reach the embedded back end.</summary>
    sealed class ProxyExceptForLoopback(IWebProxy system) : IWebProxy
    {
        public ICredentials? Credentials
        {
            get => system.Credentials;
            set => system.Credentials = value;
        }

        public Uri? GetProxy(Uri destination) => system.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || system.IsBypassed(host);
    }
}
