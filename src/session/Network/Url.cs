using System.Globalization;
using System.Text;

namespace Zintavo.Session.Network;

/// <summary>Builds request addresses.</summary>
public static class Url
{
    // Legal in a query value and without a meaning there, so times and id lists stay as the server knows them.
    const string Plain = "-._~:,[]@/";

    /// <summary>The address followed by the query, keys in the order given.</summary>
    public static string With(string address, params (string Key, object? Value)[] query) =>
        query.Length == 0 ? address : $"{address}?{string.Join('&', query.Select(pair => $"{pair.Key}={Escape(pair.Value)}"))}";

    /// <summary>A path, which starts with a slash, on the current server.</summary>
    public static string OnServer(string path, params (string Key, object? Value)[] query) =>
        With(ServerSwitcher.instance?.url + path, query);

    /// <summary>One query value, percent-encoded where it needs it.</summary>
    public static string Escape(object? value)
    {
        var escaped = new StringBuilder();
        foreach (var b in Encoding.UTF8.GetBytes(Convert.ToString(value, CultureInfo.InvariantCulture) ?? ""))
        {
            var c = (char)b;
            if (char.IsAsciiLetterOrDigit(c) || Plain.Contains(c)) escaped.Append(c);
            else escaped.Append($"%{b:X2}");
        }
        return escaped.ToString();
    }

    /// <summary>Whether the text is a full http or https address.</summary>
    public static bool IsWeb(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";
}
