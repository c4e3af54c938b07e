namespace Zintavo.Shell;

/// <summary>The shell's texts from the string table, and labels and buttons that follow a change of language.</summary>
static class Texts
{
    public static string Get(string key) => LEManager.Get(key) ?? key;

    /// <summary>The text with the value in place of its "{0}".</summary>
    public static string Fill(string key, string value) => Get(key).Replace("{0}", value);

    public static Label Label(string key, float size, float width, float height) =>
        Kit.Text(Get(key), size, width, height).With(new LELocalize(key));

    /// <param name="name">The button's name, which is the same in every language.</param>
    public static RoundButton Pill(string name, string key, string? icon, Color color, Action? onClick, float width = 340)
    {
        var pill = Kit.Pill(Get(key), icon, color, onClick, width).Named(name);
        pill.Caption!.Add(new LELocalize(key));
        return pill;
    }

    /// <summary>For what a server or a user wrote, in which a bracket is not markup.</summary>
    public static Label Plain(this Label label)
    {
        label.Rich = false;
        return label;
    }
}
