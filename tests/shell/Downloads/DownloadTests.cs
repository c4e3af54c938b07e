/*
 * Checks the downloads that the menu starts after a login: word media, speech models, the
 * dictionary and clips. Each test first calls BackInTheMenuAs, which logs a child in, returns to
 * the menu and reads past the log lines so far. The test then starts a download through the menu,
 * waits for a log line or a state, and compares the files on disk. The order matters, since a wait
 * on the log would otherwise be met by lines from the login.
 */
using Zintavo.Drive;
using Zintavo.Session;
using Zintavo.Session.Network;
using Zintavo.Session.Records;
using Zintavo.Shell.Downloads;
using Zintavo.Shell.Menu;
using Zintavo.Speech.Clips;
using Zintavo.TestSupport;

namespace Zintavo.Shell.Tests.Downloads;

public sealed class DownloadTests : IDisposable
{
    readonly TestApp app = new();

    static ManagerUI Menu => ManagerUI.instanse!;
    /// <summary>
    /// Read afresh at each use, so Child and the Assets folder derived from it follow whoever is
    /// logged in.
    /// </summary>
    static User Child => UserObject.instance!.usr!;
    static string Assets => Config.GetAssetsDirByLang(Child.language_id);
    static string Clip => $"{Config.BaseDir}/Clip/EN/1/Clip_1.mp4";

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData("Leo")]
    [InlineData("נועה")]
    public void Complete_media_are_not_downloaded_again(string name)
    {
        BackInTheMenuAs(name);
        Menu.checkAssets();
        app.UntilLog("StartDownloading");
        app.UntilLog("getAttachedDataUrl");
    }

    [Fact]
    public void Outdated_media_stay_until_their_replacements_have_arrived()
    {
        BackInTheMenuAs("Leo");
        var picture = File.ReadAllBytes($"{Assets}/31.png");
        File.WriteAllText($"{Assets}/31.png", "old");
        // Word 32 loses its MP3 and gets an outdated WAV instead. Once the MP3 has arrived the WAV
        // must be gone too, as the last check shows.
        File.Delete($"{Assets}/32_audio.mp3");
        File.WriteAllText($"{Assets}/32_audio.wav", "old");

        using var broken = new ScriptedServer();
        broken.Answer("/get_words_media", new Reply("<html>", 500));
        // Only the word media request is scripted here, and it fails, so the outdated files must
        // outlive the attempt.
        ServerSwitcher.instance!.setURL(broken.Address + "/");
        Menu.checkAssets();
        // Exactly the two words whose files were altered are chosen for download.
        Assert.Equal("31,32", Menu.wordsTemp);
        app.Until(() => Menu.View.Error.Active, "the error panel");
        // Joins both files' texts, so one comparison shows that neither was touched.
        Assert.Equal("oldold", File.ReadAllText($"{Assets}/31.png") + File.ReadAllText($"{Assets}/32_audio.wav"));
        Assert.False(File.Exists($"{Config.BaseDir}/images.zip"));

        // Goes back to the working server for the same check, which now replaces the files and
        // moves on to the games.
        ServerSwitcher.instance.SetOriginalURL();
        Menu.checkAssets();
        app.UntilScene("GameScene");
        Assert.Equal(picture, File.ReadAllBytes($"{Assets}/31.png"));
        Assert.Equal([$"{Assets}/32_audio.mp3"], Directory.GetFiles(Assets, "32_audio.*"));
    }

    [Theory]
    [InlineData(GameModeId.Games, true)]
    [InlineData(GameModeId.Recorder, false)]
    public void The_shared_model_is_followed_by_the_childs_own_and_then_by_the_plan(int gameMode, bool hasOwn)
    {
        BackInTheMenuAs("Leo");
        Child.gameModeID = gameMode;
        Menu.DownloadSharedModel();
        app.UntilLog("OnUnZipFinished zipName: perfect");
        app.UntilLog("InitializeSpeechAnalyzer");
        // Equal total sizes show that the whole shared model was unpacked.
        Assert.Equal(FileTools.DirSize(Content.PathOf("models/speech")), FileTools.DirSize($"{Config.BaseDir}/perfect_am_en"));
        // Only the row in Games mode expects the child's own model; in Recorder mode the chain
        // goes on without it.
        Assert.Equal(hasOwn, File.Exists($"{Config.BaseDir}/users/{Child.user_id}/am/means"));
        Assert.Empty(Directory.GetFiles(Config.BaseDir, "*.zip", SearchOption.AllDirectories));
    }

    [Fact]
    public void The_dictionary_is_stored_with_the_shared_model()
    {
        BackInTheMenuAs("Leo");
        Menu.DownloadDictionary();
        app.UntilLog("OnUnZipFinished zipName: user_am");
        // The file is stored under another name, so its content is compared by checksum.
        Assert.Equal(
            FileTools.ComputeMD5Checksum(Content.PathOf("models/speech/dictionary.txt")),
            FileTools.ComputeMD5Checksum($"{Config.BaseDir}/perfect_am_en/dictionary.dict"));
    }

    [Fact]
    public void A_childs_clip_comes_with_the_login_and_on_request()
    {
        var demonstration = File.ReadAllBytes(Content.PathOf("clips/demonstration-en.mp4"));
        BackInTheMenuAs("Maya");
        app.Until(() => InstructionClips.FirstOf(Child) is not null, "the clip");
        Assert.Equal(demonstration, File.ReadAllBytes(Clip));

        // The clip from the login is removed first, so the file found afterwards can only come
        // from the request.
        File.Delete(Clip);
        Menu.DownloadClips();
        app.UntilLog("AUDIO: 11 ");
        Assert.Equal(demonstration, File.ReadAllBytes(Clip));
        Assert.False(File.Exists($"{Config.BaseDir}/Clip.zip"));
    }

    [Fact]
    public void The_companion_is_told_who_is_playing_before_it_gets_the_dictionary()
    {
        BackInTheMenuAs("נועה");
        (Stage.Find<ICompanionSetUp>() as Component)?.Remove();
        // The companion found in the scene has just been removed, so the menu's search for one
        // finds this recorder.
        var bridge = Stage.Scene.Attach(new ListeningBridge());
        Menu.initDictionary();
        app.Until(() => bridge.Calls.Count == 2, "the bridge's calls");
        // The list keeps the order of the calls, so the token has to come before the dictionary's
        // name.
        Assert.Equal([$"105 {Child.token}", "perfect_am_he"], bridge.Calls);
    }

    /// <summary>Leaves the child with a word list as the server sends it, with the sizes of the media.</summary>
    void BackInTheMenuAs(string name)
    {
        app.Login(name);
        app.Load("Mainmenu");
        app.Step();
        Menu.StartManager();
        ServerSwitcher.instance!.getURLFromServer();
        app.UntilText("Maya");
        // Asks the server for the user again, because the tests need the list in the form in which
        // it is sent.
        var again = WebRequest.Get(Url.OnServer("/authentication", ("user_id", Child.user_id)));
        app.Until(() => again.isDone, "the word list");
        // Takes over the list alone and leaves the rest of the logged-in user as it was.
        Child.wordsList = Json.Read<User>(again.text)!.wordsList;
        // The empty text matches any line, so this moves past everything logged so far.
        while (app.Log.MatchNext("")) { }
    }

    /// <summary>
    /// Stands in for the companion and writes both kinds of call into one list, which makes their
    /// order visible.
    /// </summary>
    sealed class ListeningBridge : Component, ICompanionSetUp
    {
        public List<string> Calls { get; } = [];

        public void sendToken(string code, string token, string game) => Calls.Add($"{code} {token}");

        public void initDictionarys(string grammar, string message) => Calls.Add(message);
    }
}
