namespace Zintavo.Games.Common;

public enum typePickUp { coin, word }

/// <summary>Something that the player collects by touching it.</summary>
public class pickUpObject : Component
{
    public typePickUp t { get; init; }
    public int count { get; set; }
}
