namespace Zintavo.Ui.Widgets;

/// <summary>Fades the pictures and texts below a node.</summary>
public static class Fading
{
    const float CloneLingers = 2;

    /// <summary>What has faded out takes no touches.</summary>
    /// <param name="withButtons">Also switches the buttons below the parent on or off.</param>
    public static void ImagesAndTextFade(Node parent, float fadeTime, bool fadeIn, bool withButtons = true)
    {
        parent.IgnoresTouches = !fadeIn;
        if (withButtons)
            foreach (var button in parent.FindAll<Button>()) button.Interactable = fadeIn;
        parent.Alpha = fadeIn ? 0 : 1;
        parent.FadeTo(fadeIn ? 1 : 0, fadeTime);
    }

    /// <summary>Cross-fades from the target as it looks now to whatever it is changed to next.</summary>
    public static void SceneObjectsFadeInOut(Node target, float fadingTime)
    {
        Log.Info("running fadeinout");
        var clone = LookOf(target).Named(target.Name + "fadeClone");
        target.Parent?.Add(clone);
        clone.FadeTo(0, fadingTime);
        clone.Attach(new Callbacks()).After(fadingTime + CloneLingers, clone.Destroy);
        target.Alpha = 0;
        target.FadeTo(1, fadingTime);
    }

    static Node LookOf(Node node)
    {
        Node copy = node switch
        {
            Sprite s => new Sprite(s.Picture) { Color = s.Color, Stretch = s.Stretch, Fill = s.Fill },
            Box b => new Box(0, 0, b.Color, b.Radius) { Lip = b.Lip, LipColor = b.LipColor, Fill = b.Fill },
            Label l => new Label(l.Text, l.ShownFontSize, l.Color) { TextOrder = l.TextOrder, Align = l.Align, Rich = l.Rich },
            _ => new Node(),
        };
        (copy.Position, copy.Scale, copy.Rotation, copy.Size) = (node.Position, node.Scale, node.Rotation, node.Size);
        (copy.Pivot, copy.Alpha, copy.Active, copy.Order) = (node.Pivot, node.Alpha, node.Active, node.Order);
        return copy.With(node.Children.Select(LookOf));
    }
}
