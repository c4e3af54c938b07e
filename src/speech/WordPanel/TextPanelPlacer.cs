using Zintavo.Session;

namespace Zintavo.Speech.WordPanel;

/// <summary>Prepares the text of the label that it is on: direction, alignment and size.</summary>
public sealed class TextPanelPlacer : Component
{
    Label textLabel => (Label)Node;

    public static bool isStringASetOfDigits(string text) => text.All(char.IsDigit);

    public static string StringReverse(string text) => FlipText.Reverse(text);

    public void OnUpdateText(bool dealsWithRTL)
    {
        if (dealsWithRTL)
        {
            ReplaceUnderlineWithSpace();
            if (Child.IsHebrew) TextToRTL();
            else TextToLTR();
        }
        UpdateTextSize();
    }

    public void ReplaceUnderlineWithSpace() => textLabel.Text = textLabel.Text.Replace('_', ' ');

    public void TextToRTL() => (textLabel.Align, textLabel.TextOrder) = (Align.Centre, TextOrder.RightToLeft);

    public void TextToLTR() => (textLabel.Align, textLabel.TextOrder) = (Align.Centre, TextOrder.AsGiven);

    /// <summary>A label lays itself out before it is drawn, so it need not be hidden for a frame.</summary>
    public void UpdateTextSize()
    {
        Log.Info("Before updating text");
        (textLabel.Wrap, textLabel.LeastFontSize) = (true, 1);
    }
}
