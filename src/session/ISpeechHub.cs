namespace Zintavo.Session;

/// <summary>What the session needs of the speech hub.</summary>
public interface ISpeechHub
{
    /// <summary>The device-server lookup has answered.</summary>
    void RaiseInitEnd();

    /// <summary>Seconds spent in the background, which count towards the next inactivity time-out.</summary>
    void CountPause(int seconds);

    void StartTimeOut();

    void Clear();
}

/// <summary>Marks the instruction clip player, which ends with the session.</summary>
public interface IClipPlayer;
