/*
 * Wraps property setters and adders in calls that return the node under its own type T, so that
 * calls can be chained while a tree is being built. Each call takes effect at once through the
 * node's ordinary members, so Ordered and Hidden also set off whatever those setters do, such as
 * re-sorting among siblings.
 */
namespace Zintavo.Engine.Objects;

/// <summary>Setters that hand the node back, so that a screen reads as one nested initializer.</summary>
public static class NodeLayout
{
    extension<T>(T node) where T : Node
    {
        public T At(float x, float y) => node.At(new Vector2(x, y));

        public T At(Vector2 position)
        {
            node.Position = position;
            return node;
        }

        public T Sized(float width, float height)
        {
            node.Size = new Vector2(width, height);
            return node;
        }

        // With y left out both axes take x: Scaled(2) gives (2, 2), Scaled(2, 1) gives (2, 1).
        public T Scaled(float x, float? y = null)
        {
            node.Scale = new Vector2(x, y ?? x);
            return node;
        }

        public T Turned(float degrees)
        {
            node.Rotation = degrees;
            return node;
        }

        public T Pivoted(float x, float y)
        {
            node.Pivot = new Vector2(x, y);
            return node;
        }

        public T Faded(float alpha)
        {
            node.Alpha = alpha;
            return node;
        }

        public T Ordered(int order)
        {
            node.Order = order;
            return node;
        }

        public T Named(string name)
        {
            node.Name = name;
            return node;
        }

        public T Hidden()
        {
            node.Active = false;
            return node;
        }

        public T Blocking()
        {
            node.BlocksTouches = true;
            return node;
        }

        public T OnTap(Action action)
        {
            // The lambda drops the event's argument. Calling OnTap twice subscribes two handlers,
            // and both run.
            node.Tapped += _ => action();
            return node;
        }

        public T With(params IEnumerable<Node> children)
        {
            // Add takes each child from its former parent while the sequence is walked, so pass a
            // copy when moving another node's Children.
            node.Add(children);
            return node;
        }

        public T With(params IEnumerable<Component> components)
        {
            foreach (var component in components) node.Add(component);
            return node;
        }
    }

    /// <summary>Names a node or component in the middle of an initializer, for wiring further down.</summary>
    public static T As<T>(this T thing, out T named) where T : IDestroyable => named = thing;
}
