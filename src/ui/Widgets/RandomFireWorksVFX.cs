namespace Zintavo.Ui.Widgets;

/// <summary>Keeps the particles below its node out of sight until they are set off.</summary>
public class RandomFireWorksVFX : Component
{
    Particles[] fireWorks = [];

    public void PlayFireWorks() => Array.ForEach(fireWorks, each => each.Active = true);

    protected override void OnCreate()
    {
        Log.Info("set random values for fireworks");
        fireWorks = [.. Node.FindAll<Particles>()];
        Array.ForEach(fireWorks, each => each.Active = false);
    }
}
