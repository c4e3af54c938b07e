namespace Zintavo.Ui.Widgets;

/// <summary>Has a label draw the characters of scores and timers, one a frame, so that their glyphs are ready.</summary>
public class FontCache(Label cacher) : Component
{
    const string Characters = "0123456789/+= ";

    protected override void OnCreate() => StartRoutine(Load());

    IEnumerable<Wait> Load()
    {
        foreach (var character in Characters)
        {
            cacher.Text = character.ToString();
            Log.Info(cacher.Text);
            yield return Wait.Frame;
        }
    }
}
