namespace Zintavo.Ui.Widgets;

/// <summary>Turns a label's text round, for Hebrew in a label that draws its characters as given.</summary>
public sealed class FlipText(Label label) : Component
{
    public static string Reverse(string s) => string.Concat(s.Reverse());

    public void RTL() => label.Text = Reverse(label.Text);
}
