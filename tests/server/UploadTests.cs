/*
 * Checks what the server stores, refuses and acknowledges when the app uploads recordings,
 * samples, logs and activity. The tests post through the helpers of TestClinic and then look at
 * the files under the data folder, since a status code alone doesn't show what was kept. One test
 * speaks raw TCP instead, to send a request that HttpClient would not.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Zintavo.Server.Tests;

public sealed class UploadTests : TestClinic
{
    /// <summary>
    /// Built once per test instance, so a test that posts it twice sends identical bytes.
    /// </summary>
    readonly byte[] dataSet = DataSet(101, 1, 11, "Good", DateTime.Now);

    [Fact]
    public async Task A_data_set_is_kept_once_and_an_unreadable_one_too_even_while_the_clinic_is_broken()
    {
        // Leaves clinic.json as invalid JSON, so storing can't depend on reading it.
        File.WriteAllText(ClinicPath, "{");
        byte[] garbage = [1, 2, 3];
        foreach (var bytes in new[] { dataSet, dataSet, garbage })
            (await Post("/store_recordings", [("version", 2), ("recordings", bytes)])).EnsureSuccessStatusCode();

        // Three uploads leave two files: the repeat adds none, and the folder 101 comes from the
        // UserID inside the archive, as the form names no user. Bytes that are no archive go to
        // unsorted.
        Assert.Equal(dataSet, File.ReadAllBytes(Assert.Single(FilesUnder("uploads/101"))));
        Assert.Equal(garbage, File.ReadAllBytes(Assert.Single(FilesUnder("uploads/unsorted"))));
    }

    [Fact]
    public async Task What_could_not_be_written_is_not_acknowledged()
    {
        // A file takes the name of the uploads folder, so the folder can't be created and the
        // write fails.
        File.WriteAllText(Path.Combine(Folder, "uploads"), "in the way");
        var reply = await Post("/store_recordings", [("version", 2), ("recordings", dataSet)]);
        Assert.Equal(HttpStatusCode.InternalServerError, reply.StatusCode);
    }

    [Fact]
    public async Task An_upload_that_is_cut_short_leaves_nothing()
    {
        using var socket = new TcpClient();
        await socket.ConnectAsync(IPAddress.Loopback, new Uri(Server.Address).Port);
        var stream = socket.GetStream();
        // Announces 9999 bytes but sends only the start of one part, without the closing boundary.
        await stream.WriteAsync(Encoding.ASCII.GetBytes(
            "POST //store_recordings HTTP/1.1\r\nHost: x\r\nContent-Length: 9999\r\n" +
            "Content-Type: multipart/form-data; boundary=b\r\n\r\n" +
            "--b\r\nContent-Disposition: form-data; name=recordings; filename=r.dat\r\n\r\nhalf"));
        // Ends the sending side, so the server sees the body stop early. Restart then waits for
        // the old server to shut down, so the check doesn't run while it is still handling the
        // request.
        socket.Client.Shutdown(SocketShutdown.Send);
        await Restart();
        Assert.Empty(FilesUnder("uploads"));
    }

    [Theory]
    [InlineData("/store_recordings", "uploads/101/levels")]
    [InlineData("/generate_acoustic_model", "uploads/101/samples")]
    public async Task A_signed_upload_needs_that_childs_token(string path, string folder)
    {
        (string, object)[] form = [("user_id", 101), ("device_time", "2026-01-01 10:00:00"), ("recordings", dataSet)];
        var token = $"{(await Login(101))["token"]}";
        Assert.Equal(HttpStatusCode.Unauthorized, (await Post(path, form)).StatusCode);
        // The token of child 102 is a real one, but it doesn't match the user_id 101 in the form,
        // so it is refused just like a missing token.
        Assert.Equal(HttpStatusCode.Unauthorized, (await Post(path, form, $"{(await Login(102))["token"]}")).StatusCode);
        (await Post(path, form, token)).EnsureSuccessStatusCode();
        Assert.Equal(dataSet, File.ReadAllBytes(Assert.Single(FilesUnder(folder, "*.zip"))));
        // Searches the whole data folder, so the token may not appear as plain text in any file
        // that the server keeps.
        Assert.DoesNotContain(FilesUnder(""), file => File.ReadAllText(file).Contains(token));
    }

    [Fact]
    public async Task Logs_and_reports_are_kept_and_no_name_of_the_senders_becomes_a_path()
    {
        var log = "a line"u8.ToArray();
        // A user_id that is no number is refused with 400, while an odd UID is accepted below and
        // the log still lands in the folder of child 101.
        Assert.Equal(HttpStatusCode.BadRequest, (await Post("/upload_logs", [("user_id", "../x"), ("log", log)])).StatusCode);
        (await Post("/upload_logs", [("user_id", 101), ("UID", "../../y"), ("log", log)])).EnsureSuccessStatusCode();
        Assert.Equal(log, File.ReadAllBytes(Assert.Single(FilesUnder("uploads/101/logs", "*.txt"))));

        foreach (var path in new[] { "/set_user_activity?is_active=0&session_id=7", "/log_DetailedScoring?phoneme[0]=none" })
            Assert.Equal("response", await (await Get(path)).Content.ReadAsStringAsync());
        // Query values are kept as text, so 7 is stored as "7".
        Assert.Contains("\"session_id\":\"7\"", File.ReadAllText(Path.Combine(Folder, "activity.jsonl")));
        Assert.Contains("\"phoneme[0]\":\"none\"", File.ReadAllText(Path.Combine(Folder, "scoring.jsonl")));
    }
}
