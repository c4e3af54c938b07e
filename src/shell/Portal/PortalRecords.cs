namespace Zintavo.Shell.Portal;

/// <summary>The portal's reply to a sign-in.</summary>
public sealed class child_Info
{
    /// <summary>Null when the reply is something else.</summary>
    public child[]? children;
}

/// <summary>One of the parent's children.</summary>
public sealed class child
{
    public string name = "";
    public Plans_s[] plans = [];
    public Sessions_s sessions = new();
}

/// <summary>One practice plan, with its progress from 0 to 1.</summary>
public sealed class Plans_s
{
    public string created_at = "";
    public string sound = "";
    public float progress;
}

/// <summary>The last week's sessions, and their average length in minutes.</summary>
public sealed class Sessions_s
{
    public int count;
    public float avg_duration;
}
