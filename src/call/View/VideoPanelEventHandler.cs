namespace Zintavo.Call.View;

/// <summary>A tap on the video switches the statistics; a quick second one switches the full screen.</summary>
public sealed class VideoPanelEventHandler : Component
{
    const double DoubleTapSeconds = 0.5;

    CallAppUi? mParent;
    double mLastClick = double.NegativeInfinity;

    public void OnPointerClick(double clickTime)
    {
        if (clickTime - mLastClick < DoubleTapSeconds) mParent?.Fullscreen();
        else mParent?.ShowOverlay();
        mLastClick = clickTime;
    }

    protected override void OnStart()
    {
        Node.Tapped += _ => OnPointerClick(Time.UnscaledElapsed);
        mParent = Node.FindAbove<CallAppUi>();
        if (mParent is not null) return;
        Log.Error("Failed to find CallAppUi. Deactivating VideoPanelEventHandler");
        Node.Active = false;
    }
}
