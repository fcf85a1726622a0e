using System.Globalization;
using System.Threading;
using Microsoft.AspNetCore.Http;

namespace Qalvin.Platform.Hosting;

/// <summary>What a request carries, in its form or in its query.</summary>
internal sealed class Call(HttpRequest request, IFormCollection form)
{
    public CancellationToken Aborted => request.HttpContext.RequestAborted;

    /// <summary>The form's text fields, in the order they were sent.</summary>
    public OrderedDictionary<string, string> Fields =>
        new(form.Select(pair => KeyValuePair.Create(pair.Key, pair.Value.ToString())));

    /// <summary>The value of that name; empty when it was not sent.</summary>
    public string this[string name] => (form.TryGetValue(name, out var value) ? value : request.Query[name]).ToString();

    public static async Task<Call> ReadAsync(HttpRequest request) =>
        new(request, request.HasFormContentType ? await request.ReadFormAsync() : FormCollection.Empty);

    public static int? ParseNumber(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : null;

    public static double? ParseDecimal(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && double.IsFinite(number)
            ? number
            : null;

    /// <summary>A required whole number. Anything else ends the request with status 400.</summary>
    public int Number(string name) => ParseNumber(this[name]) ?? throw new BadHttpRequestException($"{name} 必须是数字");

    /// <summary>The content of an uploaded file; empty when it was not sent.</summary>
    public async Task<byte[]> FileAsync(string name)
    {
        using var content = new MemoryStream();
        if (form.Files[name] is { } file)
            await file.CopyToAsync(content, Aborted);
        return content.ToArray();
    }
}
