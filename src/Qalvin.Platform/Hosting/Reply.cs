/*
 * Holds an answer complete in memory, which lets handlers return it as a value and lets fixed
 * replies be built once and shared. The factories encode text, numbers, JSON or images into bytes,
 * and SendAsync writes them out.
 */
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Qalvin.Platform.Hosting;

/// <summary>A whole answer to a request.</summary>
internal sealed record Reply(byte[] Body, string ContentType, int Status = StatusCodes.Status200OK)
{
    public const string JsonType = "application/json; charset=utf-8";

    /// <summary>Writes members under the names they have, and Chinese as characters.</summary>
    public static readonly JsonSerializerOptions WireJson = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// One instance serves many requests, so its Body array must not be modified.
    /// </summary>
    public static readonly Reply NotFound = Text("请求失败：资源不存在", StatusCodes.Status404NotFound);

    public static Reply Text(string text, int status = StatusCodes.Status200OK) =>
        new(Encoding.UTF8.GetBytes(text), "text/plain; charset=utf-8", status);

    public static Reply Number(long number) => Text(number.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// The value is declared as object, so the serializer goes by its runtime type; this is what
    /// makes anonymous types work.
    /// </summary>
    public static Reply Json(object value, int status = StatusCodes.Status200OK) =>
        new(JsonSerializer.SerializeToUtf8Bytes(value, WireJson), JsonType, status);

    public static Reply Png(byte[]? file) => file is null ? NotFound : new(file, "image/png");

    public Task SendAsync(HttpResponse response)
    {
        // Status and headers come before the body, because the first write sends them.
        response.StatusCode = Status;
        response.ContentType = ContentType;
        response.ContentLength = Body.Length;
        return response.Body.WriteAsync(Body).AsTask();
    }
}
