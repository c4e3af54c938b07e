using Zintavo.Session;
using Zintavo.Session.Records;

namespace Zintavo.Speech.FaceCheck;

/// <summary>The panel of a session's first game scene. It introduces the dragon once, and arms the face check.</summary>
/// <param name="popUpMessageText">A label that draws its characters from left to right as they stand.</param>
/// <param name="playIntroductory">Starts the dragon's introduction.</param>
public sealed class FaceAnalyzerMessageOnGameScene(Label popUpMessageText, Action playIntroductory) : Component
{
    const string LastSessionKey = "LastSessionUID";
    const float NoticeSeconds = 10;

    static readonly string[] english =
    [
        "<b>While practicing, please make sure the tablet’s camera sees your face.</b>",
        "",
        " We will be recording your face and voice.",
        "The recording will be used by your SLP for monitoring and adjusting your treatment.",
        "For your privacy, only your mouth will be seen by the SLP.",
    ];

    // In display order.
    static readonly string[] hebrew =
    [
        "<b>.םינפה לומ טלבאטה תא קיזחהל דיפקהל אנ לוגרתה ןמזב</b>",
        "",
        ".ךינפ תא םלצנ ונא",
        ".לוגרתה רופישלו בקעמל תיאנילקה תא שמשת הטלקהה ",
        ".תיאנילקל יולג היהי הפה קר ,ךתויטרפ לע רומשל ידכ",
    ];

    /// <summary>Tells the family what is recorded, and hides the panel a while later.</summary>
    public IEnumerable<Wait> PopUpRecordingMouthMessage()
    {
        var lines = UserObject.instance?.usr?.language_id switch
        {
            LanguageId.English => english,
            LanguageId.Hebrew => hebrew,
            _ => null,
        };
        if (lines is not null)
        {
            popUpMessageText.Text = string.Join(Environment.NewLine, lines);
            yield return Wait.Seconds(NoticeSeconds);
        }
        Node.Active = false;
    }

    protected override void OnStart()
    {
        var session = UserObject.instance?.usr?.session_uid ?? "";
        if (Store.GetString(LastSessionKey) == session)
        {
            Node.Active = false;
            return;
        }
        Store.SetString(LastSessionKey, session);
        playIntroductory();
        InGameFaceAnalyzer.faceDetectionErrorCounter = 1;
    }
}
