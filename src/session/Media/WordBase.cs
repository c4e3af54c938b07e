namespace Zintavo.Session.Media;

/// <summary>Loads a word's pictures and model sound from the media folder of the user's language.</summary>
public sealed class WordBase : Component
{
    protected override void OnCreate() => Stage.Persist(Node);
}
