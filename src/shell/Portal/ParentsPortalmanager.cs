using System.Globalization;
using Zintavo.Call;
using Zintavo.Shell.Menu;

namespace Zintavo.Shell.Portal;

/// <summary>Runs the parents' portal: signing in, the children's cards and a message to the clinic.</summary>
public sealed class ParentsPortalmanager : Component
{
    const string InfoRequest = "get_info";
    const string MailRequest = "mail";

    readonly AssetsDownloader requestManager = new();
    Routine? signingIn;

    public PortalPage en = null!;
    public PortalPage he = null!;

    public child_Info? childrens { get; private set; }

    public bool isHe { get; private set; }

    PortalPage Page => isHe ? he : en;

    protected override void OnStart()
    {
        // The language chosen on the device, which the menu has set.
        isHe = LEManager.IsHebrew;
        LEManager.CurrentLocSet = isHe ? LEManager.Hebrew : LEManager.English;
        Page.Auth.Active = true;
        requestManager.getRequest += RequestGetted;
        requestManager.getError += ErrorGetted;
        LogDeviceLanguage();
    }

    public void Login()
    {
        var url = Url.With($"{Config.PortalUrl}/patient/info", ("username", Page.login.Text), ("password", Page.pass.Text));
        RestartRoutine(ref signingIn, SignIn(url));
    }

    public void sendMail()
    {
        var sender = $"{Page.email.Text}@{Page.email_domain.Text}";
        var url = Url.With($"{Config.PortalUrl}/patient/mail", ("from", sender), ("content", Page.email_msg.Text));
        Page.ShowSending();
        StartRoutine(Mail(url));
    }

    public void exitToMain()
    {
        CallAppUi.instance?.mApp.StopListening();
        SessionTeardown.ToMainMenu(SessionObject.Core | SessionObject.ServerSwitcher);
    }

    public void RequestGetted(WebRequest reply, string name)
    {
        if (name == MailRequest)
        {
            // The server's error record may come with a status of 200: that message has not arrived.
            if (WebRequest.IsErrorRecord(reply.text)) Page.ShowSent(false);
            else Arrived();
        }
        if (name != InfoRequest || Json.Read<child_Info>(reply.text) is not { children: { } children } info) return;
        childrens = info;
        Page.ShowChildren(children);
    }

    public void ErrorGetted(WebRequest reply, string name)
    {
        if (name == InfoRequest) Page.ShowIncorrect();
        if (name == MailRequest) Page.ShowSent(false);
    }

    IEnumerable<Wait> Mail(string url)
    {
        yield return Wait.For(requestManager.sendRequest(url, MailRequest));
        // A bare acknowledgement raises no event, and counts as arrived.
        if (Page.IsSending) Arrived();
    }

    // Only a message that has arrived is cleared; after a failure it is still there to send again.
    void Arrived()
    {
        Page.email_msg.Text = "";
        Page.ShowSent(true);
    }

    IEnumerable<Wait> SignIn(string url)
    {
        childrens = null;
        Page.incorrect.Active = false;
        yield return Wait.For(requestManager.sendRequest(url, InfoRequest));
        // A bare acknowledgement raises no event, and an unreadable reply brings no children.
        if (childrens is null) Page.ShowIncorrect();
    }

    static void LogDeviceLanguage()
    {
        var culture = CultureInfo.InstalledUICulture;
        string[] lines =
        [
            "Default Language Info:", culture.Name, culture.DisplayName, culture.EnglishName,
            culture.TwoLetterISOLanguageName, culture.ThreeLetterISOLanguageName, culture.ThreeLetterWindowsLanguageName,
        ];
        foreach (var line in lines) Log.Info(line);
    }
}
