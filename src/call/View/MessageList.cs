namespace Zintavo.Call.View;

/// <summary>Who a line is from. The app's own lines report how the connection is doing.</summary>
public enum Author { App, Clinician, Child }

/// <summary>The call's messages: the newest fifty lines, as children of its node.</summary>
/// <param name="uEntryTemplate">Makes the widget of one line.</param>
public sealed class MessageList(Func<string, Author, Node> uEntryTemplate) : Component
{
    const int mMaxMessages = 50;

    int mCounter;
    int? owner;
    bool grown;

    /// <summary>Children share a device, and none is to read what was written to another.</summary>
    public void BelongTo(int userId)
    {
        if (owner is not null && owner != userId) Node.DestroyChildren();
        owner = userId;
    }

    public void AddTextEntry(string text, Author author = Author.App)
    {
        Node.Add(uEntryTemplate(text, author).Named(NextName()));
        grown = true;
        // Here and not in an update, which a hidden list never gets.
        for (var i = 0; i < Node.Children.Count - mMaxMessages; i++) Node.Children[i].Destroy();
    }

    protected override void OnCreate()
    {
        foreach (var node in Node.Tree().Skip(1).Where(node => node.Active)) node.Name = NextName();
    }

    protected override void OnLateUpdate()
    {
        if (!grown) return;
        grown = false;
        if (Node.FindAbove<ScrollView>() is { } view) view.Offset = view.Range;
    }

    string NextName() => $"Element {mCounter++}";
}
