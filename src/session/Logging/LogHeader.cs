/*
 * Turns the owner of a log into three keyed lines and reads such lines back. LogToFileHandler puts
 * them at the top of a user's empty file, and LogUpload parses them to learn whose file it sends.
 */
namespace Zintavo.Session.Logging;

/// <summary>The first three lines of a user's log, which say whose it is once the session is gone.</summary>
sealed record LogHeader(string UserId, string DeviceId, string Uid)
{
    public const int LineCount = 3;

    const string UserKey = "user_id:";
    const string DeviceKey = "device_id:";
    const string UidKey = "UID:";

    public string[] Lines => [Line(UserKey, UserId), Line(DeviceKey, DeviceId), Line(UidKey, Uid)];

    public static LogHeader Of(User user) => new($"{user.user_id}", ServerSwitcher.instance?.MixedId ?? "", user.session_uid);

    /// <summary>
    /// Null unless the three keys open the first three lines in this order. An empty value passes.
    /// </summary>
    public static LogHeader? Parse(string[] lines) =>
        lines is [var user, var device, var uid, ..]
        && Value(user, UserKey) is { } userId && Value(device, DeviceKey) is { } deviceId && Value(uid, UidKey) is { } session
            ? new LogHeader(userId, deviceId, session)
            : null;

    /// <summary>
    /// A line break inside a value would push the later keys down and make Parse fail.
    /// </summary>
    static string Line(string key, string value) => $"{key} {value.ReplaceLineEndings(" ")}";

    static string? Value(string line, string key) =>
        line.StartsWith(key, StringComparison.Ordinal) ? line[key.Length..].TrimStart(' ') : null;
}
