using System.Globalization;
using System.Net.Http.Headers;
using System.Text;

namespace Qalvin.Engine.Net;

/// <summary>The body of a POST, with its fields in the order of adding: URL-encoded, or multipart once it holds a file.</summary>
public sealed class WebForm
{
    private readonly List<Field> fields = [];

    /// <summary>Adds a text field. Null is sent as the empty text, a number in the invariant culture.</summary>
    public WebForm Add(string name, object? value)
    {
        fields.Add(new Field(name, Convert.ToString(value, CultureInfo.InvariantCulture) ?? "", File: null, ContentType: ""));
        return this;
    }

    public WebForm AddFile(string name, byte[] bytes, string fileName, string contentType)
    {
        fields.Add(new Field(name, fileName, bytes, contentType));
        return this;
    }

    /// <summary>Adds a picture as the file "name.png".</summary>
    public WebForm AddPng(string name, byte[] png) => AddFile(name, png, name + ".png", "image/png");

    internal HttpContent ToContent()
    {
        if (fields.TrueForAll(field => field.File is null))
            return new FormUrlEncodedContent(fields.Select(field => KeyValuePair.Create(field.Name, field.Text)));
        var parts = new MultipartFormDataContent();
        fields.ForEach(field => parts.Add(field.ToPart()));
        return parts;
    }

    /// <summary>For a file, <paramref name="Text"/> is its name.</summary>
    private sealed record Field(string Name, string Text, byte[]? File, string ContentType)
    {
        public HttpContent ToPart()
        {
            var part = File is null ? new StringContent(Text, Encoding.UTF8) : new ByteArrayContent(File);
            // Quoted, as browsers send them: some servers read no other form.
            part.Headers.ContentDisposition =
                new("form-data") { Name = $"\"{Name}\"", FileName = File is null ? null : $"\"{Text}\"" };
            if (File is not null)
                part.Headers.ContentType = MediaTypeHeaderValue.Parse(ContentType);
            return part;
        }
    }
}
