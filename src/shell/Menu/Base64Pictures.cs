namespace Zintavo.Shell.Menu;

/// <summary>The pictures that the server sends inside its JSON.</summary>
static class Base64Pictures
{
    /// <summary>A text that is not base64, or not a picture, leaves the sprite as it is.</summary>
    public static void ShowBase64(this Sprite sprite, string text)
    {
        var bytes = new byte[text.Length];
        if (!Convert.TryFromBase64String(text, bytes, out var length) || length == 0) return;
        sprite.Picture = Picture.Decode(bytes[..length]) ?? sprite.Picture;
    }
}
