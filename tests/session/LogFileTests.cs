/*
 * Follows log lines from the logger to the user's file and on to the server. Lines are written by
 * a worker, so the tests call Settle before they read files or requests. Lines from before the
 * login are held back and put under the header of the user's file, which is uploaded when it grows
 * too large, on request, or in a later run as a leftover. A file goes away once its upload is
 * accepted or when its header can't be read.
 */
using Zintavo.Session.Logging;

namespace Zintavo.Session.Tests;

public class LogFileTests : SessionRig
{
    const string Upload = "/upload_logs";

    /// <summary>
    /// Matches files of user 7, the default of LogIn, directly in the logs folder. The temporary
    /// log and files in other folders don't count.
    /// </summary>
    string[] UserFiles => Directory.GetFiles($"{Data}/Zintavo/logs", "7_*");
    static LogsManager Logs => LogsManager.instance!;

    [Fact]
    public void EarlierLinesMoveUnderTheHeaderAndNeverOverwriteTheFile()
    {
        // Stands for the temporary log of an earlier run; its text must not reach the new user's
        // file.
        Put("Zintavo/logs/tempLog.txt", "last run");
        Start();
        // The upload pass that the lookup starts logs its end from a worker.
        Settle();
        Log.Info("before login");
        var user = LogIn(isLog: true).usr!;
        Log.Warning("logged in");
        // A line logged while isLog is off must still show up in the file, in its place between
        // the others.
        user.isLog = false;
        Log.Info("in between");
        user.isLog = true;
        Log.Error("back");
        // The lines go to their files on a worker.
        Settle();

        var file = Assert.Single(Directory.GetFiles(Config.LogsDir));
        var lines = File.ReadAllLines(file);
        Assert.Equal($"7_{user.login_timestamp.Replace(":", "")}_{user.session_uid}.txt", Path.GetFileName(file));
        Assert.Equal(["user_id: 7", "device_id: device-7", $"UID: {user.session_uid}"], lines[..3]);
        // With (?s) the dot also matches line breaks, so one pattern checks that the four lines
        // come in this order, with "back" at the very end.
        Assert.Matches(
            "(?s) Log: before login\n.* Warning: logged in\n.* Log: in between\n.* Error: back$", string.Join('\n', lines));
        Assert.DoesNotContain(lines, line => line.Contains("last run"));
    }

    [Fact]
    public void LinesFromManyThreadsArriveWhole()
    {
        Start();
        LogIn(isLog: true);

        Parallel.For(0, 400, i => Log.Info($"<{i}>"));
        Settle();

        var written = File.ReadLines(UserFiles[0]).Where(line => line.EndsWith('>'));
        // Splitting at spaces puts the message fourth, after two leading parts and the level. 400
        // different messages mean that none was lost or mixed with another.
        Assert.Equal(400, written.Select(line => line.Split(' ')[3]).Distinct().Count());
    }

    [Fact]
    public void EachFileOverTheLimitIsUploadedOnceWithAllItsLines()
    {
        Start();
        var user = LogIn(isLog: true).usr!;
        for (var round = 0; round < 3; round++)
        {
            Log.Info($"first of {round}");
            // This line alone fills the limit, so each round ends in one upload and the next round
            // starts a new file.
            Log.Info(new string('x', LogToFileHandler.LargestFile));
            Frames(1);
            Settle();
        }

        var uploads = Server.Requests(Upload);
        Assert.Equal(3, uploads.Length);
        Assert.Empty(UserFiles);
        Assert.Equal(["user_id", "device_id", "UID", "timestamp", "log"], uploads[2].Form.Select(field => field.Name));
        var log = uploads[2]["log"];
        Assert.Equal($"7_{user.login_timestamp.Replace(":", "")}_{user.session_uid}.txt", log.FileName);
        Assert.Equal("application/txt", log.ContentType);
        // The log part starts with the first logged line of its round, without the header lines,
        // whose values travel as form fields.
        Assert.EndsWith("first of 2", log.Text.Split('\n')[0]);
    }

    /// <summary>
    /// Three ways to fail: an error status, a redirect to a page that would answer 200, and a 200
    /// whose body says no.
    /// </summary>
    [Theory]
    [InlineData(503, "", null)]
    [InlineData(302, "", "/login")]
    [InlineData(200, """{"success":false,"message":"Please log in again"}""", null)]
    public void AFailedUploadGoesLaterAsALeftover(int status, string body, string? location)
    {
        Server.Answer("/login", new("<html>Welcome to the clinic's network</html>"));
        Server.Answer(Upload, new(body, status, Location: location));
        Start();
        var user = LogIn(isLog: true).usr!;
        Log.Info("worth keeping");
        Logs.SendLogsFile();
        SessionTeardown.ToMainMenu(SessionObject.Core);
        Settle();
        Assert.Single(UserFiles);

        Server.Answer(Upload, new(""));
        Start();
        Logs.SendOldLogFile();
        // The second call must not send the file again: the total is two uploads, the failed one
        // and this one.
        Logs.SendOldLogFile();
        Settle();

        var uploads = Server.Requests(Upload);
        Assert.Equal(2, uploads.Length);
        Assert.Equal(["user_id", "timestamp", "device_id", "UID", "log"], uploads[1].Form.Select(field => field.Name));
        // Nobody has logged in since the restart, so these values come from the header of the
        // file.
        Assert.Equal(
            ("7", "device-7", user.session_uid),
            (uploads[1]["user_id"].Text, uploads[1]["device_id"].Text, uploads[1]["UID"].Text));
        Assert.Contains("worth keeping", uploads[1]["log"].Text);
        Assert.Equal(uploads[0]["log"].Text, uploads[1]["log"].Text);
        Assert.Empty(UserFiles);
        // The redirect was not followed; otherwise the login page's 200 could pass for an accepted
        // upload.
        Assert.Empty(Server.Requests("/login"));
    }

    [Fact]
    public void ALeftoverWithoutAHeaderIsDeletedUnsent()
    {
        // The second line lacks "device_id: ", so the header doesn't parse, and the file is
        // dropped without a request.
        Put("Zintavo/logs/7_old.txt", "user_id: 7\nsomething else\nUID: u\n");
        Start();

        Logs.SendOldLogFile();
        Settle();

        Assert.Empty(UserFiles);
        Assert.Empty(Server.Requests(Upload));
    }

    [Fact]
    public void ASessionUidFromTheServerStaysInTheLogsFolder()
    {
        Start();
        // The uid is part of the file name, so its slashes and dots would lead out of the folder
        // if used as they are.
        LogIn(isLog: true).usr!.session_uid = "/../../../escaped";

        Log.Info("somewhere");
        Settle();

        Assert.Single(UserFiles, file => File.ReadAllText(file).Contains("somewhere"));
    }
}
