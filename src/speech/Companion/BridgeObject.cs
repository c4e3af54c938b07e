namespace Zintavo.Speech.Companion;

/// <summary>The bridge's persistent object, with the two panels that the service can show.</summary>
public static class BridgeObject
{
    /// <summary>Empty when a bridge is already on the stage.</summary>
    public static IEnumerable<Node> UnlessPresent()
    {
        if (InteractBridge.instance is not null) return [];
        var progress = Kit.Card(460, 76, 38).With(Kit.ProgressBar(410, out var bar)).At(Screen.Centre.X, 730).Hidden();
        var notice = new Panel("Service error", 760, 420);
        notice.With(
            Kit.Noto("wrench", 90).At(0, -130),
            Kit.Text("", 34, 680, 130).At(0, -10).As(out var text),
            Kit.Round("OK", "check", Palette.Go, notice.Hide, 104).At(0, 125));
        text.Rich = false;
        var bridge = new InteractBridge { updPanel = progress, loadingService = bar, errorObj = notice, errorText = text };
        return [new Node(nameof(InteractBridge)) { progress, notice, bridge }.Ordered(-5)];
    }
}
