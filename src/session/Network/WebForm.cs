using System.Globalization;
using System.Net.Http.Headers;
using System.Text;

namespace Zintavo.Session.Network;

/// <summary>A multipart form. Its fields are sent in the order they were added.</summary>
public sealed class WebForm
{
    readonly MultipartFormDataContent content;

    public WebForm()
    {
        // Browsers leave the boundary unquoted and quote the names; some servers read nothing else.
        var boundary = Guid.NewGuid().ToString("N");
        content = new MultipartFormDataContent(boundary);
        content.Headers.ContentType = MediaTypeHeaderValue.Parse($"multipart/form-data; boundary={boundary}");
    }

    internal HttpContent Content => content;

    public WebForm Field(string name, object? value)
    {
        var text = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
        return Add(new ByteArrayContent(Encoding.UTF8.GetBytes(text)), name);
    }

    public WebForm File(string name, byte[] bytes, string fileName, string contentType) =>
        Add(new ByteArrayContent(bytes), name, fileName, contentType);

    // The disposition comes before the type, as browsers write them.
    WebForm Add(HttpContent field, string name, string? fileName = null, string? contentType = null)
    {
        field.Headers.ContentDisposition = new("form-data") { Name = Quoted(name), FileName = Quoted(fileName) };
        if (contentType is not null) field.Headers.ContentType = new(contentType);
        content.Add(field);
        return this;
    }

    static string? Quoted(string? text) => text is null ? null : $"\"{text.Replace("\"", "%22")}\"";
}
