/*
 * Checks what a parent sees in the portal and how their messages are kept. Progress and session
 * figures are worked out from recordings uploaded earlier in the test, so the uploads must come
 * first. Login details are sent in the query of each request.
 */
using System.Net;

namespace Zintavo.Server.Tests;

public sealed class PortalTests : TestClinic
{
    [Fact]
    public async Task Progress_and_sessions_come_from_what_was_uploaded()
    {
        // Starting an hour back keeps the times a few minutes later in the past as well.
        var today = DateTime.Now.AddHours(-1);
        byte[][] dataSets =
        [
            DataSet(101, 1, 11, "Good", today.AddMinutes(2), "today"),
            DataSet(101, 1, 11, "Bad", today, "today"),
            DataSet(101, 1, 11, "", today.AddMinutes(10), "today"),
            DataSet(101, 1, 12, "Medium", today.AddDays(-2), "earlier"),
            DataSet(101, 2, 21, "Good", today.AddDays(-8), "too old to count as a session"),
            DataSet(102, 2, 22, "Bad", today, "another child"),
        ];
        foreach (var bytes in dataSets) await Post("/store_recordings", [("recordings", bytes)]);
        // The figures must come from stored uploads, not from memory.
        await Restart();

        var children = Items((await GetJson("/patient/info?username=parent&password=dragon"))["children"]);
        // Plan 2 gets its 0.17 from the upload of eight days ago, which is too old to count as a
        // session but still counts as progress.
        Assert.Equal([0.25, 0.17, 0], Items(children[0]["plans"])[..3].Select(plan => (double)plan["progress"]!));
        Assert.Equal([2, 1, 0], children[..3].Select(child => (int)child["sessions"]!["count"]!));
        // Today's session runs from 0 to 10 minutes and the earlier one has a single upload, so
        // the average of 10 and 0 is 5.
        Assert.Equal(5, (double)children[0]["sessions"]!["avg_duration"]!);
    }

    [Fact]
    public async Task A_parent_needs_the_password_and_sees_only_their_children()
    {
        // The cases are a password in the wrong case, an unknown name and no details at all.
        foreach (var query in new[] { "username=parent&password=Dragon", "username=nobody&password=dragon", "" })
            Assert.Equal(HttpStatusCode.Unauthorized, (await Get($"/patient/info?{query}")).StatusCode);

        EditClinic("[101, 102, 103, 104, 105, 106, 107]", "[105]");
        var child = Assert.Single(Items((await GetJson("/patient/info?username=parent&password=dragon"))["children"]));
        Assert.Equal("נועה", $"{child["name"]}");
        Assert.DoesNotContain(FilesUnder(""), file => File.ReadAllText(file).Contains("dragon"));
        Assert.Empty(Reports);
    }

    [Fact]
    public async Task A_message_is_kept_as_it_was_written()
    {
        const string message = "שלום & thanks\n100%";
        // Escaping is needed because the ampersand would otherwise end the value and the percent
        // sign would start a code.
        await GetJson($"/patient/mail?from=mum@example.org&content={Uri.EscapeDataString(message)}");
        Assert.Equal($"From: mum@example.org\n\n{message}\n", File.ReadAllText(Assert.Single(FilesUnder("messages"))));
    }
}
