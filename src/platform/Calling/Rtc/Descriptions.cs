using Zintavo.Platform.Gst;
using Zintavo.Platform.Media;
using static Zintavo.Platform.Gst.Native;

namespace Zintavo.Platform.Calling.Rtc;

internal enum DescriptionKind { Offer = 1, Answer = 3 }

/// <summary>Passes offers and answers into and out of a connection, waiting for each to be taken.</summary>
internal static unsafe class Descriptions
{
    const int Replied = 2;
    const int MessageOffset = 8;

    /// <summary>Makes this end's description, applies it and returns its text.</summary>
    public static string CreateLocal(nint rtc, DescriptionKind kind)
    {
        var name = kind == DescriptionKind.Offer ? "offer" : "answer";
        var text = "";
        Ask(rtc, $"create-{name}", 0, reply =>
        {
            var made = reply == 0 ? null : gst_structure_get_value(reply, name);
            if (made == null || made->Pointer == 0) throw new MediaException($"No {name} could be made.");
            text = TakeText(gst_sdp_message_as_text(*(nint*)(made->Pointer + MessageOffset)));
            Ask(rtc, "set-local-description", made->Pointer);
        });
        return text;
    }

    public static void SetRemote(nint rtc, DescriptionKind kind, string text)
    {
        if (gst_sdp_message_new_from_text(text, out var message) != 0)
            throw new MediaException("The peer's description is unreadable.");
        var description = gst_webrtc_session_description_new((int)kind, message);
        try
        {
            Ask(rtc, "set-remote-description", description);
        }
        finally
        {
            gst_webrtc_session_description_free(description);
        }
    }

    static void Ask(nint rtc, string signal, nint argument, Action<nint>? useReply = null)
    {
        var promise = gst_promise_new();
        try
        {
            GObjects.Emit(rtc, signal, argument, promise);
            var reply = gst_promise_wait(promise) == Replied ? gst_promise_get_reply(promise) : 0;
            var error = reply == 0 ? null : gst_structure_get_value(reply, "error");
            if (error != null) throw new MediaException($"The negotiation failed: {ErrorText(error->Pointer)}");
            useReply?.Invoke(reply);
        }
        finally
        {
            gst_mini_object_unref(promise);
        }
    }
}
