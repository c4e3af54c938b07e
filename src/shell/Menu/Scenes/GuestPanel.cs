namespace Zintavo.Shell.Menu.Scenes;

/// <summary>The layout of the guest's sign-in, high on the screen so that the keyboard fits under it.</summary>
public sealed class GuestPanel : Panel
{
    public GuestPanel(Action showKeyboard) : base("Guest panel", 880, 380)
    {
        Card.Y = -196;
        Card.With(
            Texts.Label("menu_guest", 48, 560, 70).At(0, -128),
            Kit.Round("Close guest", "close", Palette.Navigate, Hide).At(-372, -126),
            Field("User name", "guest_name", secret: false).At(0, -36).As(out var name),
            Field("Password", "guest_password", secret: true).At(0, 52).As(out var password),
            Kit.Text("", 28, 820, 60).Colored(Palette.Stop.Darker(0.15f)).At(0, 138).As(out var error));

        var check = Attach(new PasswordPanel(name, password, error));
        Card.With(
            Kit.Round("Keyboard", "shell/keyboard", Palette.Navigate, showKeyboard).At(-330, 10),
            Kit.Round("Sign in", "check", Palette.Go, check.CheckUserAndPassword, 112).At(330, 10));
        name.Changed += _ => check.CheckStringPassword();
        password.Changed += _ => check.CheckStringPassword();
        name.Submitted += _ => password.Focus();
        password.Submitted += _ => check.CheckUserAndPassword();

        Keyboard = Put(new ScreenKeyboard([name, password], check.CheckStringPassword).At(0, 202).Hidden());
        Add(new Callbacks { Shown = check.AskForPasswordInputField });
    }

    public Node Keyboard { get; }

    static TextField Field(string name, string hintKey, bool secret)
    {
        var field = Kit.Field(name, Texts.Get(hintKey), password: secret);
        field.Placeholder.Add(new LELocalize(hintKey));
        return field;
    }
}
