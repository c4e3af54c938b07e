namespace Zintavo.Face.Development;

/// <summary>Saves a numbered picture of the screen into the data folder when G or F10 is pressed.</summary>
public sealed class takeScreenShot : Component
{
    const string CounterKey = "number";

    protected override void OnUpdate()
    {
        if (!Input.WasPressed(Key.G) && !Input.WasPressed(Key.F10)) return;

        var resolution = $"{Screen.Width}X{Screen.Height}";
        var number = Store.GetInt(CounterKey);
        var path = Path.Combine(Host.DataFolder, $"ScreenShot-{resolution}-{number}.png");
        var png = Host.Current.Options.Display.Capture(Stage.Root);
        Background.Run(() => SafeFile.Write(path, png)).Forget();
        Store.SetInt(CounterKey, number + 1);
    }
}
