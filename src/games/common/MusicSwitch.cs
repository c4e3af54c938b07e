using Zintavo.Session;

namespace Zintavo.Games.Common;

/// <summary>A game's music switch, stored for each child: 0 is on and any other value off, and music starts off.</summary>
/// <param name="key">The stored key, to which the child's id is added.</param>
public sealed class MusicSwitch(string key)
{
    const int On = 0, Off = 1;

    public bool IsOn => Store.GetInt(Key, Off) == On;

    string Key => key + Child.Id;

    public void Flip() => Store.SetInt(Key, IsOn ? Off : On);
}
