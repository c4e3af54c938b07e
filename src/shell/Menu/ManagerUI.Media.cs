using System.Globalization;

namespace Zintavo.Shell.Menu;

// The chain's long step: the archive of word pictures and sounds is downloaded, saved and unpacked.
public sealed partial class ManagerUI
{
    const string MediaRequest = "getimages";
    const string MediaArchive = "images";

    // Where the progress bar stands, in percent, as each step of the chain begins. The word media fill the bar from
    // MediaFrom by the share of their bytes received; the server may take a while to make them before the first byte.
    const float PlanFrom = 5, MediaFrom = 15, UnpackFrom = MediaFrom + getimages_precent, ThresholdsFrom = 92, GamesFrom = 96;

    /// <summary>The share of the progress bar, in percent, that the word media fill.</summary>
    const int getimages_precent = 70;

    /// <summary>In percent.</summary>
    public float downloadProgress { get; private set; }

    static string MediaZip => $"{Config.BaseDir}/{MediaArchive}.zip";

    public void SendWordMedia()
    {
        SetProgress(MediaFrom);
        var url = Url.OnServer("/get_words_media");
        KeyValuePair<string, string>[] fields =
        [
            new("version", Config.API_MEDIA_VERSION.ToString(CultureInfo.InvariantCulture)),
            new("lang_id", LoggedIn.language_id.ToString(CultureInfo.InvariantCulture)),
            new("codes", user.GetWordsCodes()),
        ];
        Log.Info($"get_words_media:{url}?{string.Join('&', fields.Select(each => $"{each.Key}={each.Value}"))}");
        Queue(DownloadPost(url, MediaRequest, fields));
    }

    public override void SendStats(float progress, string name)
    {
        Log.Info(FormattableString.Invariant($"SendStats downloadProgress: {downloadProgress} {progress} {name}"));
        if (name == MediaRequest) SetProgress(MediaFrom + progress * getimages_precent / 100);
    }

    public void UpdateDownloadProgress()
    {
        View.welcomePage.Progress.Show(downloadProgress);
        View.downloadingAM.Progress.Show(downloadProgress);
    }

    public void GetReqestDone(WebRequest request, string name)
    {
        if (name != MediaRequest) return;
        if (request.Failed)
        {
            // An error page is not saved as the archive; it counts as one that cannot be unpacked.
            OnUnZipError(MediaArchive);
            SendScoringAlgorithms();
            return;
        }
        SetProgress(UnpackFrom);
        StartRoutine(fileManager.StartInBackground(request.bytes, MediaZip, MediaArchive));
    }

    public void OnCompletedSave(string name)
    {
        Log.Info($"OnCompletedSave {stage} | {name}");
        if (stage == PlanIsNext) GetUserData();
        else Queue(name == MediaArchive ? UnpackMedia() : UnpackDownload(name));
    }

    public override void OnFailedSave(string msg) => ShowError(() => Texts.Get("menu_not_saved"));

    public void OnUnZipFinished(string zipName)
    {
        Log.Info($"OnUnZipFinished zipName: {zipName}");
        // The archive itself was deleted as it was unpacked.
        if (zipName == MediaArchive) Disk.Try(() => mediaCheck?.DropReplacedSounds());
        GetUserData();
    }

    public void OnUnZipError(string zipName)
    {
        if (zipName == MediaArchive) getWordList();
    }

    IEnumerable<Wait> UnpackMedia()
    {
        var folder = "";
        Disk.Try(() => folder = Config.GetAssetsDirByLang(LoggedIn.language_id));
        // Without a folder, for a language that the app lacks, the files would land wherever the app was started.
        if (folder == "") OnUnZipError(MediaArchive);
        else yield return Wait.For(zipper.UnzipInBackground(MediaZip, folder, MediaArchive));
        SendScoringAlgorithms();
    }

    void SetProgress(float percent)
    {
        downloadProgress = percent;
        UpdateDownloadProgress();
    }

    /// <summary>Starts the steps from the main-thread queue, unless the launcher's routines are stopped first.</summary>
    void Queue(IEnumerable<Wait> steps)
    {
        var due = false;
        DoOnMainThread.ExecuteOnMainThread.Enqueue(() => due = true);
        After(Wait.Until(() => due), () => StartRoutine(steps));
    }
}
