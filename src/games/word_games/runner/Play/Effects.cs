/*
 * Names the run's sounds in one place. Each property calls Sound.Load when it is read, so a caller
 * that needs the same Sound object twice should hold on to it.
 */
namespace Zintavo.Games.WordGames.Runner.Play;

/// <summary>The sounds of the run.</summary>
static class Effects
{
    public static Sound Go => Sound.Load("runner/go");
    public static Sound Jump => Sound.Load("runner/jump");
    public static Sound Roll => Sound.Load("runner/roll");
    public static Sound Swish => Sound.Load("runner/swish");
    public static Sound Stumble => Sound.Load("ui/bump");
    public static Sound Crash => Sound.Load("runner/crash");
    public static Sound Coin => Sound.Load("ui/coin");
    public static Sound Bonus => Sound.Load("runner/bonus");
    public static Sound Count => Sound.Load("ui/tick");
}
