namespace Zintavo.Session.Localization;

/// <summary>Keeps the label that it sits on at its key's text in the current locale.</summary>
public sealed class LELocalize(string key) : Component
{
    string lastLocUsed = "";

    /// <summary>A new key shows at the next change of locale, or when the label is first shown.</summary>
    public string localized_string_key { get; set; } = key;

    protected override void OnLateUpdate()
    {
        if (LEManager.CurrentLocSet == lastLocUsed || localized_string_key == "" || Node is not Label label) return;
        lastLocUsed = LEManager.CurrentLocSet;
        label.TextOrder = TextOrder.Reading;
        label.Text = LEManager.Get(localized_string_key) ?? "";
    }
}
