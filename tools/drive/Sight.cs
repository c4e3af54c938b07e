namespace Zintavo.Drive;

/// <summary>What a person in front of the screen can see and reach.</summary>
public static class Sight
{
    const float FaintestAlpha = 0.05f;

    public static bool IsVisible(this Node node)
    {
        var at = node.Middle();
        if (!node.IsShown || !new Rect(Vector2.Zero, Screen.Size).Contains(at)) return false;
        for (var each = node; each is not null; each = each.Parent)
        {
            if (each.Alpha < FaintestAlpha || each.Scale.X * each.Scale.Y == 0) return false;
            if (each.ClipsChildren && !each.Covers(each.FromScreen(at))) return false;
        }
        return true;
    }

    /// <summary>The middle of the node, on the screen.</summary>
    public static Vector2 Middle(this Node node) =>
        node.ToScreen(node is Label label ? label.TextBounds.Centre : node.Bounds.Centre);

    /// <summary>Visible, and a touch on its middle is not kept from it by something in front.</summary>
    /// <remarks>A node with no size of its own, such as a scene or a page that holds others, has nothing to touch.</remarks>
    public static bool CanBeTapped(this Node node) =>
        node.IsVisible() && (node is Label || node.Size != Vector2.Zero)
                         && node.FindAbove<Button>() is not { Interactable: false }
                         && (Input.TargetAt(node.Middle()) is not { } target || node.IsWithin(target) || target.IsWithin(node));

    /// <summary>Whether a visible label contains the text. Hebrew is found in reading order and in display order.</summary>
    public static bool ShowsText(string text) =>
        Stage.FindAll<Label>().Any(label => Says(label, text, whole: false) && label.IsVisible());

    /// <summary>Shown nodes with that name or label, front first; then those whose label only contains it.</summary>
    public static IEnumerable<Node> Called(string text)
    {
        var shown = Stage.Root.Tree().Where(node => node.IsShown).Reverse().ToList();
        var exact = shown.FindAll(node => node.Name == text || (node is Label label && Says(label, text, whole: true)));
        return exact.Count > 0 ? exact : shown.OfType<Label>().Where(label => Says(label, text, whole: false));
    }

    /// <summary>What a tap on that name or label should land on: a control rather than a caption that says the same.</summary>
    public static Node? Tappable(string text) =>
        Called(text).Where(CanBeTapped).OrderBy(node => Input.TargetAt(node.Middle()) is Button ? 0 : 1).FirstOrDefault();

    static bool Says(Label label, string text, bool whole)
    {
        var said = label.PlainText.Trim();
        string[] forms = Bidi.HasHebrew(text) ? [text, Bidi.ToDisplay(text), FlipText.Reverse(text)] : [text];
        return forms.Any(form => whole ? said == form : said.Contains(form) || said.Replace('\n', ' ').Contains(form));
    }
}
