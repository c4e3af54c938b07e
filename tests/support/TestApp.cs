using Zintavo.App;
using Zintavo.Drive;
using Zintavo.Platform.Capture;
using Zintavo.Platform.Device;
using Zintavo.TestSupport.Devices;

namespace Zintavo.TestSupport;

/// <summary>
/// The real app and its embedded server on a manual clock, in a data folder of its own, with a quiet room to hear.
/// </summary>
public sealed class TestApp : Driver
{
    readonly bool ownsFolder;

    /// <param name="adjust">Changes the options: a server, a camera, settings.</param>
    /// <param name="dataFolder">A folder that outlives this run, to start a second one in.</param>
    /// <param name="devices">Replaces devices before the app starts.</param>
    public TestApp(Func<AppOptions, AppOptions>? adjust = null, string? dataFolder = null, Action<Services>? devices = null,
        int seed = 1)
        : base(Options(adjust ?? (same => same), dataFolder ?? Directory.CreateTempSubdirectory("zintavo-").FullName, devices,
            seed)) =>
        ownsFolder = dataFolder is null;

    public string DataFolder => Host.Options.DataFolder;

    /// <summary>Load a sound into it, and every recording hears that.</summary>
    public FileMicrophone Microphone => (FileMicrophone)Services.Get<IMicrophone>();

    public override void Dispose()
    {
        base.Dispose();
        if (ownsFolder) Directory.Delete(DataFolder, recursive: true);
    }

    static DriveOptions Options(Func<AppOptions, AppOptions> adjust, string folder, Action<Services>? devices, int seed)
    {
        var app = adjust(new AppOptions { DataFolder = folder, Camera = Platform.Devices.None });
        return new DriveOptions(app)
        {
            Fast = true,
            Seed = seed,
            Devices = services =>
            {
                services.Set<IBrowser>(new FakeBrowser());
                if (app.Microphone is null) services.Set<IMicrophone>(new FileMicrophone(new AppClock()));
                devices?.Invoke(services);
            },
        };
    }

    // The devices are made before the host, whose clock they must follow.
    sealed class AppClock : TimeProvider
    {
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => Time.Clock.GetTimestamp();
    }
}
