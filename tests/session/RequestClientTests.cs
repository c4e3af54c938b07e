/*
 * Checks how requests and file writes end: which event is raised, how often and with what. Each
 * request test starts the app, scripts a reply, subscribes to the client's events and lets Run
 * drive the request to its end frame by frame. Failures arrive as events and not as exceptions, so
 * the tests gather what they hear and compare it as a whole. Others check the query that reaches
 * the server and what the log may show.
 */
namespace Zintavo.Session.Tests;

public class RequestClientTests : SessionRig
{
    /// <summary>
    /// The exact text "response" with status 200 raises no event, while one trailing space makes it
    /// an ordinary reply. With status 404 it is an error, and a reply that breaks off is an error
    /// without the half that arrived.
    /// </summary>
    [Theory]
    [InlineData("response", 200, false, "")]
    [InlineData("response ", 200, false, "reply:response ")]
    [InlineData("", 200, false, "reply:")]
    [InlineData("response", 404, false, "error:response")]
    [InlineData("half", 200, true, "error:")]
    public void AGetEndsInAtMostOneEvent(string body, int status, bool cutShort, string expected)
    {
        Start();
        Server.Answer("/ask", new(body, status, cutShort));
        var heard = "";
        var client = new AssetsDownloader();
        client.getRequest += (request, _) => heard += $"reply:{request.text}";
        client.getError += (request, _) => heard += $"error:{request.text}";

        Run(client.sendRequest(Url.OnServer("/ask"), "name"));

        Assert.Equal(expected, heard);
    }

    [Fact]
    public void AServerThatFallsSilentLosesTheConnectionAndASlowButSteadyOneDoesNot()
    {
        Start(services: new Services().Set(new RequestLimits { Silence = TimeSpan.FromSeconds(1) }));
        // The task never completes, so this reply never comes and only the limit of one second can
        // end the request.
        Server.Answer("/silent", new("never", HeldUntil: new TaskCompletionSource().Task));
        // Pauses of 0.7 seconds stay under the limit of one second: silence is what counts, not
        // the total time.
        Server.Answer("/steady", new("slow but steady", Dribbled: TimeSpan.FromSeconds(0.7)));
        var heard = new List<string>();
        var client = new AssetsDownloader();
        client.getRequest += (request, name) => heard.Add($"{name}:{request.text}");
        client.getError += (request, name) => heard.Add($"{name}:{request.result}");
        // DownloadPost ends in this event even when it fails, while sendRequest tells success and
        // failure apart by two events. The list would show a request that ended twice.
        client.getReqestDone += (request, name) => heard.Add($"{name}:{request.result}");

        Run(client.sendRequest(Url.OnServer("/silent"), "get"));
        Run(client.DownloadPost(Url.OnServer("/silent"), "post", [new("codes", "[]")]));
        Run(client.sendRequest(Url.OnServer("/steady"), "steady"));

        Assert.Equal(["get:ConnectionError", "post:ConnectionError", "steady:slow but steady"], heard);
    }

    /// <summary>
    /// The limit is 1,000,000 bytes after unpacking. Three million equal letters shrink far below
    /// it on the way but still fail, and 900,000 pass at their unpacked size.
    /// </summary>
    [Theory]
    [InlineData(3_000_000, true, "error:ConnectionError")]
    [InlineData(3_000_000, false, "error:ConnectionError")]
    [InlineData(900_000, true, "reply:900000")]
    public void AReplyLargerThanTheLargestFails(int size, bool gzipped, string expected)
    {
        Start(services: new Services().Set(new RequestLimits { LargestReply = 1_000_000 }));
        Server.Answer("/large", new(new string('a', size), Gzipped: gzipped));
        var heard = "";
        var client = new AssetsDownloader();
        client.getRequest += (request, _) => heard = $"reply:{request.bytes.Length}";
        client.getError += (request, _) => heard = $"error:{request.result}";

        Run(client.sendRequest(Url.OnServer("/large"), "name"));

        Assert.Equal(expected, heard);
    }

    [Fact]
    public void ValuesCannotChangeTheQuery()
    {
        Start();
        // The first value would add a parameter or cut off the query if its &, = and # were sent
        // as they are.
        var url = Url.OnServer("/ask", ("a", "x&b=1#+%"), ("time", "2025-03-01 14:05:09"), ("ids", "[5,3]"), ("he", "ש"));

        Run(new AssetsDownloader().sendRequest(url, "name"));

        // A space becomes %20 and the Hebrew letter its two UTF-8 bytes, while colons, commas and
        // brackets stay readable.
        Assert.Equal(
            "//ask?a=x%26b%3D1%23%2B%25&time=2025-03-01%2014:05:09&ids=[5,3]&he=%D7%A9", Server.Requests("/ask")[0].Target);
    }

    /// <summary>
    /// The secret sits in the address and an echo of it, in a body that is nothing but the secret,
    /// behind an escaped quote, and in a token whose text never closes. A filter that stops at the
    /// first quote would leak the third case.
    /// </summary>
    [Theory]
    [InlineData("/ask?username=u&password=s3cret", "get_info", "Cannot GET /ask?password=s3cret", 404)]
    [InlineData("/ask", AssetsDownloader.UnlockCodeRequest, "\"s3cret\"", 200)]
    [InlineData("/ask", "mode", """{"user_id":7, "token" : "a\"s3cret","first_name":"A"}""", 200)]
    [InlineData("/ask", "mode", """{"user_id":7,"token":"s3cret""", 500)]
    public void SecretsStayOutOfTheLog(string target, string name, string body, int status)
    {
        Start();
        Server.Answer("/ask", new(body, status));

        Run(new AssetsDownloader().sendRequest(Server.Address + target, name));

        // Makes sure that the request was logged at all, since an empty log would also pass the
        // next check.
        Assert.StartsWith("[sendRequest]", Lines.Last(line => line.Contains("sendRequest")));
        Assert.DoesNotContain(Lines, line => line.Contains("s3cret"));
    }

    [Fact]
    public void DownloadsReportTheirEndWhateverItIs()
    {
        Start();
        Server.Answer("/media", new("bytes"));
        var ended = new List<(bool, string)>();
        var client = new AssetsDownloader();
        // DownloadPost reports through the first event and Download through the second; both feed
        // one list, which must hold one entry per call.
        client.getReqestDone += (request, _) => ended.Add((request.Failed, request.text));
        client.getObject += (request, _) => ended.Add((request.Failed, request.text));

        Run(client.DownloadPost(Url.OnServer("/media"), "getimages", [new("version", "2"), new("codes", "[ש]")]));
        // This is no full address, so the download fails, but it still reports its end, with empty
        // text.
        Run(client.Download("/no-server-yet", "model"));

        Assert.Equal([(false, "bytes"), (true, "")], ended);
        Assert.Equal([("version", "2"), ("codes", "[ש]")], Server.Requests("/media")[0].Form.Select(f => (f.Name, f.Text)));
    }

    [Fact]
    public void AFailedWriteIsReported()
    {
        Start();
        var heard = "";
        var writer = new FileManager();
        writer.onCompleted += name => heard += name;
        writer.onFailed += _ => heard += " failed";

        writer.Start([1], $"{Data}/file", "first");
        // The folder is missing and the writer doesn't create it, so the write fails.
        writer.Start([1], $"{Data}/absent/file", "second");

        Assert.Equal("first failed", heard);
        // A listener that throws reaches the caller as a failure, not as an exception.
        writer.onCompleted += _ => throw new InvalidOperationException("The listener failed.");
        writer.Start([2], $"{Data}/file", "third");
        Run(writer.StartInBackground([3], $"{Data}/file", "fourth"));
        // The listeners run in order: the first adds "third", the next one throws, and that raises
        // onFailed after the bytes were written. StartInBackground behaves the same way.
        Assert.Equal("first failedthird failedfourth failed", heard);
        Assert.Contains("catch The listener failed.", Lines);
        Assert.Equal([3], File.ReadAllBytes($"{Data}/file"));
    }
}
