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
        Add(new Callbacks { LateUpdate = FollowLanguage });
    }

    Func<string>? ownText;
    string writtenIn = "";

    public Label error_t { get; }

    /// <param name="text">Empty when the server gave no reason that can be shown.</param>
    /// <param name="markup">The text is the app's own, and its tags count.</param>
    public void Show(string text, bool markup)
    {
        if (string.IsNullOrWhiteSpace(text)) Show(() => Texts.Get("menu_failed"), markup);
        else Show(text[..Math.Min(text.Length, LongestText)], markup, null);
    }

    /// <summary>
    /// Tells why a request failed. A server that says what is wrong (a clinic file with a fault, say) is quoted as sent; a
    /// bare status or a lost connection gets the request's own sentence.
    /// </summary>
    public void Show(WebRequest failed)
    {
        if (!failed.isNetworkError && Json.Read<Success_false>(failed.text)?.message is { Length: > 0 } message)
            Show(message, markup: false);
        else Show(failed.Shown, markup: false);
    }

    /// <summary>Shows one of the app's own texts, which is written again when the language changes.</summary>
    public void Show(Func<string> text, bool markup) => Show(text(), markup, text);

    void Show(string text, bool markup, Func<string>? own)
    {
        (ownText, writtenIn) = (own, LEManager.CurrentLocSet);
        error_t.Rich = markup;
        error_t.Text = text;
        if (!Active) Mixer.Play("ui/notice");
        Show();
    }

    // An error of the app's own follows a change of language made while it is up, as the labels around it do.
    void FollowLanguage()
    {
        if (ownText is null || writtenIn == LEManager.CurrentLocSet) return;
        writtenIn = LEManager.CurrentLocSet;
        error_t.Text = ownText();
    }
}
