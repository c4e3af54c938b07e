/*
 * Opens logins and checks requests against them, in memory only. Open files a session under its id
 * and as its child's latest; Authorizes scans the sessions by id, so an older login still counts
 * after a newer one.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;

namespace Zintavo.Server.Api;

/// <summary>One login.</summary>
sealed record Session(int Id, int ChildId, string Token);

/// <summary>The logins since the server started.</summary>
sealed class Sessions
{
    /// <summary>
    /// Counted in hex digits, so 48 of them carry 24 random bytes.
    /// </summary>
    const int TokenLength = 48;

    readonly ConcurrentDictionary<int, Session> open = new();
    readonly ConcurrentDictionary<int, Session> latestOfChild = new();

    public Session Open(int childId)
    {
        // Random ids keep the sessions of different runs apart in the activity journal.
        var id = RandomNumberGenerator.GetInt32(1, int.MaxValue);
        var session = new Session(id, childId, RandomNumberGenerator.GetHexString(TokenLength, lowercase: true));
        // If the id is taken, TryAdd changes nothing and the call starts over with a fresh id and
        // token.
        return open.TryAdd(id, session) ? latestOfChild[childId] = session : Open(childId);
    }

    public Session? Find(int id) => open.GetValueOrDefault(id);

    public Session? LatestOf(int childId) => latestOfChild.GetValueOrDefault(childId);

    public bool Authorizes(string header, int childId) =>
        open.Values.Any(session => session.ChildId == childId && header == $"Bearer {session.Token}");
}
