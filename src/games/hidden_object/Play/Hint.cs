using Zintavo.Games.HiddenObject.Scenes;

namespace Zintavo.Games.HiddenObject.Play;

/// <summary>The hint button: highlights one wanted object, then cools down.</summary>
public sealed class Hint(Button helperButton, CoolDownDial cdImage) : Component
{
    const int CoolDownSeconds = 10;

    int cdTime = CoolDownSeconds;
    Routine? cooling;

    public bool isCoolDown { get; private set; }

    /// <summary>The word id of the highlighted object; empty while there is none.</summary>
    public string isOne { get; private set; } = "";

    /// <summary>False while a highlight is pending or nothing is wanted.</summary>
    public bool TryHighlight(IReadOnlyList<needFind> need)
    {
        if (isOne != "" || need.Count == 0) return false;
        var wanted = Rand.Pick(need).hw;
        isOne = wanted.key;
        wanted.Highlight();
        cdImage.Fill = 1;
        helperButton.Interactable = false;
        isCoolDown = true;
        StartHelpTimer();
        return true;
    }

    public void WordOpened(string wordId)
    {
        if (wordId == isOne) isOne = "";
    }

    /// <summary>Lets a cool-down that is under way run on.</summary>
    public void StartHelpTimer()
    {
        if (isCoolDown) RestartRoutine(ref cooling, tickHelp());
    }

    public void ClearHelpTimer() => cooling?.Stop();

    IEnumerable<Wait> tickHelp()
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            if (cdTime <= 0) break;
            cdTime--;
            cdImage.Fill = (float)cdTime / CoolDownSeconds;
        }
        helperButton.Interactable = true;
        cdTime = CoolDownSeconds;
        isCoolDown = false;
    }
}
