using Zintavo.Call;
using Zintavo.Peer;
using Zintavo.Platform.Capture;

namespace Zintavo.Drive;

/// <summary>The clinician's side of driving the app: the test peer, over the same signalling as any caller.</summary>
public static class Calls
{
    extension(Driver app)
    {
        /// <summary>Made at first use; it ends with the app.</summary>
        public Clinician Clinician => Services.Find<Clinician>() ?? app.NewClinician();

        /// <param name="voice">What the clinician says; by default nothing.</param>
        public Clinician NewClinician(IMicrophone? voice = null)
        {
            var clinician = new Clinician(Listener().mApp.Addresses.CreateNetworkConfig().SignalingUrl, voice);
            app.Host.Options.Services.Set(clinician);
            return clinician;
        }

        /// <summary>Rings the logged-in child, and waits until the notification shows.</summary>
        public void Call()
        {
            var panel = Listener();
            app.Clinician.Ring(panel.id);
            app.InRealTime(() => panel.Widgets.uNotificationButtons.IsShown, "the call to ring");
        }

        /// <summary>Ends the call or its ringing, and waits until the app has noticed.</summary>
        public void HangUp()
        {
            var panel = Listener();
            app.Clinician.HangUp();
            app.InRealTime(() => !panel.Widgets.uCallNotification.Active && panel.mApp.mCall is null, "the call to end");
        }

        /// <summary>Waits for something that takes real time, without letting a manual clock run ahead of it.</summary>
        public void InRealTime(Func<bool> condition, string what)
        {
            var waiting = new TaskCompletionSource();
            Background.Track(waiting.Task);
            try
            {
                app.Until(condition, what);
            }
            finally
            {
                waiting.SetResult();
            }
        }
    }

    static CallAppUi Listener() =>
        CallAppUi.instance is { id: not 0 } panel ? panel : throw new DriveException("Nobody is logged in.");
}
