namespace Zintavo.Session.Network;

/// <summary>Makes request routines, and reports their outcome through events under a name that the caller chooses.</summary>
/// <remarks>Either the base of a component, or a plain object whose routines some other component runs.</remarks>
public class AssetsDownloader : Singltone<AssetsDownloader>
{
    /// <summary>The request name of the kiosk's unlock code, whose reply is never logged.</summary>
    public const string UnlockCodeRequest = "Password";

    /// <summary>The body with which the server only acknowledges a request.</summary>
    public const string Acknowledgement = "response";

    const float ProgressInterval = 0.5f;

    public event Action? onZipFinish;

    /// <summary>A <see cref="Download"/> has ended, well or badly: look at its error before using its body.</summary>
    public event Action<WebRequest, string>? getObject;

    public event Action<WebRequest, string>? getError;
    public event Action<WebRequest, string>? getRequest;
    public event Action<WebRequest, string>? getEror;
    public event Action<WebRequest, string>? getReqest;

    /// <summary>A <see cref="DownloadPost"/> has ended, well or badly: look at its error before using its body.</summary>
    public event Action<WebRequest, string>? getReqestDone;

    /// <summary>A GET that ends in <see cref="getRequest"/> or <see cref="getError"/>.</summary>
    /// <remarks>The request is not aborted with the routine, so a last report still goes out while its scene ends.</remarks>
    public IEnumerable<Wait> sendRequest(string url, string requestName)
    {
        var request = Send(url, requestName);
        yield return Wait.For(request.Completion);
        yield return Wait.For(InTurn());
        var shown = Shown(request, requestName);
        yield return Wait.For(shown);
        yield return Wait.For(InTurn());
        if (LogOutcome(request, shown.Outcome())) (request.Failed ? getError : getRequest)?.Invoke(request, requestName);
    }

    /// <summary>A GET that ends in <see cref="getReqest"/> or <see cref="getEror"/>, or in nothing on an error status.</summary>
    public IEnumerable<Wait> sendReuest(string url, string requestName)
    {
        var request = Send(url, requestName);
        yield return Wait.For(request.Completion);
        if (request.isHttpError) yield break;
        yield return Wait.For(InTurn());
        var shown = Shown(request, requestName);
        yield return Wait.For(shown);
        yield return Wait.For(InTurn());
        if (LogOutcome(request, shown.Outcome())) (request.Failed ? getEror : getReqest)?.Invoke(request, requestName);
    }

    public virtual IEnumerable<Wait> Download(string url, string name)
    {
        var request = WebRequest.Get(url);
        yield return Wait.For(ReportProgress(request, name));
        getObject?.Invoke(request, name);
    }

    public virtual IEnumerable<Wait> DownloadPost(string url, string callName, IEnumerable<KeyValuePair<string, string>> fields)
    {
        var form = new WebForm();
        foreach (var (key, value) in fields) form.Field(key, value);
        var request = WebRequest.Post(url, form);
        yield return Wait.For(ReportProgress(request, callName));
        Log.Info(request.Failed ? request.error : "Form upload complete!");
        getReqestDone?.Invoke(request, callName);
    }

    /// <summary>Called twice a second during a download, with its progress in percent.</summary>
    public virtual void SendStats(float progress, string name) { }

    public virtual void OnFailedSave(string msg) { }

    /// <summary>Extracts over existing files; throws when that fails.</summary>
    public void UnZip(string path, string pathExtract)
    {
        ZipUtil.Extract(path, pathExtract);
        Log.Info("Extracting");
        onZipFinish?.Invoke();
    }

    static WebRequest Send(string url, string requestName)
    {
        Log.Info($"sendRequest || {Secrets.HideInUrl(url)} || {requestName}");
        return WebRequest.Get(url);
    }

    /// <summary>
    /// The reply as the log may show it; null for a bare acknowledgement. It is made fit for the log off the frame thread:
    /// a list with photos is long, and even a short reply's first scrubbing costs a frame a few milliseconds.
    /// </summary>
    static Task<string?> Shown(WebRequest request, string requestName)
    {
        var body = request.text;
        if (!request.Failed && body == Acknowledgement) return Task.FromResult<string?>(null);
        // An error page may repeat the address it was asked for.
        if (requestName == UnlockCodeRequest || (request.Failed && Secrets.HasPassword(request.url)))
            return Task.FromResult<string?>("");
        return Background.Run<string?>(() => Secrets.HideInReply(body));
    }

    // The frame in which a reply was last taken up. Replies that arrive together are taken up in turn, a frame each: the
    // first reading of one, and the first handing on, cost most of a millisecond.
    static long takenIn = -1;

    static readonly Func<bool> FrameIsFree = () => takenIn != Time.Frame;

    /// <summary>Waits for a frame in which no other reply has been taken up yet, and takes it.</summary>
    static IEnumerable<Wait> InTurn()
    {
        yield return Wait.Until(FrameIsFree);
        takenIn = Time.Frame;
    }

    /// <summary>False when there is nothing to tell the subscribers.</summary>
    static bool LogOutcome(WebRequest request, string? shown)
    {
        if (shown is null)
        {
            Log.Info("Server responded correctly");
            return false;
        }
        Log.Info(request.Failed ? $"[sendRequest]error:{request.error} | Body: {shown}" : $"[sendRequest]query:{shown}");
        return true;
    }

    IEnumerable<Wait> ReportProgress(WebRequest request, string name)
    {
        try
        {
            while (!request.isDone)
            {
                SendStats(request.progress * 100, name);
                yield return Wait.Seconds(ProgressInterval);
            }
        }
        finally
        {
            request.Abort();
        }
    }
}
