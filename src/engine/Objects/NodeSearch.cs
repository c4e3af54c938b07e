namespace Zintavo.Engine.Objects;

/// <summary>Finding nodes and components. Inactive ones are found, destroyed ones are not.</summary>
public static class NodeSearch
{
    extension(Node node)
    {
        /// <summary>The node itself when it is a <typeparamref name="T"/>, else its first such component.</summary>
        public T? Get<T>() where T : class
        {
            if (node is T self) return self;
            for (var i = 0; i < node.Components.Count; i++)
                if (node.Components[i] is T found) return found;
            return null;
        }

        /// <summary>Looks at this node, then below it.</summary>
        public T? Find<T>() where T : class
        {
            if (node.IsDestroyed) return null;
            var found = node.Get<T>();
            for (var i = 0; found is null && i < node.Children.Count; i++) found = node.Children[i].Find<T>();
            return found;
        }

        /// <summary>Looks at this node, then at its ancestors.</summary>
        public T? FindAbove<T>() where T : class => node.Get<T>() ?? node.Parent?.FindAbove<T>();

        public Node? Find(string name) => node.Tree().FirstOrDefault(each => each.Name == name);

        public IEnumerable<T> FindAll<T>() where T : class =>
            node.Tree().SelectMany(each => each.Components.OfType<T>().Prepend(each as T)).OfType<T>();

        /// <summary>This node and all below it, back to front, as they are now.</summary>
        public IReadOnlyList<Node> Tree()
        {
            var all = new List<Node>();
            Collect(node, all);
            return all;
        }

        public bool IsWithin(Node ancestor) => node == ancestor || (node.Parent?.IsWithin(ancestor) ?? false);
    }

    static void Collect(Node node, List<Node> all)
    {
        if (node.IsDestroyed) return;
        all.Add(node);
        foreach (var child in node.Children) Collect(child, all);
    }
}
