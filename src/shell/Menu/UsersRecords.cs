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
