namespace Zintavo.Games.BallSports.Play;

/// <summary>Reads the on-screen buttons and the keys. Fingers add up, so that a child can jump while running.</summary>
public static class ChildInput
{
    public const string LeftBtn = nameof(LeftBtn), RightBtn = nameof(RightBtn);
    public const string JumpBtn = nameof(JumpBtn), ActionBtn = nameof(ActionBtn);

    public static void Steer(PlayerScripts player, bool takesKeys)
    {
        if (IsTouched(LeftBtn) || (takesKeys && Input.IsHeld(Key.Left))) player.MoveLeft();
        else if (IsTouched(RightBtn) || (takesKeys && Input.IsHeld(Key.Right))) player.MoveRight();
        else player.Stay();
        if (IsTouched(JumpBtn) || (takesKeys && Input.WasPressed(Key.Up))) player.Jump();
        if (IsTouched(ActionBtn) || (takesKeys && Input.WasPressed(Key.Space))) player.Action();
    }

    // By where the finger is now, so that it can slide from one button to the next.
    static bool IsTouched(string button)
    {
        foreach (var touch in Input.Touches)
            if (!touch.IsOver && Input.TargetAt(touch.Position)?.Name == button) return true;
        return false;
    }
}
