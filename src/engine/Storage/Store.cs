namespace Zintavo.Engine.Storage;

/// <summary>
/// The key-value settings store. It is typed: a key read as another type than it was written gives the default.
/// Changes reach the disk by themselves, off the frame thread.
/// </summary>
public static class Store
{
    static StoreFile File => Host.Current.Store;

    public static bool Has(string key) => File[key] is not null;

    public static int GetInt(string key, int fallback = 0) => File[key] is int value ? value : fallback;

    public static float GetFloat(string key, float fallback = 0) => File[key] is float value ? value : fallback;

    public static string GetString(string key, string fallback = "") => File[key] as string ?? fallback;

    public static void SetInt(string key, int value) => File[key] = value;

    public static void SetFloat(string key, float value) => File[key] = value;

    public static void SetString(string key, string value) => File[key] = value;

    public static void Delete(string key) => File[key] = null;

    public static void DeleteAll() => File.Clear();
}
