namespace Zintavo.Session.Older;

/// <summary>Carries the path of the app family's shared-storage folder.</summary>
public sealed class Version : Component
{
    public string path = Config.SharedDir;

    public string getPath() => path;
}
