/*
 * Answers two GET requests, which Map registers on the router. Info checks the parent's password,
 * then has Describe build each child's JSON from the clinic's plans and from the uploaded
 * attempts, which PracticeReport sums up. KeepMessage writes a message as a text file in the
 * clinic folder. Both refuse by throwing, and the router turns that into the error reply.
 */
using System.Text;
using Zintavo.Server.Clinics;
using Zintavo.Server.Http;
using Zintavo.Server.Storage;

namespace Zintavo.Server.Portal;

/// <summary>The parents' portal: each child's progress, and messages to the clinic.</summary>
sealed class PortalApi(ClinicFile file, UploadStore uploads, ClinicFolder folder)
{
    static readonly TimeSpan Week = TimeSpan.FromDays(7);

    public void Map(Router router)
    {
        router.Get("/patient/info", Info);
        router.Get("/patient/mail", KeepMessage);
    }

    Reply Info(HttpRequest request)
    {
        var clinic = file.Current;
        var parent = clinic.Parents?.FirstOrDefault(account => account.Username == request.Text("username"));
        // An unknown name and a wrong password get the same answer, so the reply does not tell
        // which names exist.
        if (parent is null || !PasswordHash.Matches(parent.PasswordHash, request.Text("password")))
            throw Refusal.Unauthorized("Incorrect user name or password");
        var children = clinic.Everyone.Where(child => parent.Children.Contains(child.Id)).ToList();
        // One English child is enough for "en"; a parent with no children found gets "he".
        return Reply.Json(new JsonObject
        {
            ["lang"] = children.Any(child => child.Language == Language.English) ? "en" : "he",
            ["children"] = children.ToJson(child => Describe(clinic, child)),
        });
    }

    JsonObject Describe(Clinic clinic, Child child)
    {
        var report = new PracticeReport(uploads.AttemptsOf(child.Id));
        // A session counts by its last word: one that began just over seven days ago and ended
        // within them is counted at full length.
        var sessions = report.SessionsSince(folder.Now - Week);
        return new JsonObject
        {
            ["name"] = $"{child.FirstName} {child.LastName}".Trim(),
            ["plans"] = clinic.PlansOf(child).ToJson(plan => new JsonObject
            {
                ["created_at"] = plan.Created,
                ["status"] = "active",
                ["sound"] = plan.Sound,
                ["progress"] = report.Progress(plan),
            }),
            ["sessions"] = new JsonObject
            {
                ["count"] = sessions.Count,
                ["avg_duration"] = Math.Round(sessions.Select(length => length.TotalMinutes).DefaultIfEmpty().Average(), 2),
            },
        };
    }

    Reply KeepMessage(HttpRequest request)
    {
        var content = request.Text("content");
        if (string.IsNullOrWhiteSpace(content)) throw Refusal.BadRequest("The message is empty");
        // Line breaks in the sender become spaces, so the From line stays one line and the blank
        // line after it marks where the content starts.
        var message = Encoding.UTF8.GetBytes($"From: {request.Text("from").ReplaceLineEndings(" ")}\n\n{content}\n");
        WholeFile.Write(folder.PathOf($"messages/{folder.Now:yyyyMMdd-HHmmss}_{WholeFile.Fingerprint(message)}.txt"), message);
        return Reply.Json(new JsonObject { ["success"] = true });
    }
}
