namespace Zintavo.Session.Storage;

/// <summary>For file work that may fail (a full disk, a locked file) without stopping the app.</summary>
public static class Disk
{
    /// <summary>Runs the work. A failure of the file system is logged and gives false.</summary>
    public static bool Try(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception e) when (e.IsDiskFailure())
        {
            Log.Error(e.Message);
            return false;
        }
    }
}
