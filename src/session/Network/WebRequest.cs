using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json;

namespace Zintavo.Session.Network;

/// <summary>How a request ended.</summary>
public enum RequestResult
{
    InProgress,
    Success,
    ConnectionError,
    ProtocolError,
}

/// <summary>
/// One HTTP request, under way off the frame thread from the moment it is made. It never throws. It fails as a lost
/// connection when no byte goes either way for the silence of <see cref="RequestLimits"/>, or when the reply grows beyond
/// their largest.
/// </summary>
public sealed class WebRequest
{
    const int FirstErrorStatus = 400;
    const int ChunkSize = 64 * 1024;

    readonly CancellationTokenSource aborted = new();
    readonly CancellationTokenSource silent = new();
    readonly TimeSpan silence;
    readonly long largestReply;
    volatile RequestResult outcome;

    readonly bool isUpload;

    WebRequest(string url, WebForm? form, string? bearerToken, TimeSpan? timeOut, bool upload = false)
    {
        this.url = url;
        isUpload = upload;
        var limits = RequestLimits.Current;
        largestReply = limits.LargestReply;
        // A caller that sets its own time-out knows that its server may think that long before it answers.
        silence = timeOut is { } limit && limit > limits.Silence ? limit : limits.Silence;
        if (timeOut is { } time) aborted.CancelAfter(time);
        var stopping = Background.Stopping;
        Completion = Background.Run(() => Run(form, bearerToken, stopping));
    }

    public string url { get; }
    public Task Completion { get; }
    public RequestResult result => outcome;
    public bool isDone => outcome != RequestResult.InProgress;
    public bool isNetworkError => outcome == RequestResult.ConnectionError;
    public bool isHttpError => outcome == RequestResult.ProtocolError;
    public bool Failed => isNetworkError || isHttpError;
    public int responseCode { get; private set; }

    /// <summary>Empty unless the transport failed, the status is 400 or above, or an upload's answer is no receipt.</summary>
    public string error { get; private set; } = "";

    /// <summary>The body, also that of an error status. A body that was cut short is not kept.</summary>
    public byte[] bytes { get; private set; } = [];

    /// <summary>The body as text. A reply that says it is text is decoded by the worker that received it, any other once.</summary>
    public string text => decoded ??= Decode(bytes);

    string? decoded;

    /// <summary>The share of the body received, from 0 to 1.</summary>
    public float progress { get; private set; }

    public static WebRequest Get(string url) => new(url, null, null, null);

    public static WebRequest Post(string url, WebForm form, string? bearerToken = null, TimeSpan? timeOut = null) =>
        new(url, form, bearerToken, timeOut);

    /// <summary>
    /// A post of something that is deleted once it has arrived. It succeeds only when the address itself answers 2xx with
    /// anything but the server's error record: a redirect is not followed, and like a refusal it is a protocol error.
    /// </summary>
    public static WebRequest Upload(string url, WebForm form, string? bearerToken = null, TimeSpan? timeOut = null) =>
        new(url, form, bearerToken, timeOut, upload: true);

    public void Abort() => aborted.Cancel();

    async Task Run(WebForm? form, string? bearerToken, CancellationToken stopping)
    {
        using var either = CancellationTokenSource.CreateLinkedTokenSource(aborted.Token, stopping, silent.Token);
        try
        {
            if (!Url.IsWeb(url)) throw new HttpRequestException("The server's address is not known");
            using var request = new HttpRequestMessage(form is null ? HttpMethod.Get : HttpMethod.Post, url);
            Heard();
            if (form is not null) request.Content = new WatchedContent(form.Content, Heard);
            if (bearerToken is not null) request.Headers.Add("Authorization", $"Bearer {bearerToken}");

            var client = isUpload ? Http.Uploads : Http.Client;
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, either.Token);
            responseCode = (int)response.StatusCode;
            bytes = await Receive(response.Content, either.Token);
            if (IsText(response.Content.Headers.ContentType?.MediaType)) decoded = Decode(bytes);
            error = responseCode >= FirstErrorStatus ? $"HTTP/{response.Version} {responseCode} {response.ReasonPhrase}"
                : isUpload ? Refusal(response) ?? ""
                : "";
            outcome = error == "" ? RequestResult.Success : RequestResult.ProtocolError;
        }
        catch (Exception e)
        {
            // A header's complaint would quote the token.
            error = e is FormatException ? "The request is malformed" : e.Message;
            outcome = RequestResult.ConnectionError;
        }
        finally
        {
            // Not disposed: the last piece of a body may still tell of itself.
            silent.CancelAfter(Timeout.InfiniteTimeSpan);
        }
    }

    /// <summary>Why an upload's answer below 400 is no receipt; null when it is one.</summary>
    string? Refusal(HttpResponseMessage response)
    {
        if (responseCode is < 200 or >= 300)
            return $"HTTP/{response.Version} {responseCode} {response.ReasonPhrase}: the upload address did not take it";
        return IsErrorRecord(text) ? "The server answered with its error record" : null;
    }

    /// <summary>Whether the body is the server's error record, a JSON object whose "success" is false.</summary>
    public static bool IsErrorRecord(string body)
    {
        if (!body.TrimStart().StartsWith('{')) return false;
        try
        {
            using var record = JsonDocument.Parse(body);
            return record.RootElement.ValueKind == JsonValueKind.Object
                && record.RootElement.TryGetProperty("success", out var success)
                && success.ValueKind == JsonValueKind.False;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>A byte went one way or the other: the silence starts again.</summary>
    void Heard() => silent.CancelAfter(silence);

    static bool IsText(string? mediaType) => mediaType is not null
        && (mediaType.StartsWith("text/", StringComparison.OrdinalIgnoreCase)
            || mediaType.EndsWith("json", StringComparison.OrdinalIgnoreCase));

    static string Decode(byte[] body) => Encoding.UTF8.GetString(body).TrimStart('\uFEFF');

    async Task<byte[]> Receive(HttpContent content, CancellationToken cancellation)
    {
        var length = content.Headers.ContentLength;
        if (length > largestReply) throw TooLarge();
        await using var stream = await content.ReadAsStreamAsync(cancellation);
        using var body = new MemoryStream();
        var chunk = new byte[ChunkSize];
        while (await stream.ReadAsync(chunk, cancellation) is > 0 and var count)
        {
            Heard();
            // A small compressed reply may inflate without end, so what counts is what has come out.
            if (body.Length + count > largestReply) throw TooLarge();
            body.Write(chunk, 0, count);
            if (length > 0) progress = (float)body.Length / length.Value;
        }
        progress = 1;
        return body.ToArray();
    }

    InvalidDataException TooLarge() => new($"The reply is larger than {largestReply} bytes");
}

/// <summary>Lets asynchronous code await a request.</summary>
public static class ExtensionMethods
{
    public static TaskAwaiter GetAwaiter(this WebRequest request) => request.Completion.GetAwaiter();
}
