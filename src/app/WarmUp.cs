using Zintavo.Platform.Gst;
using Zintavo.Speech.Recognition;
using Zintavo.Speech.Recognition.Listening;

namespace Zintavo.App;

/// <summary>Starts the heavy libraries off the frame thread, once the first screen has had the machine to itself.</summary>
sealed class WarmUp : Component
{
    const float AfterSeconds = 1.5f;

    protected override void OnStart() => After(Wait.RealSeconds(AfterSeconds), () =>
    {
        SpeechModel.Preload();
        Background.Run(SpeechEngine.WarmUp).Forget();
        StartMediaAsync().Forget();
        Node.Destroy();
    });

    static async Task StartMediaAsync()
    {
        if (await GStreamer.WarmUpAsync() is { } problem) Log.Error(problem);
    }
}
