namespace Zintavo.Ui.Widgets;

/// <summary>Closes a panel that sits in the top left corner when the screen is touched beside or below it.</summary>
public class OptionsPanelController(Node rect, Node closeButton) : Component
{
    public void CheckTouchArea()
    {
        if (!Node.Active || Input.First is not { Position: var touch }) return;
        if (touch.X >= rect.Size.X || touch.Y >= rect.Size.Y) Node.Active = false;
    }

    protected override void OnEnable() => closeButton.Active = true;

    protected override void OnDisable() => closeButton.Active = false;
}
