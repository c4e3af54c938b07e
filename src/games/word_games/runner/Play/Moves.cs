/*
 * Gives the names that callers pass to Animator.Play. Some constants differ from their text, as
 * Fall does from "death", so search for both before renaming an animation.
 */
namespace Zintavo.Games.WordGames.Runner.Play;

/// <summary>The names of the character's animations.</summary>
public static class Moves
{
    public const string Wave = "dontStart";
    public const string SetOff = "jumpOver";
    public const string Run = "run";
    public const string Stand = "stand";
    public const string Jump = "jump";
    public const string Roll = "roll";
    public const string StrafeLeft = "strafeLeft";
    public const string StrafeRight = "strafeRight";
    public const string StumbleLeft = "stumbleLeft";
    public const string StumbleRight = "stumbleRight";
    public const string Fall = "death";
}
