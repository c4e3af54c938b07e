namespace Zintavo.Ui.Look;

/// <summary>Keeps a picture leading its text on the side from which the text is read; a text may change language.</summary>
static class ReadingSide
{
    /// <summary>Calls place with 1 while the text reads from the left and -1 while it reads from the right: at once, and
    /// after each frame in which that changed.</summary>
    public static void Follow(Node owner, Label text, Action<float> place)
    {
        bool? fromRight = null;
        owner.Add(new Callbacks { LateUpdate = Check });
        Check();

        void Check()
        {
            var hebrew = Bidi.HasHebrew(text.Text);
            if (fromRight == hebrew) return;
            fromRight = hebrew;
            place(hebrew ? -1 : 1);
        }
    }
}
