using Zintavo.Shell.Menu.Scenes;

namespace Zintavo.Shell.Portal;

/// <summary>The portal's screens in one language: sign-in, the children's cards and the message form.</summary>
public sealed class PortalPage : Node
{
    const float FieldWidth = 560;
    const float ScrollStep = 520;
    const int LongestMessage = 2000;
    const float MessageWidth = 800, MessageHeight = 176;

    // The on-screen keys sit at the foot of the screen; while they are up, a page slides up until its button is just
    // above them, which leaves its fields in view.
    const float KeysMargin = 8, AboveKeys = 12;
    const float SignInButtonY = 280, SendY = 190, ButtonHalfHeight = 44;

    readonly PortalTexts texts;

    public readonly Node Auth;
    public readonly Node incorrect;
    public readonly TextField login;
    public readonly TextField pass;
    public readonly Node Panel;
    public readonly Node childContent = new Node("Children").Pivoted(0.5f, 0).Sized(ChildCard.Width, 0);
    public readonly TextField email;
    public readonly TextField email_domain;
    public readonly TextField email_msg;
    readonly Label sendStatus = Kit.Text("", 28, 800, 44).Plain();

    public PortalPage(ParentsPortalmanager portal, PortalTexts texts) : base("Portal page")
    {
        this.texts = texts;
        login = Kit.Field("User name", texts.UserName, FieldWidth);
        pass = Kit.Field("Password", texts.Password, FieldWidth, password: true);
        pass.Submitted += _ => portal.Login();
        email = Kit.Field("Sender", texts.AddressName, 370);
        email_domain = Kit.Field("Domain", texts.AddressDomain, 370);
        email_msg = MessageField(texts.Message, texts.IsHebrew);
        email_msg.MostCharacters = LongestMessage;
        incorrect = Notice().Hidden();

        var form = MessageForm(portal);
        Auth = Put(SignInPage(portal).Hidden());
        Panel = Put(Results(form).Hidden());
        Add(form);
    }

    public void ShowIncorrect()
    {
        if (!incorrect.Active) Mixer.Play("ui/locked");
        incorrect.Active = true;
    }

    /// <summary>A message is on its way; the form says so until it has arrived or failed.</summary>
    public bool IsSending { get; private set; }

    public void ShowSending()
    {
        IsSending = true;
        (sendStatus.Text, sendStatus.Color) = (texts.Sending, Palette.SoftInk);
    }

    public void ShowSent(bool sent)
    {
        IsSending = false;
        (sendStatus.Text, sendStatus.Color) = sent
            ? (texts.Sent, Palette.Go.Darker(0.2f))
            : (texts.NotSent, Palette.Stop.Darker(0.15f));
        Mixer.Play(sent ? "ui/success" : "ui/locked");
    }

    public void ShowChildren(child[] children)
    {
        (incorrect.Active, Auth.Active, Panel.Active) = (false, false, true);
        childContent.DestroyChildren();
        var top = 0f;
        foreach (var (index, child) in children.Index())
        {
            var stats = ChildCard.Build(texts, index);
            childContent.Add(stats.Node.At(0, top));
            stats.setInfromation(child);
            top += ChildCard.RoomFor(child.plans.Length);
        }
        childContent.Sized(ChildCard.Width, top);
        Mixer.Play("ui/whoosh");
    }

    Node SignInPage(ParentsPortalmanager portal)
    {
        Node? content = null, keys = null;
        keys = Keys([login, pass], null, ToggleKeys).Named("Sign-in keys");
        keys.X = Screen.Centre.X;
        content = SignIn(portal, ToggleKeys).At(Screen.Centre);
        return new Node("Sign-in page") { content, keys };

        void ToggleKeys() => Toggle(keys!, Screen.Centre.Y + SignInButtonY, content!);
    }

    /// <summary>Keys at the foot of the screen, once placed across it.</summary>
    static ScreenKeyboard Keys(TextField[] fields, TextField? hebrewField, Action close)
    {
        var keys = new ScreenKeyboard(fields, () => { }, close, hebrewField).Hidden();
        keys.Y = Screen.Height - KeysMargin - keys.Size.Y / 2;
        return keys;
    }

    /// <summary>
    /// Puts the keys up or down, and slides the pages above them out of their way or back: far enough that the button
    /// whose centre is at <paramref name="buttonY"/> on the screen ends just above the keys.
    /// </summary>
    static void Toggle(Node keys, float buttonY, params Node[] pages)
    {
        var keysTop = Screen.Height - KeysMargin - keys.Size.Y;
        var lift = MathF.Max(buttonY + ButtonHalfHeight - (keysTop - AboveKeys), 0);
        keys.Active = !keys.Active;
        foreach (var page in pages) page.Y += keys.Active ? -lift : lift;
    }

    Node SignIn(ParentsPortalmanager portal, Action toggleKeys) => new("Sign-in")
    {
        Kit.Card(760, 620).At(0, 50),
        Box.Disc(190, Palette.Card).At(0, -270),
        new Box(162, 162, Palette.Pastel(1), 81) { Kit.Noto("house-with-garden", 112) }.At(0, -270),
        Kit.Title(texts.Title, 700).At(0, -140),
        Kit.Text(texts.Invitation, 28, 700, 44).Colored(Palette.SoftInk).At(0, -78),
        Kit.Icon("person", 48).Colored(Palette.Navigate).At(texts.X(-300), 10),
        login.At(texts.X(32), 10),
        Kit.Icon("lock", 48).Colored(Palette.Navigate).At(texts.X(-300), 102),
        pass.At(texts.X(32), 102),
        incorrect.At(0, 187),
        Kit.Pill(texts.SignIn, "check", Palette.Go, portal.Login, 320).At(0, SignInButtonY),
        Kit.Round("Keyboard", "shell/keyboard", Palette.Navigate, toggleKeys).At(texts.X(-300), SignInButtonY),
    };

    Node Notice() => new Box(724, 56, Palette.Pastel(0), 28)
    {
        Kit.Noto("warning", 34).At(texts.X(-330), 0),
        Kit.Text(texts.Incorrect, 26, 660, 50).At(texts.X(22), 0),
    };

    Node Results(Panel form)
    {
        var list = new ScrollView(ChildCard.Width, 670, childContent) { CentresSmallContent = false };
        var more = Kit.Round("More", "down", Palette.Navigate, () => list.Offset += new Vector2(0, ScrollStep));
        return new Node("Results")
        {
            new Callbacks { Update = () => more.Active = list.Offset.Y < list.Range.Y },
            Kit.Title(texts.Title).At(Screen.Centre.X, 68),
            list.At(Screen.Centre.X, 465),
            more.At(Kit.TopRight.X, Screen.Height - 68),
            Kit.Round(texts.Write, "chat", Palette.Go, form.Show).At(Kit.TopRight),
        };
    }

    // An address reads from left to right in both languages, so its two halves are not mirrored.
    Panel MessageForm(ParentsPortalmanager portal)
    {
        var form = new Panel("Message form", 920, 640);
        // A Hebrew message is written in Hebrew letters; an address reads from left to right in both languages.
        Node? page = null, keys = null;
        keys = Keys([email, email_domain, email_msg], texts.IsHebrew ? email_msg : null, ToggleKeys).Named("Message keys");
        keys.Y -= Screen.Centre.Y;
        page = new Node("Message page")
        {
            Kit.Noto("envelope", 84).At(texts.X(-360), -240),
            Kit.Title(texts.Write, 600).At(0, -240),
            Kit.Text(texts.YourAddress, 28, 800, 40).Aligned(texts.Start).At(0, -165),
            email.At(-215, -115),
            Kit.Text("@", 36).At(0, -115),
            email_domain.At(215, -115),
            email_msg.At(0, 18),
            sendStatus.At(0, 130),
            Kit.Pill(texts.Send, "send", Palette.Go, portal.sendMail).At(0, SendY),
            Kit.Round("Keyboard", "shell/keyboard", Palette.Navigate, ToggleKeys).At(texts.X(-360), SendY),
            Kit.Round("Close", "close", Palette.Navigate, form.Hide).At(texts.X(440), -300),
        };
        form.Add(page);
        form.Add(keys);
        // Each opening starts without keys and without the last message's news.
        form.Add(new Callbacks
        {
            Shown = () =>
            {
                if (keys.Active) ToggleKeys();
                if (!IsSending) sendStatus.Text = "";
            },
        });
        return form;

        void ToggleKeys() => Toggle(keys!, Screen.Centre.Y + SendY, page!, form.Card);
    }

    /// <summary>
    /// A box of several lines: the field takes the keys, and a label that wraps shows what is typed from the box's top. In
    /// a Hebrew box the text starts from the right, unless it is Latin alone.
    /// </summary>
    static TextField MessageField(string placeholder, bool hebrew)
    {
        const float Inset = 24;
        var look = new Box(MessageWidth, MessageHeight, Color.White, 18) { Border = 3, BorderColor = Palette.Groove };
        var hint = Kit.Text(placeholder, 30, MessageWidth - 2 * Inset, MessageHeight - Inset).Colored(Palette.SoftInk)
            .Aligned(Align.Start);
        hint.FromTop = true;
        // The field's own line, and its caret, are kept out of sight.
        var field = new TextField("Message", look, Kit.Text("", 30).Colored(Color.Clear), hint);
        // As tall as its text: once that is taller than the box, it slides up so that the last lines stay in view.
        var shown = Kit.Text("", 30, MessageWidth - 2 * Inset).Plain().Aligned(Align.Start);
        (shown.Wrap, shown.FromTop) = (true, true);
        var window = new Node { ClipsChildren = true }.Sized(MessageWidth - Inset, MessageHeight - Inset);
        field.Add(window.With(shown));
        field.Add(new Callbacks
        {
            Update = () =>
            {
                var text = field.Text;
                shown.Text = text + (field.IsFocused && Time.UnscaledElapsed % 1 < 0.5f ? "|" : "");
                var latinAlone = !Bidi.HasHebrew(text)
                    && (text.AsSpan().ContainsAnyInRange('a', 'z') || text.AsSpan().ContainsAnyInRange('A', 'Z'));
                shown.TextOrder = hebrew && !latinAlone ? TextOrder.RightToLeft : TextOrder.Reading;
                shown.Y = window.Bounds.Min.Y - MathF.Max(shown.TextSize.Y - window.Size.Y, 0);
            },
        });
        return field;
    }
}
