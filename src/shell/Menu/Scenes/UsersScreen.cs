namespace Zintavo.Shell.Menu.Scenes;

/// <summary>The children's cards, four in a row, under the question who is playing.</summary>
public sealed class UsersScreen : Node
{
    const int Columns = 4;
    const float RowHeight = 240, Gap = 22, CardWidth = 204, CardHeight = RowHeight - Gap;
    const float Magnified = 1.2f;
    const float SecondsBetweenCards = 0.04f;

    // A little over two rows high, so that a third one shows that there is more; two rows over a notice at the foot.
    const float RowsShown = 2.2f, RowsOverNotice = 2;
    const float ViewTop = 462 - RowsShown * RowHeight * Magnified / 2;

    readonly ScrollView view;
    readonly Node iconRefresh;
    readonly Node refreshAnim;

    public UsersScreen(Action refresh) : base("Users screen")
    {
        usersContent = new Grid(Columns, Gap) { Padding = new Vector2(Gap / 2), FromRight = LEManager.IsHebrew };
        Add(Texts.Label("menu_title", 60, 860, 80).At(Screen.Centre.X, 92));
        view = Put(new ScrollView(960, RowsShown * RowHeight, usersContent).Scaled(Magnified).At(Screen.Centre.X, 462));
        whiteLabel = Put(new Sprite("shell/partner", 150, 80).Named("Partner logo").At(Screen.Width - 86, 180).Hidden());

        var button = Put(Kit.Round("Refresh", "again", Palette.Navigate, refresh).At(Kit.TopRight));
        iconRefresh = button.Icon;
        refreshAnim = button.Put(Kit.Icon("again", button.Icon.Size.X).Named("Refreshing"));
        refreshAnim.Add(new Callbacks { Update = () => refreshAnim.Rotation = Time.InScene % 1 * 360 });
        IsRefreshing = true;
        // The cards run in the menu's reading order, which a language button may change.
        Add(new Callbacks { LateUpdate = FaceTheLanguage });
    }

    public Grid usersContent { get; }
    public Sprite whiteLabel { get; }

    public bool IsRefreshing
    {
        get => refreshAnim.Active;
        set => (refreshAnim.Active, iconRefresh.Active) = (value, !value);
    }

    public void ClearCards()
    {
        foreach (var card in usersContent.Children.ToArray()) card.DestroyNow();
    }

    public UserComponent AddCard()
    {
        var place = usersContent.Children.Count;
        var card = Kit.CardButton("", CardWidth, CardHeight, null).With(
            Box.Disc(150, Palette.Pastel(place)).At(0, -24),
            Kit.Noto("smiling-face-with-smiling-eyes", 124).At(0, -24).As(out var photo),
            Kit.Text("", 32, CardWidth - 12, 56).Plain().At(0, 78).As(out var name));
        (name.LeastFontSize, name.KeepsWords) = (Kit.LeastTextSize / Magnified, true);
        photo.PoppingIn(Math.Min(place, 2 * Columns) * SecondsBetweenCards);
        var child = card.Attach(new UserComponent(name, photo));
        card.Clicked += child.selectUser;
        usersContent.Add(card);
        // Puts the grown list in its place now, and not only in the next frame.
        view.Offset = Vector2.Zero;
        return child;
    }

    // The pictures of the children welcomed so far. A child who comes back from the samples or the test finds a menu
    // without cards, and is still greeted by their own picture.
    static readonly RunLocal<Dictionary<int, Picture>> welcomed = new(() => []);

    /// <summary>Ends the cards' window above a notice at the foot of the screen, so that no card hides under it.</summary>
    public void LeaveRoomBelow(bool room)
    {
        var height = (room ? RowsOverNotice : RowsShown) * RowHeight;
        if (view.Size.Y == height) return;
        view.Sized(view.Size.X, height).At(Screen.Centre.X, ViewTop + height * Magnified / 2);
        view.Offset = view.Offset;
    }

    void FaceTheLanguage()
    {
        if (usersContent.FromRight == LEManager.IsHebrew) return;
        usersContent.FromRight = LEManager.IsHebrew;
        usersContent.Arrange();
    }

    public Picture? PhotoOf(int userId)
    {
        foreach (var card in usersContent.Children)
            if (card.Get<UserComponent>() is { } child && child.userCode == userId && !card.IsDestroyed
                && child.Photo is { } photo)
                return welcomed.Value[userId] = photo;
        return welcomed.Value.GetValueOrDefault(userId);
    }
}
