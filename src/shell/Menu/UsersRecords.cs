namespace Zintavo.Shell.Menu;

/// <summary>The users-list reply: the children of this device, and a partner's logo.</summary>
public sealed class usersList
{
    public int is_white_label;

    /// <summary>A picture in base64, or the text "null".</summary>
    public string white_label = "null";

    public List<users> users = [];
    public count_s count = new();
}

/// <summary>
/// A users-list reply as read off the frame thread, which it would hold up for many frames: the list, or the server's
/// refusal, with the photos decoded and the texts for the log.
/// </summary>
sealed record UsersReply(string Logged, string? Refusal, usersList? List, UsersReply.Photo[] Photos,
    Picture? WhiteLabel)
{
    /// <summary>A child's photo, null when it cannot be read, and what the log says of it.</summary>
    public readonly record struct Photo(Picture? Picture, string Logged);

    public static UsersReply Read(string text)
    {
        var refusal = Json.Read<authError>(text)?.message;
        var list = refusal is null ? Json.Read<usersList>(text) : null;
        Photo[] photos = [.. (list?.users ?? []).Select(child => child.user_avatar == ""
            ? default
            : new Photo(Base64Pictures.Decode(child.user_avatar), Secrets.HideInReply(child.user_avatar)))];
        var logo = list is { white_label: not "null" } ? Base64Pictures.Decode(list.white_label) : null;
        return new UsersReply(Secrets.HideInReply(text), refusal, list, photos, logo);
    }
}

/// <summary>One child of the device. The avatar is a picture in base64, or empty.</summary>
public sealed class users
{
    public int user_code;
    public string first_name = "";
    public string last_name = "";
    public int language_id;
    public string user_avatar = "";
}

/// <summary>The numbers of the device's children by language.</summary>
public sealed class count_s
{
    public int en;
    public int he;

    public override string ToString() => $"en {en}, he {he}";
}

/// <summary>The body of an error status.</summary>
public sealed class Success_false
{
    public bool success;
    public string? message;
}
