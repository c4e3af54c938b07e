using Zintavo.Platform.Calling;
using Zintavo.Platform.Capture;
using Zintavo.Platform.Device;

namespace Zintavo.Platform;

/// <summary>What the options say about the devices.</summary>
/// <param name="Microphone">A WAV file, "none", or null for the machine's own.</param>
/// <param name="Camera">A picture or video file, "none", or null for the machine's own.</param>
public sealed record DeviceChoice(string DataFolder, string? Microphone, string? Camera, bool Kiosk, bool BackEndIsLocal);

/// <summary>Hands the desktop form of every device to the host. None of them is opened before its first use.</summary>
public static class Devices
{
    public const string None = "none";

    public static Services AddDevices(this Services services, DeviceChoice choice, TimeProvider clock) => services
        .Set(Choose<IMicrophone>(
            "microphone", choice.Microphone, new SdlMicrophone(), new NoMicrophone(), path => new FileMicrophone(clock, path)))
        .Set(Choose<ICamera>("camera", choice.Camera, new LiveCamera(), new NoCamera(), path => new FileCamera(clock, path)))
        .Set<ISpeaker>(new MixerSpeaker())
        .Set(new CallFactory())
        .Set<IBattery>(new SdlBattery())
        .Set<IPermissions>(new DesktopPermissions())
        .Set<INetwork>(new DesktopNetwork(choice.BackEndIsLocal))
        .Set<IBrowser>(new SystemBrowser())
        .Set(new KioskLock(choice.Kiosk))
        .Set(new AudioRouting())
        .Set(new ScreenRotation())
        .Set(new Analytics())
        .Set(new DeviceIdentity(choice.DataFolder));

    static T Choose<T>(string device, string? option, T real, T none, Func<string, T> fromFile)
    {
        try
        {
            return string.IsNullOrEmpty(option) ? real : option == None ? none : fromFile(option);
        }
        catch (Exception problem) when (problem.IsDiskFailure())
        {
            throw new StartupException($"The file for the {device} cannot be used: {problem.Message}");
        }
    }
}
