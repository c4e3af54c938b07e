namespace Zintavo.Engine.Controls;

/// <summary>Turns key events into states. A key that went down and up between two frames is held for one.</summary>
sealed class KeyTracker
{
    ulong down, wentDown, held, pressed, released;

    public void Set(Key key, bool isDown)
    {
        if (isDown) wentDown |= Bit(key);
        down = isDown ? down | Bit(key) : down & ~Bit(key);
    }

    public void BeginFrame()
    {
        var now = down | wentDown;
        (pressed, released, held, wentDown) = (wentDown, held & ~now, now, 0);
    }

    public void ReleaseAll() => down = wentDown = 0;

    public bool IsHeld(Key key) => (held & Bit(key)) != 0;

    public bool WasPressed(Key key) => (pressed & Bit(key)) != 0;

    public bool WasReleased(Key key) => (released & Bit(key)) != 0;

    static ulong Bit(Key key) => 1UL << (int)key;
}
