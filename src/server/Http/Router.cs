using Zintavo.Server.Clinics;

namespace Zintavo.Server.Http;

/// <summary>Picks a handler by method and path, and turns every failure into the API's error record.</summary>
sealed class Router(Action<string> report)
{
    readonly Dictionary<(string Method, string Path), RequestDelegate> handlers = [];

    public void Get(string path, Func<HttpRequest, Reply> answer) => Get(path, request => Task.FromResult(answer(request)));

    public void Get(string path, Func<HttpRequest, Task<Reply>> answer) => Map(HttpMethods.Get, path, Sending(answer));

    public void Post(string path, Func<HttpRequest, Task<Reply>> answer) => Map(HttpMethods.Post, path, Sending(answer));

    /// <summary>For a handler that answers by itself, such as one that accepts a WebSocket.</summary>
    public void Map(string method, string path, RequestDelegate handler) => handlers.Add((method, path), handler);

    public async Task HandleAsync(HttpContext context)
    {
        // The app joins a base that ends in a slash to a path that begins with one.
        var path = "/" + context.Request.Path.Value?.Trim('/');
        try
        {
            if (!handlers.TryGetValue((context.Request.Method, path), out var handler))
                throw Refusal.NotFound("There is no such request");
            await handler(context);
        }
        catch (Exception failure) when (!context.Response.HasStarted && !context.RequestAborted.IsCancellationRequested)
        {
            await Explain(failure, path).SendAsync(context.Response);
        }
    }

    Reply Explain(Exception failure, string path)
    {
        switch (failure)
        {
            case Refusal refusal:
                return Reply.Error(refusal.Status, refusal.Message);
            case BadHttpRequestException bad:
                return Reply.Error(bad.StatusCode, "The request could not be read");
            case BrokenClinicException:
                return Reply.Error(StatusCodes.Status500InternalServerError, failure.Message);
            default:
                report($"The back end could not answer {path}: {failure}");
                return Reply.Error(StatusCodes.Status500InternalServerError, "The clinic's server could not answer");
        }
    }

    static RequestDelegate Sending(Func<HttpRequest, Task<Reply>> answer) =>
        async context => await (await answer(context.Request)).SendAsync(context.Response);
}
