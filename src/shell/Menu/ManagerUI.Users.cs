using Zintavo.Session.Logging;
using Zintavo.Shell.Languages;

namespace Zintavo.Shell.Menu;

// The device's list of children.
public sealed partial class ManagerUI
{
    const string UsersListRequest = "get_users_list";

    string shownReply = "";

    public usersList user_list { get; private set; } = new();

    public bool ShowsCards => View.UsersScreen.Active && View.UsersScreen.usersContent.Children.Count > 0;

    public void RefreshButton()
    {
        View.UsersScreen.IsRefreshing = true;
        if (startManager) RefreshUsersList();
        else Server.getURLFromServer();
    }

    public void RefreshUsersList()
    {
        // Before the lookup has answered there is nobody to ask, and its reply asks.
        if (!startManager) return;
        LogsManager.instance?.SendOldLogFile();
        var url = Url.OnServer(
            "/get_users", ("imei_id", Hub.GetDeviceID()), ("mac_id", Hub.GetDeviceMAC()), ("fire_base", ""),
            ("android_id", Hub.GetDeviceAID()), ("unity_id", Hub.GetDeviceUID()));
        After(Wait.For(sendRequest(url, UsersListRequest)), () => View.UsersScreen.IsRefreshing = false);
    }

    void ShowUsers(UsersReply reply)
    {
        View.UsersScreen.ClearCards();
        var users = reply.List!.users;
        for (var i = 0; i < Math.Min(users.Count, reply.Photos.Length); i++)
        {
            var (child, photo) = (users[i], reply.Photos[i]);
            // A card's label takes reading order, so a Hebrew name needs no reversing here.
            var name = $"{child.first_name} {child.last_name}".Trim();
            if (child.user_avatar != "") Log.Info(photo.Logged);
            View.UsersScreen.AddCard().setUserComponent(name, child.user_code, photo.Picture);
        }
    }

    void OnUsersList(string reply) => StartRoutine(TakeUsersList(reply));

    IEnumerable<Wait> TakeUsersList(string text)
    {
        var reading = Background.Run(() => UsersReply.Read(text));
        yield return Wait.For(reading);
        var reply = reading.Outcome();
        Log.Info($"QUERY:{reply.Logged}");
        if (reply.Refusal is not null || reply.List is not { } list)
        {
            shownReply = "";
            View.UsersScreen.ClearCards();
            ClearForUsersListError();
            View.Error.Show(WithoutErrorWord(reply.Refusal ?? ""), markup: false);
            yield break;
        }

        user_list = list;
        Server.MarkReached();
        Log.Info($"COUNT:{list.count}");
        Log.Info($"COUNT he:{list.count.he}");
        Log.Info($"COUNT en:{list.count.en}");
        Store.SetInt(SessionKeys.EnglishPlayers, list.count.en);
        Store.SetInt(SessionKeys.HebrewPlayers, list.count.he);
        Log.Info($"{list.users.Count}");
        // An error over the users screen was about the list; one from a login has hidden that screen.
        if (View.UsersScreen.Active)
        {
            View.Error.Hide();
            Language.StartMenuLanguage();
        }

        // The list is asked for again seconds after the start. New cards would swallow the tap of a finger that is down.
        if (text == shownReply) yield break;
        shownReply = text;
        if (list.is_white_label == 1) View.UsersScreen.whiteLabel.Active = true;
        if (reply.WhiteLabel is { } logo) View.UsersScreen.whiteLabel.Picture = logo;
        ShowUsers(reply);
    }
}
