namespace Zintavo.Session.Records;

/// <summary>The reply of the device-server lookup.</summary>
public sealed class serverList
{
    public ServerURL server = new();
    public string mixed_id = "";
}

/// <summary>The server that serves this device. Its address has no trailing slash.</summary>
public sealed class ServerURL
{
    public int id;
    public string code = "";
    public string url = "";
}

/// <summary>The reply of the version check.</summary>
public sealed class VersionData
{
    public VersionInfo? version_info;
}

/// <summary>The newest version of the app, and whether guests may log in.</summary>
public sealed class VersionInfo
{
    public string version_name = "";
    public int sonakit_version;
    public string store_url = "";
    public bool guest_login;
    public int guest_id;
    public bool must_update;
}

/// <summary>The server's error record. Any reply that has a message is an error.</summary>
public sealed class authError
{
    public bool success;
    public int error_code;
    public string? message;
    public string description = "";
}
