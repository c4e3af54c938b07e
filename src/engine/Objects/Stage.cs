using System.Diagnostics;

namespace Zintavo.Engine.Objects;

/// <summary>A scene's name and how to build it. Its place in the host's list is its build index.</summary>
public sealed record SceneEntry(string Name, Func<Node> Build);

/// <summary>The current scene and the objects that outlive it.</summary>
public sealed class Stage
{
    const int BehindPersistentObjects = int.MinValue;

    readonly IReadOnlyList<SceneEntry> entries;
    readonly Component lasting;
    Node scene = new();
    int buildIndex = -1;
    int? pending;

    internal Stage(IReadOnlyList<SceneEntry> entries)
    {
        this.entries = entries;
        lasting = Graph.Root.Attach(new Callbacks());
        if (entries.Count > 0) pending = 0;
    }

    /// <summary>Raised after each scene load, with the time that the load took.</summary>
    public event Action<string, TimeSpan>? Loaded;

    /// <summary>The root of the current scene.</summary>
    public static Node Scene => Current.scene;

    public static string SceneName => Current.scene.Name;
    public static int BuildIndex => Current.buildIndex;

    /// <summary>A scene was asked for and loads at the end of this frame.</summary>
    public static bool IsLoading => Current.pending is not null;

    /// <summary>The scene and the persistent objects together.</summary>
    public static Node Root => Current.Graph.Root;

    /// <summary>
    /// The owner for a routine that must run to its end whatever becomes of the scene, like saving a recording.
    /// </summary>
    public static Component Lasting => Current.lasting;

    internal SceneGraph Graph { get; } = new();

    static Stage Current => Host.Current.Stage;

    public static bool Has(string sceneName) => Current.IndexOf(sceneName) >= 0;

    /// <summary>Replaces the scene at the end of this frame. An unknown name is logged, and the scene stays.</summary>
    public static void Load(string sceneName)
    {
        if (Has(sceneName)) Current.pending = Current.IndexOf(sceneName);
        else Log.Error($"There is no scene named \"{sceneName}\".");
    }

    public static void Load(int buildIndex) => Load(Current.entries[buildIndex].Name);

    /// <summary>Keeps the node across scene loads. Persistent nodes are drawn over the scene, by their order.</summary>
    public static void Persist(Node node)
    {
        if (node.Parent != Root) Root.Add(node);
    }

    /// <summary>The first node or component of the type, active or not, in the scene or among the persistent objects.</summary>
    public static T? Find<T>() where T : class => Root.Find<T>();

    public static IEnumerable<T> FindAll<T>() where T : class => Root.FindAll<T>();

    public static Node? Find(string name) => Root.Find(name);

    internal void LoadPending()
    {
        if (pending is not { } index) return;
        pending = null;
        var began = Stopwatch.GetTimestamp();
        var entry = entries[index];

        scene.DestroyNow();
        Graph.SweepDestroyed();
        Host.Current.BeginScene();
        buildIndex = index;
        scene = new Node(entry.Name) { Order = BehindPersistentObjects };
        Graph.Root.Add(scene);
        Faults.Guard(entry, e => scene.Add(e.Build()));

        Log.Info($"Scene loaded: {entry.Name}");
        var took = Stopwatch.GetElapsedTime(began);
        Faults.Guard(Loaded, handlers => handlers?.Invoke(entry.Name, took));
    }

    int IndexOf(string sceneName)
    {
        for (var i = 0; i < entries.Count; i++)
            if (entries[i].Name == sceneName) return i;
        return -1;
    }
}
