using Zintavo.Server.Api;
using Zintavo.Server.Calls;
using Zintavo.Server.Clinics;
using Zintavo.Server.Http;
using Zintavo.Server.Media;
using Zintavo.Server.Portal;
using Zintavo.Server.Storage;

namespace Zintavo.Server;

/// <summary>The stand-in for a clinic's back end: real HTTP on a free loopback port, over one folder.</summary>
public sealed class EmbeddedServer : IAsyncDisposable, IDisposable
{
    readonly LoopbackHost host;

    EmbeddedServer(LoopbackHost host) => this.host = host;

    /// <summary>Scheme, host and port, without a trailing slash.</summary>
    public string Address => host.Address;

    /// <summary>Starts listening. None of the work is done on the caller's thread.</summary>
    /// <param name="clinicFolder">Holds clinic.json (the demo's, when there is none) and all that is received.</param>
    /// <param name="contentFolder">The baked content: pictures, clips and the speech model.</param>
    /// <param name="report">Is told of problems, on any thread. It is never given a query, a form or a header.</param>
    /// <param name="clock">Dates what is received and decides what "last week" is.</param>
    public static Task<EmbeddedServer> StartAsync(
        string clinicFolder, string contentFolder, Action<string>? report = null, TimeProvider? clock = null) =>
        Task.Run(async () =>
        {
            report ??= _ => { };
            var folder = new ClinicFolder(clinicFolder, clock ?? TimeProvider.System);
            var clinic = new ClinicFile(folder.PathOf("clinic.json"), report);
            // The app asks for the children a moment from now, so the file is read while the host starts. That reading
            // ends before the server is handed over, so that it cannot catch a later edit half-way and report it.
            Task reading = Task.Run(clinic.Refresh);
            var host = await LoopbackHost.StartAsync(Wire(folder, clinic, contentFolder, report).HandleAsync);
            await reading.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return new EmbeddedServer(host);
        });

    static Router Wire(ClinicFolder folder, ClinicFile clinic, string contentFolder, Action<string> report)
    {
        var media = new MediaLibrary(contentFolder, folder, report);
        var sessions = new Sessions();
        var uploads = new UploadStore(folder);

        var router = new Router(report);
        new DeviceApi(clinic, media).Map(router);
        new LoginApi(clinic, media, sessions, folder).Map(router);
        new PracticeApi(clinic, media).Map(router);
        new UploadApi(uploads, sessions, folder).Map(router);
        new DownloadApi(clinic, folder, contentFolder).Map(router);
        new PortalApi(clinic, uploads, folder).Map(router);
        new CallApi().Map(router);
        return router;
    }

    /// <summary>Stops listening, after a moment for the requests under way.</summary>
    public ValueTask DisposeAsync() => host.DisposeAsync();

    /// <summary>Stops at once. An upload that is cut off was not acknowledged, so its sender still has it.</summary>
    public void Dispose() => host.Dispose();
}
