using Zintavo.Shell.Downloads;

namespace Zintavo.Shell.Menu;

// Downloads of acoustic models and instruction clips. An ordinary login starts none of them.
public sealed partial class ManagerUI
{
    // The values of stage that say what a finished download is.
    const int SharedModelIsNext = 1;
    const int UserModelIsNext = 2;
    const int DictionaryIsNext = 5;

    const int UserWithoutModel = 1001;
    const string ModelDownload = "download_am";
    const string UserModelFile = "am_user";
    const string SharedModelArchive = "perfect";
    const string UserModelArchive = "user_am";
    const string ClipsArchive = "clips";

    static DownloadPaths Paths => new(LoggedIn);

    /// <summary>The language's model, then the child's own, then the plan.</summary>
    public void DownloadSharedModel() => DownloadForLanguage(SharedModelIsNext, "/download_am");

    /// <summary>The shared model's dictionary, then the child's own model.</summary>
    public void DownloadDictionary() => DownloadForLanguage(DictionaryIsNext, "/download_dictionary");

    /// <summary>The clips of the child's first sound, then the media check.</summary>
    public void DownloadClips() => Queue(Download(Paths.ClipsUrl, ClipsArchive));

    public void GettingObject(WebRequest reply, string name)
    {
        Log.Info($"GettingObject {name}, stage: {stage}");
        if (reply.Failed)
        {
            GetErrors(reply, name);
            return;
        }

        // Word media go by their name, whatever the stage, so that they are never taken for a model.
        switch (name, stage)
        {
            case (ClipsArchive, _):
                Log.Info("Clips loaded");
                Save(Paths.ClipsZip, ClipsArchive);
                break;
            case (MediaRequest, _) or (_, WordMediaIsNext):
                Save(MediaZip, MediaArchive);
                break;
            case (_, SharedModelIsNext):
                Save(Paths.SharedModelZip, ModelDownload);
                break;
            case (_, UserModelIsNext):
                Save(Paths.UserModelZip, UserModelFile);
                break;
            case (_, DictionaryIsNext):
                Save(Paths.Dictionary, $"{LoggedIn.language_id}");
                FetchUserModel();
                break;
        }

        void Save(string path, string fileName)
        {
            Disk.Try(() => Directory.CreateDirectory(Path.GetDirectoryName(path)!));
            fileManager.Start(reply.bytes, path, fileName);
        }
    }

    void DownloadForLanguage(int what, string path)
    {
        stage = what;
        Queue(Download(Url.OnServer(path, ("lang_id", LoggedIn.language_id)), ModelDownload));
    }

    void FetchUserModel()
    {
        var wanted = LoggedIn.user_id != UserWithoutModel && LoggedIn.gameModeID != GameModeId.Recorder;
        stage = wanted && !Directory.Exists(Paths.UserModel) ? UserModelIsNext : PlanIsNext;
        if (stage == UserModelIsNext) Queue(Download(Url.OnServer("/download_am", ("user_id", LoggedIn.user_id)), ModelDownload));
    }

    IEnumerable<Wait> UnpackDownload(string name)
    {
        switch (name)
        {
            case ModelDownload:
                yield return Wait.For(zipper.UnzipInBackground(Paths.SharedModelZip, Paths.SharedModel, SharedModelArchive));
                FetchUserModel();
                GetUserData();
                break;
            case UserModelFile:
                yield return Wait.For(zipper.UnzipInBackground(Paths.UserModelZip, Paths.UserModel, UserModelArchive));
                stage = PlanIsNext;
                GetUserData();
                break;
            case ClipsArchive when Paths.Clips != "":
                Log.Info("Clips saved, start unziping");
                yield return Wait.For(zipper.UnzipInBackground(Paths.ClipsZip, Paths.Clips, ClipsArchive));
                checkAssets();
                break;
        }
    }
}
