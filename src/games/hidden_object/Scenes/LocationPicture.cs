/*
 * Stacks a location's backdrop, scenery, object layer and props, and makes the objects that
 * ObjectHunt adds to the layer handed out as map. Taps on an object's node go to its hiddenWords
 * component.
 */
namespace Zintavo.Games.HiddenObject.Scenes;

/// <summary>A location's picture, in the layers that the objects hide between.</summary>
static class LocationPicture
{
    public const float ObjectSize = 72;

    /// <summary>Small fingers get more room than the picture takes.</summary>
    const float TouchSize = 88;

    const float MostTilt = 16;

    public static Node Build(Location location, out Node map) => new Node("Location")
    {
        Kit.Backdrop($"hidden_object/locations/{location.backdrop}"),
        new Node("scenery") { location.scenery.Select(Prop) },
        new Node("map").As(out map),
        new Node("props") { location.props.Select(Prop) },
    };

    public static hiddenWords HiddenObject()
    {
        // Only the image is tilted, at random up to 16 degrees either way; the touch area around
        // it stays upright.
        var image = new Sprite((Picture?)null, ObjectSize).Turned(Rand.Float(-MostTilt, MostTilt));
        var node = new Node("Hidden object") { image }.Sized(TouchSize, TouchSize);
        var hidden = node.Attach(new hiddenWords(image));
        node.Tapped += _ => hidden.clickMe(node);
        // The sparkles go on the parent because the object's own node is destroyed right after
        // Found.
        hidden.Found += () => node.Parent?.Add(Flourish.Sparkles().At(node.Position));
        return hidden;
    }

    static Node Prop(Location.Prop prop) => Kit.Noto(prop.picture, prop.size).At(prop.Position).Scaled(prop.flip ? -1 : 1, 1);
}
