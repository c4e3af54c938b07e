/*
 * Drives a headless Chromium over its DevTools socket, so that a test can work the clinician's
 * page. The constructor only launches the process; Open must come before Run, since it connects,
 * opens the page and attaches to it. Requests go through Ask, which blocks until the matching
 * answer comes. Freeze puts its endless loop behind a timer, so that its own request is still
 * answered; later ones to the page are not.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Zintavo.Drive;

namespace Zintavo.Call.Tests;

/// <summary>A headless browser with a made-up camera and microphone, kept to loopback, showing the test peer's page.</summary>
sealed class Chromium : IDisposable
{
    readonly string profile = Directory.CreateTempSubdirectory("zintavo-chromium-").FullName;
    readonly Process process;
    RawClient? tools;
    string? session;
    int requests;

    public Chromium()
    {
        var start = new ProcessStartInfo("chromium",
        [
            "--headless", "--no-sandbox", "--disable-gpu", "--disable-dev-shm-usage", "--no-first-run", "--no-proxy-server",
            $"--user-data-dir={profile}", "--remote-debugging-port=0",
            "--disable-background-networking", "--host-resolver-rules=MAP * ~NOTFOUND, EXCLUDE 127.0.0.1",
            "--use-fake-device-for-media-stream=fps=30", "--use-fake-ui-for-media-stream", "--mute-audio",
            "--autoplay-policy=no-user-gesture-required",
            "--allow-loopback-in-peer-connection", "--disable-features=WebRtcHideLocalIpsWithMdns",
        ]);
        start.RedirectStandardError = true;
        start.Environment["HOME"] = start.Environment["TMPDIR"] = profile;
        process = Process.Start(start)!;
        // The error pipe has to be drained, or the browser would block once it was full.
        process.BeginErrorReadLine();
    }

    public void Open(Driver app, string query)
    {
        var portFile = Path.Combine(profile, "DevToolsActivePort");
        // The browser writes this file itself: the port it chose on the first line, the socket's
        // path on the second. Waiting for two lines avoids a half-written file, and joined they
        // read like 41234/devtools/browser/...
        app.InRealTime(() => File.Exists(portFile) && File.ReadAllLines(portFile).Length == 2, "Chromium to start");
        tools = new RawClient($"ws://127.0.0.1:{string.Concat(File.ReadAllLines(portFile))}");
        var page = new Uri(Path.Combine(AppContext.BaseDirectory, "clinician.html")).AbsoluteUri + query;
        var target = (string)Ask("Target.createTarget", new() { ["url"] = page })["targetId"]!;
        session = (string)Ask("Target.attachToTarget", new() { ["targetId"] = target, ["flatten"] = true })["sessionId"]!;
        app.InRealTime(() => Run("typeof hear === 'function' && !!$('dial').onsubmit") == "true", "the page");
    }

    /// <summary>The value of an expression in the page, as text.</summary>
    public string Run(string expression) =>
        Ask("Runtime.evaluate", new() { ["expression"] = expression, ["awaitPromise"] = true })
            ["result"]?["value"]?.ToString() ?? "";

    /// <summary>Stops the page dead while its sockets stay open, as when a cable is pulled.</summary>
    public void Freeze() => Run("camera.getTracks().forEach(track => track.stop()); setTimeout(() => { for (;;); })");

    public void Dispose()
    {
        tools?.Dispose();
        // The profile can be deleted only once no browser process writes to it.
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        process.Dispose();
        Directory.Delete(profile, recursive: true);
    }

    JsonNode Ask(string method, JsonObject parameters)
    {
        var request = new JsonObject { ["id"] = ++requests, ["method"] = method, ["params"] = parameters };
        // The first two requests go to the browser itself, as no session exists yet; later ones go
        // to the page.
        if (session is not null) request["sessionId"] = session;
        tools!.Send(request.ToJsonString());
        while (true)
        {
            var reply = tools.Receive();
            // Events carry no id and are passed over. An error answer has no result and gives an
            // empty object, which Run turns into an empty text.
            if ((int?)reply["id"] == requests) return reply["result"] ?? new JsonObject();
        }
    }
}
