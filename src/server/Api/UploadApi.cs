using Zintavo.Server.Http;
using Zintavo.Server.Storage;

namespace Zintavo.Server.Api;

/// <summary>What the app sends in. All of it is on disk before the reply, and none of it depends on clinic.json.</summary>
sealed class UploadApi(UploadStore uploads, Sessions sessions, ClinicFolder folder)
{
    public void Map(Router router)
    {
        router.Post("/store_recordings", StoreRecordings);
        router.Post("/generate_acoustic_model", async request => await KeepSigned(request, await request.FormAsync(), "samples"));
        router.Post("/upload_logs", StoreLog);
        router.Get("/log_DetailedScoring", request =>
        {
            folder.Note("scoring", request.Query.ToJson());
            return Reply.Received;
        });
    }

    // A level's recordings name their child in the form. A single word's data set does so inside the archive.
    async Task<Reply> StoreRecordings(HttpRequest request)
    {
        var form = await request.FormAsync();
        if (form.ContainsKey("user_id")) return await KeepSigned(request, form, "levels");
        uploads.KeepDataSet(await form.FileAsync("recordings"));
        return Reply.Received;
    }

    async Task<Reply> KeepSigned(HttpRequest request, IFormCollection form, string kind)
    {
        var childId = form.Number("user_id");
        if (!sessions.Authorizes(request.Headers.Authorization.ToString(), childId))
            throw Refusal.Unauthorized("Please log in again");
        uploads.Keep(childId, kind, ".zip", await form.FileAsync("recordings"), form.ToJson());
        return Reply.Received;
    }

    async Task<Reply> StoreLog(HttpRequest request)
    {
        var form = await request.FormAsync();
        uploads.Keep(form.Number("user_id"), "logs", ".txt", await form.FileAsync("log"), form.ToJson());
        return Reply.Received;
    }
}
