using Zintavo.Session.Network;
using Zintavo.Session.Storage;

namespace Zintavo.Speech.Companion;

/// <summary>Fetches the recognizer's configuration into shared storage if it is missing, and then removes itself.</summary>
public sealed class DownloadConfig : AssetsDownloader
{
    readonly FileManager f = new();

    public static string FilePath => $"{InteractBridge.pathToMainFolder}/sphinx4.config.xml";

    public void StartConfig()
    {
        f.onCompleted += SaveCompleted;
        if (File.Exists(FilePath)) return;
        getRequest += GettedRequest;
        StartRoutine(sendRequest(Url.OnServer("/config"), "Config"));
    }

    public void GettedRequest(WebRequest query, string name) => f.Start(query.bytes, FilePath, "config");

    public void SaveCompleted(string name) => Remove();
}
