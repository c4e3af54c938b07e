namespace Zintavo.Ui.Look;

/// <summary>Keeps a picture leading its text on the side from which the text is read; a text may change language.</summary>
public static class ReadingSide
{
    /// <summary>Whether the screen reads from the right; it decides for a text without letters, such as a count.</summary>
    public static Func<bool> ScreenFromRight { get; set; } = static () => false;

    /// <summary>Calls place with 1 while the text reads from the left and -1 while it reads from the right: at once, and
    /// after each frame in which that changed.</summary>
    internal static void Follow(Node owner, Label text, Action<float> place)
    {
        bool? fromRight = null;
        owner.Add(new Callbacks { LateUpdate = Check });
        Check();

        void Check()
        {
            var hebrew = Bidi.HasHebrew(text.Text) || (!HasLetters(text.Text) && ScreenFromRight());
            if (fromRight == hebrew) return;
            fromRight = hebrew;
            place(hebrew ? -1 : 1);
        }
    }

    static bool HasLetters(string text)
    {
        foreach (var character in text)
            if (char.IsLetter(character)) return true;
        return false;
    }
}
