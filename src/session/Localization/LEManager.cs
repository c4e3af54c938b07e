using System.Text.Json;

namespace Zintavo.Session.Localization;

/// <summary>The string table of the current locale. Its Hebrew texts are in reading order.</summary>
public static class LEManager
{
    public const string English = "en-US";
    public const string Hebrew = "he";

    static readonly RunLocal<string> _locSet = new(() => "");
    static readonly RunLocal<Dictionary<string, string>?> locDict = new(() => null);

    /// <summary>Empty until one is set. Setting another loads its table; if that fails, the old table stays.</summary>
    public static string CurrentLocSet
    {
        get => _locSet.Value;
        set
        {
            if (value == _locSet.Value) return;
            _locSet.Value = value;
            LoadLocSet(value);
        }
    }

    public static bool IsHebrew => CurrentLocSet == Hebrew;

    /// <summary>Takes the locale of a language id. An id that the app does not have changes nothing.</summary>
    public static void SetLanguage(int languageId) => CurrentLocSet = languageId switch
    {
        LanguageId.English => English,
        LanguageId.Hebrew => Hebrew,
        _ => CurrentLocSet,
    };

    /// <summary>Empty for an empty key or before any table is loaded; null for a key that the table lacks.</summary>
    public static string? GetLocString(string? key) =>
        string.IsNullOrEmpty(key) || locDict.Value is not { } table ? "" : table.GetValueOrDefault(key);

    /// <inheritdoc cref="GetLocString"/>
    public static string? Get(string? key) => GetLocString(key);

    /// <summary>The key's text with the value in place of its "{0}"; the fallback before a table is loaded or without the key.</summary>
    public static string Fill(string key, string value, string fallback) =>
        GetLocString(key) is { Length: > 0 } text ? text.Replace("{0}", value) : fallback;

    static void LoadLocSet(string name)
    {
        try
        {
            using var resource = typeof(LEManager).Assembly.GetManifestResourceStream($"{name}.json")
                ?? throw new FileNotFoundException($"There is no string table for the locale \"{name}\".");
            using var json = JsonDocument.Parse(resource);
            var table = new Dictionary<string, string>();
            foreach (var member in json.RootElement.EnumerateObject()) table[member.Name] = member.Value.ToString();
            locDict.Value = table;
        }
        catch (Exception e) when (e is IOException or JsonException or InvalidOperationException)
        {
            Log.Write(LogLevel.Exception, e.ToString());
        }
    }
}
