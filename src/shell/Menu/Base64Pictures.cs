namespace Zintavo.Shell.Menu;

/// <summary>The pictures that the server sends inside its JSON.</summary>
static class Base64Pictures
{
    /// <summary>Null for a text that is not base64, or not a picture. Any thread may call it.</summary>
    public static Picture? Decode(string text)
    {
        var bytes = new byte[text.Length];
        if (!Convert.TryFromBase64String(text, bytes, out var length) || length == 0) return null;
        return Picture.Decode(bytes[..length]);
    }
}
