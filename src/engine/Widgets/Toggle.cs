namespace Zintavo.Engine.Widgets;

/// <summary>A button that is on or off, and shows one of two looks.</summary>
public class Toggle : Button
{
    readonly Node onLook;
    readonly Node offLook;

    public Toggle(string name, Node onLook, Node offLook, bool isOn = false) : base(name, onLook.Size.X, onLook.Size.Y)
    {
        (this.onLook, this.offLook) = (Put(onLook), Put(offLook));
        IsOn = isOn;
        Clicked += () =>
        {
            IsOn = !IsOn;
            Changed?.Invoke(IsOn);
        };
    }

    /// <summary>Raised when the user switches it, not when code sets it.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => onLook.Active;
        set => (onLook.Active, offLook.Active) = (value, !value);
    }
}
