namespace Zintavo.Speech.Clips;

/// <summary>A game that stands still for an instruction clip, and must go on when there is none to show.</summary>
public interface IClipGame
{
    void ResumeGame();
}

/// <summary>A game whose player keeps moving, or freezes, behind the clip.</summary>
public interface IAnimatedClipGame
{
    /// <summary>A level is under way, so there is something to resume.</summary>
    bool activeLevel { get; }

    void AnimatorSetActive(bool active);

    void ResumeGame();
}
