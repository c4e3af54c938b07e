using Zintavo.Server.Clinics;
using Zintavo.Server.Storage;

namespace Zintavo.Server.Portal;

/// <summary>What a child's uploaded attempts, oldest first, add up to.</summary>
sealed class PracticeReport(List<Attempt> attempts)
{
    static readonly Dictionary<string, double> Credit = new() { ["Good"] = 1, ["Medium"] = 0.5, ["Bad"] = 0 };

    /// <summary>From 0 to 1: the mean over the plan's words of what each one's latest scored attempt earned.</summary>
    public double Progress(Plan plan) =>
        Math.Round(plan.Words.Select(word => CreditFor(plan, word)).DefaultIfEmpty().Average(), 2);

    /// <summary>How long each login with practice in it lasted, from its first word to its last.</summary>
    public List<TimeSpan> SessionsSince(DateTime start) =>
    [
        .. attempts.GroupBy(attempt => attempt.Session)
            .Where(session => session.Last().Time >= start)
            .Select(session => session.Last().Time - session.First().Time),
    ];

    double CreditFor(Plan plan, Word word)
    {
        var latest = attempts.FindLast(attempt =>
            attempt.PlanId == plan.Id && attempt.WordId == word.Id && Credit.ContainsKey(attempt.Verdict));
        return latest is null ? 0 : Credit[latest.Verdict];
    }
}
