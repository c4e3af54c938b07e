namespace Zintavo.Shell.Menu;

/// <summary>Asks for the guest's credentials, and logs the guest in as soon as they are typed.</summary>
public sealed class PasswordPanel(TextField userName, TextField password, Label errorMessage) : Component
{
    public static string user => Config.Settings.GuestUser;

    /// <summary>Without one, nobody gets in.</summary>
    public static string? guestPW => Config.Settings.GuestPassword;

    bool Matches => !string.IsNullOrEmpty(guestPW) && userName.Text == user && password.Text == guestPW;

    public void AskForPasswordInputField()
    {
        Log.Info("Open password touch keyboard for guest password");
        errorMessage.Text = "";
        ClearFields();
        userName.Focus();
    }

    public void CheckStringPassword()
    {
        Log.Info($"checking new string on password U: {userName.Text}");
        if (Matches) LetIn();
    }

    public void CheckUserAndPassword()
    {
        Log.Info("checking username & password");
        if (userName.Text == "") errorMessage.Text = Texts.Get("guest_no_name");
        else if (password.Text == "") errorMessage.Text = Texts.Get("guest_no_password");
        else if (Matches)
        {
            Log.Info("current user and password!");
            LetIn();
        }
        else
        {
            errorMessage.Text = Texts.Get("guest_incorrect");
            ClearFields();
        }
    }

    void ClearFields() => userName.Text = password.Text = "";

    void LetIn()
    {
        if (!Node.Active) return;
        Node.Active = false;
        ManagerUI.instanse?.GuestLogin();
    }
}
