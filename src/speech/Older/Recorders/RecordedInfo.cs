namespace Zintavo.Speech.Older.Recorders;

/// <summary>What is known about one recording.</summary>
public sealed class RecordedInfo
{
    public string WavFileName = "";
    public string MP4FileName = "";
    public bool didRecognizeFace;
    public string device_time = "";
    public string word_id = "";
    public string UI_feedback = "";
    public string action = "";
    public int plan_id = -1;
}

/// <summary>A user whose recordings are kept on the device.</summary>
public sealed class UserRecordedInfo
{
    public string userCode = "";
}
