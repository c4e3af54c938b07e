using Zintavo.Platform;
using Zintavo.Platform.Device;
using Zintavo.Shell.Battery;
using Zintavo.Shell.Saving;

namespace Zintavo.App;

/// <summary>The one place where the app is put together. The window, the driver and the tests all start here.</summary>
public static class ZintavoApp
{
    public const string Name = "Zintavo";

    /// <param name="adjust">The starter's last word: its display, log, seed or stand-in devices.</param>
    public static Host Start(AppOptions options, TimeProvider clock, Func<HostOptions, HostOptions> adjust)
    {
        CreatePrivateFolder(options.DataFolder);
        // Before anything reads or writes the folder; the host lets go of it last.
        var folderLock = FolderLock.Take(options.DataFolder);
        try
        {
            return Start(options, clock, adjust, folderLock);
        }
        catch
        {
            folderLock.Dispose();
            throw;
        }
    }

    static Host Start(AppOptions options, TimeProvider clock, Func<HostOptions, HostOptions> adjust, FolderLock folderLock)
    {
        // A manual clock waits for every frame, so a slow one troubles nobody.
        if (clock is not ManualClock) CompileAhead.Start();
        var embedded = options.Settings.Server is null;
        var services = new Services().Set(folderLock).Set(options.Settings);
        // First of all, so that the server starts while the window opens.
        if (embedded) EmbeddedBackEnd.StartIn(services, options.DataFolder, clock);
        services.AddDevices(
            new DeviceChoice(options.DataFolder, options.Microphone, options.Camera, options.Settings.Kiosk, embedded), clock);

        var host = new Host(adjust(new HostOptions
        {
            DataFolder = options.DataFolder,
            Scenes = SceneList.All,
            Clock = clock,
            Services = services,
        }));
        Services.Get<KioskLock>().HoldsWindow += held => host.IgnoresQuit = host.Options.Display.FullScreen = held;
        // The pictures and encoders of the scene before would otherwise stay in the process for good.
        host.Stage.Loaded += (_, _) => Task.Run(NativeHeap.Trim).Forget();
        // A count on a Hebrew screen leads with its picture from the right, as the words around it do.
        ReadingSide.ScreenFromRight = static () => Session.Child.IsHebrew;
        Stage.Persist(new Node("Warm-up") { new WarmUp() });
        Stage.Persist(BatteryNotices.Build("Mainmenu", "GameScene"));
        Stage.Persist(SaveNotice.Build());
        return host;
    }

    // It holds children's voices and faces. A folder that is already there was given its mode by someone who meant it.
    static void CreatePrivateFolder(string folder)
    {
        if (Directory.Exists(folder)) return;
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(folder);
        else Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }
}
