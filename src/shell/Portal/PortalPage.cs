namespace Zintavo.Shell.Portal;

/// <summary>The portal's screens in one language: sign-in, the children's cards and the message form.</summary>
public sealed class PortalPage : Node
{
    const float FieldWidth = 560;
    const float ScrollStep = 520;
    const int LongestMessage = 2000;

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

    public PortalPage(ParentsPortalmanager portal, PortalTexts texts) : base("Portal page")
    {
        this.texts = texts;
        login = Kit.Field("User name", texts.UserName, FieldWidth);
        pass = Kit.Field("Password", texts.Password, FieldWidth, password: true);
        pass.Submitted += _ => portal.Login();
        email = Kit.Field("Sender", texts.AddressName, 370);
        email_domain = Kit.Field("Domain", texts.AddressDomain, 370);
        email_msg = Kit.Field("Message", texts.Message, 800);
        email_msg.MostCharacters = LongestMessage;
        incorrect = Notice().Hidden();

        var form = MessageForm(portal);
        Auth = Put(SignIn(portal).At(Screen.Centre).Hidden());
        Panel = Put(Results(form).Hidden());
        Add(form);
    }

    public void ShowIncorrect()
    {
        if (!incorrect.Active) Mixer.Play("ui/locked");
        incorrect.Active = true;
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

    Node SignIn(ParentsPortalmanager portal) => new("Sign-in")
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
        Kit.Pill(texts.SignIn, "check", Palette.Go, portal.Login, 320).At(0, 280),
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
        var form = new Panel("Message form", 920, 560);
        return form.With(
            Kit.Noto("envelope", 84).At(texts.X(-360), -200),
            Kit.Title(texts.Write, 600).At(0, -200),
            Kit.Text(texts.YourAddress, 28, 800, 40).Aligned(texts.Start).At(0, -115),
            email.At(-215, -50),
            Kit.Text("@", 36).At(0, -50),
            email_domain.At(215, -50),
            email_msg.At(0, 55),
            Kit.Pill(texts.Send, "send", Palette.Go, Send).At(0, 185),
            Kit.Round("Close", "close", Palette.Navigate, form.Hide).At(texts.X(440), -260));

        void Send()
        {
            portal.sendMail();
            form.Hide();
        }
    }
}
