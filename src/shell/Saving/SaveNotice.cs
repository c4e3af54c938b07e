namespace Zintavo.Shell.Saving;

/// <summary>
/// Tells the adult, once for each run of failures, that the child's recordings are not being kept. It outlives scenes,
/// and it is a banner and not a panel: the child may play on.
/// </summary>
public sealed class SaveNotice : Component
{
    const string Title = "notice_not_saved", Advice = "notice_not_saved_advice";

    // Long enough for an adult who looks up from time to time; the close button is for one who has read it.
    const float ShowSeconds = 30;

    Node banner = null!;
    Routine? hiding;
    int runsTold;

    public static Node Build()
    {
        var notice = new SaveNotice();
        var card = Kit.Card(850, 140).Named("Recordings not saved").Blocking().Hidden();
        (card.Border, card.BorderColor) = (6, Palette.Again);
        notice.banner = card.With(
            Kit.Noto("floppy-disk", 84).At(-352, 0),
            Texts.Label(Title, 36, 590, 52).At(-6, -28),
            Texts.Label(Advice, 26, 590, 68).At(-6, 30),
            Kit.Round("Close notice", "close", Palette.Navigate, notice.Close).At(356, -2));
        return new Node("Saving") { notice, card.At(Screen.Centre.X, 96) };
    }

    public void Close()
    {
        hiding?.Stop();
        banner.Active = false;
    }

    protected override void OnUpdate()
    {
        if (SaveFailures.Runs == runsTold) return;
        runsTold = SaveFailures.Runs;
        Log.Info("Notice: recordings are not being saved");
        banner.Active = true;
        RestartRoutine(ref hiding, HideLater());
    }

    IEnumerable<Wait> HideLater()
    {
        yield return Wait.RealSeconds(ShowSeconds);
        banner.Active = false;
    }
}
