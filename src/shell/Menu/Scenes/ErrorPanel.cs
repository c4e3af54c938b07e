namespace Zintavo.Shell.Menu.Scenes;

/// <summary>Says what went wrong, and leads back to the cards.</summary>
public sealed class ErrorPanel : Panel
{
    const int LongestText = 320;

    public ErrorPanel(Action back) : base("Error panel", 940, 560)
    {
        // Under the title of the users screen.
        Y += 36;
        Add(Kit.Noto("thinking-face", 130).At(0, -190));
        error_t = Put(Kit.Text("", 38, 860, 250).At(0, 10));
        Add(Texts.Pill("Try again", "menu_try_again", "again", Palette.Again, back).At(0, 205));
    }

    public Label error_t { get; }

    /// <param name="text">Empty when the server gave no reason that can be shown.</param>
    /// <param name="markup">The text is the app's own, and its tags count.</param>
    public void Show(string text, bool markup)
    {
        error_t.Rich = markup;
        error_t.Text = string.IsNullOrWhiteSpace(text) ? Texts.Get("menu_failed") : text[..Math.Min(text.Length, LongestText)];
        if (!Active) Mixer.Play("ui/notice");
        Show();
    }
}
