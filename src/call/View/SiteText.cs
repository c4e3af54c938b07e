namespace Zintavo.Call.View;

/// <summary>Gives a label its text each time it is shown: the panel is built before the child's language is known.</summary>
public sealed class SiteText(ICallSite site, string key) : Component
{
    protected override void OnEnable()
    {
        var label = (Label)Node;
        (label.Text, label.TextOrder) = (site.Text(key), TextOrder.Reading);
    }
}
