/*
 * Requests the microphone and camera permissions through the IPermissions service and tells
 * whether they are granted. The requests are routines without a result, so a caller runs one to
 * its end and then asks HasAudioPermission or HasVideoPermission.
 */
using Zintavo.Platform.Device;

namespace Zintavo.Call;

/// <summary>The call's permission routines. They never wait for the user's answer: they report the state of a moment.</summary>
public static class ExampleGlobals
{
    const float AnswerSeconds = 0.1f;

    public static bool HasAudioPermission() => Has(Permission.Microphone);

    public static bool HasVideoPermission() => Has(Permission.Camera);

    public static IEnumerable<Wait> RequestAudioPermission() => Request(Permission.Microphone, "microphone");

    public static IEnumerable<Wait> RequestVideoPermission() => Request(Permission.Camera, "camera");

    public static IEnumerable<Wait> RequestPermissions(bool audio, bool video)
    {
        if (audio) yield return Wait.For(RequestAudioPermission());
        if (video) yield return Wait.For(RequestVideoPermission());
        yield return Wait.Frame;
    }

    /// <summary>
    /// Without a permission service everything counts as granted, so Request skips its block and
    /// doesn't reach the Get there.
    /// </summary>
    static bool Has(string permission) => Services.Find<IPermissions>()?.IsGranted(permission) ?? true;

    static IEnumerable<Wait> Request(string permission, string device)
    {
        if (!Has(permission))
        {
            Log.Info($"Requesting {device} permissions");
            Services.Get<IPermissions>().Request(permission);
            yield return Wait.Seconds(AnswerSeconds);
            Log.Info($"{device} permission: {Has(permission)}");
        }
        // A permission that is already granted still takes this one frame.
        yield return Wait.Frame;
    }
}
