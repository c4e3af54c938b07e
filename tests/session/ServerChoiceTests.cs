/*
 * Checks the two questions that the app asks at its start: which server to use and whether its
 * version is still good. Replies are scripted before Start, because the lookup goes out while the
 * app starts. The lookup's result is read from the Switcher and from config.json, and the
 * version's from the notice node and the guest settings.
 */
namespace Zintavo.Session.Tests;

public class ServerChoiceTests : SessionRig
{
    /// <summary>
    /// The spaces at both ends keep the quote marks apart from the raw string's own delimiters; the
    /// comparison trims them. The last brace closes the whole config object.
    /// </summary>
    const string DefaultServices =
        """ "service":"old","services":{"old":"zintavo.vesko.assessment","new":"zintavo.vesko.ssfa"}} """;
    const string OwnServices = """ "service":"new","services":{"old":"a","new":"b"}} """;

    /// <summary>
    /// A config file that is missing, has no braces or breaks off is written anew with the default
    /// services. A readable one keeps its own services, and only its server changes.
    /// </summary>
    [Theory]
    [InlineData(null, DefaultServices)]
    [InlineData("no braces", DefaultServices)]
    [InlineData("""{"server":"http://old/","serv""", DefaultServices)]
    [InlineData("""{"server":"http://old/",""" + OwnServices, OwnServices)]
    public void TheLookupNamesTheServerAndBringsTheConfigFileInStep(string? before, string services)
    {
        if (before is not null) Put("Zintavo/config.json", before);
        Start();

        Assert.Matches(
            @"^/get_device_server\?imei_id=&mac_id=&fire_base=&android_id=&unity_id=\w+&active_version=v2\.0\.2\.8a-GA$",
            Assert.Single(Server.Requests("/get_device_server")).Target);
        Assert.Equal((Server.Address + "/", "device-7"), (Switcher.url, Switcher.MixedId));
        // The file must match to the character, including the slash after the address.
        Assert.Equal($"{{\"server\":\"{Server.Address}/\",{services.Trim()}", File.ReadAllText($"{Data}/Zintavo/config.json"));
    }

    /// <summary>
    /// Besides unreadable text, a file address, a good body with status 500 and a good body that is
    /// cut short count as failures.
    /// </summary>
    [Theory]
    [InlineData("", 200, false)]
    [InlineData("response", 200, false)]
    [InlineData("<html>", 200, false)]
    [InlineData("""{"server":{"url":"file:///etc"}}""", 200, false)]
    [InlineData("""{"server":{"url":"http://a"}}""", 500, false)]
    [InlineData("""{"server":{"url":"http://a"}}""", 200, true)]
    public void AnUnreadableReplyIsAFailedLookup(string body, int status, bool cutShort)
    {
        var listening = new TaskCompletionSource();
        // The reply is held until the test has subscribed. Otherwise the lookup could fail during
        // the frames that Start runs, and the event would be missed.
        Server.Answer("/get_device_server", new(body, status, cutShort, listening.Task));
        Start(awaitLookup: false);
        var failed = false;
        Switcher.onLookupFailed += () => failed = true;
        listening.SetResult();

        Until(() => failed);

        Assert.Equal((0, ""), (Lookups, Switcher.url));
    }

    [Theory]
    [InlineData("""{"version_info":{"version_name":"v3","must_update":true,"guest_id":5}}""", true, false, 5)]
    [InlineData("""{"version_info":{"version_name":"V2.0.2.8A-GA","must_update":true}}""", false, false, 2887)]
    [InlineData("""{"version_info":{"version_name":"v3","guest_login":true}}""", false, true, 2887)]
    [InlineData("v3", false, true, 2887)]
    [InlineData("""{"success":false,"message":"No version for this platform"}""", false, false, 2887)]
    public void TheVersionReplyDecidesOnTheNoticeAndTheGuest(string reply, bool notice, bool guestLogin, int guestId)
    {
        Server.Answer("/versions/get", new(reply));
        Start();
        // Starts as the opposite of what is expected, so the wait ends only once CheckUpdate has
        // set it.
        var message = new Node { Active = !notice };

        Stage.Scene.Attach(new CheckUpdate { updateMessage = message });
        Until(() => message.Active == notice);

        Assert.Equal("//versions/get?platform=android&version=prod", Server.Requests("/versions/get")[0].Target);
        Assert.Equal((guestLogin, guestId), (Switcher.GuestLogin, Switcher.GuestId));
        // The text of a refusal must not be taken for a version name, though a bare "v3" is.
        Assert.DoesNotContain("message", Switcher.VersionName);
    }
}
