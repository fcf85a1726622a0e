using Microsoft.AspNetCore.Http;
using Qalvin.Platform.Hosting;

namespace Qalvin.Platform.Inspection;

/// <summary>A way for a request to go wrong; see <see cref="Traffic.Spoil"/>.</summary>
public sealed class Fault
{
    private Fault(Func<HttpContext, RequestDelegate, Task, Task> apply) => Apply = apply;

    /// <summary>The connection breaks, and the platform never handles the request.</summary>
    public static Fault Drop { get; } = new((context, _, _) =>
    {
        // A reply that falls short of its length fails for certain, where a bare reset may be retried unseen.
        context.Response.ContentLength = 1;
        return context.Response.Body.FlushAsync();
    });

    /// <summary>The request waits, unhandled, until the rule ends or the caller gives up.</summary>
    public static Fault Hold { get; } = new(async (context, next, ruleEnded) =>
    {
        await ruleEnded.WaitAsync(context.RequestAborted);
        await next(context);
    });

    /// <summary>The request is handled, and the connection breaks after half of the reply.</summary>
    public static Fault DropHalfway { get; } = new((context, next, _) => SendHalfAsync(context, next));

    /// <summary>The request is handled, and the second half of the reply waits until the rule ends.</summary>
    public static Fault HoldHalfway { get; } = new(async (context, next, ruleEnded) =>
    {
        var rest = await SendHalfAsync(context, next);
        await ruleEnded.WaitAsync(context.RequestAborted);
        await context.Response.Body.WriteAsync(rest);
    });

    /// <summary>Takes the request, the platform's own handling of it, and a task that completes when the rule ends.</summary>
    internal Func<HttpContext, RequestDelegate, Task, Task> Apply { get; }

    /// <summary>An empty reply with this status takes the place of the platform's.</summary>
    public static Fault Status(int status) => Answer("", status);

    /// <summary>This text takes the place of the platform's reply.</summary>
    public static Fault Answer(string text, int status = StatusCodes.Status200OK) =>
        new((context, _, _) => Reply.Text(text, status).SendAsync(context.Response));

    /// <summary>These bytes, which need not be text, take the place of the platform's reply.</summary>
    public static Fault Answer(byte[] body) => new((context, _, _) => new Reply(body, Reply.JsonType).SendAsync(context.Response));

    private static async Task<ReadOnlyMemory<byte>> SendHalfAsync(HttpContext context, RequestDelegate next)
    {
        var wire = context.Response.Body;
        using var buffer = new MemoryStream();
        context.Response.Body = buffer;
        await next(context);
        context.Response.Body = wire;

        var body = buffer.ToArray();
        context.Response.ContentLength = body.Length;
        await wire.WriteAsync(body.AsMemory(0, body.Length / 2));
        await wire.FlushAsync();
        return body.AsMemory(body.Length / 2);
    }
}
