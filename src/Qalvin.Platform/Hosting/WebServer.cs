using System.Net;
using System.Text.RegularExpressions;
using System.Threading;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.FileProviders;
using Microsoft.Extensions.Hosting;
using Qalvin.Platform.Catalogue;

namespace Qalvin.Platform.Hosting;

/// <summary>Serves the site's folder, then the routes. It has no request log, as a query can hold a password.</summary>
internal sealed partial class WebServer
{
    /// <summary>The largest body that a request may have, in bytes; well above a screenshot of a large screen.</summary>
    public const int LargestBody = 30_000_000;

    /// <summary>
    /// How much of a larger body is read and thrown away, so that the sender gets to the answer instead of a reset connection.
    /// </summary>
    private const long LargestDrain = 8L * LargestBody;

    private static readonly Reply ForeignHost = Reply.Text("请求失败：主机名不是本平台的地址", StatusCodes.Status400BadRequest);
    private static readonly Reply TooLarge =
        Reply.Text($"请求失败：请求体超过 {LargestBody / 1_000_000} MB", StatusCodes.Status413RequestEntityTooLarge);

    private readonly PlatformOptions options;
    private readonly SiteFolder site;
    private readonly RouteTable routes;
    private readonly OwnSite own;
    private WebApplication? app;

    public WebServer(PlatformOptions options, SiteFolder site, RouteTable routes)
    {
        (this.options, this.site, this.routes) = (options, site, routes);
        Port = options.Port;
        own = new OwnSite(() => Port);
    }

    public int Port { get; private set; }

    public string Address => $"http://127.0.0.1:{Port}";

    public async Task StartAsync()
    {
        if (app is not null)
            return;

        var starting = Build();
        try
        {
            await starting.StartAsync().ConfigureAwait(false);
        }
        catch
        {
            await starting.DisposeAsync().ConfigureAwait(false);
            throw;
        }
        Port = new Uri(starting.Urls.Single()).Port;
        app = starting;
    }

    public async Task StopAsync()
    {
        if (app is not { } stopping)
            return;

        app = null;
        await stopping.StopAsync(new CancellationToken(canceled: true)).ConfigureAwait(false);
        await stopping.DisposeAsync().ConfigureAwait(false);
    }

    private WebApplication Build()
    {
        var served = Directory.CreateDirectory(site.Served).FullName;
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = served });
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(IPAddress.Loopback, Port);
            // Enforced by Guard, which can still answer after the limit is passed.
            kestrel.Limits.MaxRequestBodySize = null;
        });
        builder.Services.AddSingleton<IHostLifetime, GuestLifetime>();

        var built = builder.Build();
        built.Use(Guard);
        if (options.Traffic is { } traffic)
            built.Use(traffic.PassAsync);
        built.Use(Redirect);
        built.Use(new UnsignedPackages(served, options.Log).Guard);
        ServeFolder(built, served);
        built.Run(AnswerAsync);
        return built;
    }

    private static void ServeFolder(WebApplication built, string folder) => built.UseStaticFiles(new StaticFileOptions
    {
        FileProvider = new PhysicalFileProvider(folder),
        RequestPath = "/" + SiteFolder.ServedName,
        ServeUnknownFileTypes = true,
        DefaultContentType = "application/octet-stream",
    });

    /// <summary>
    /// Answers only under the platform's own name, and reads each body whole, up to the limit, before anything else sees it.
    /// </summary>
    private async Task Guard(HttpContext context, RequestDelegate next)
    {
        var request = context.Request;
        if (!own.IsNamedBy(request.Host))
        {
            await ForeignHost.SendAsync(context.Response);
            return;
        }
        if (request.ContentLength is null or 0 && request.Headers.TransferEncoding.Count == 0)
        {
            await next(context);
            return;
        }

        var body = new MemoryStream();
        if (request.ContentLength > LargestBody || !await CopyAsync(request.Body, body, context.RequestAborted))
        {
            await DrainAsync(request.Body, context);
            context.Response.Headers.Connection = "close";
            await TooLarge.SendAsync(context.Response);
            return;
        }
        body.Position = 0;
        request.Body = body;
        await next(context);
    }

    /// <summary>False when the body is larger than the limit.</summary>
    private static async Task<bool> CopyAsync(Stream from, MemoryStream to, CancellationToken aborted)
    {
        var chunk = new byte[64 * 1024];
        while (await from.ReadAsync(chunk, aborted) is > 0 and var count)
        {
            if (to.Length + count > LargestBody)
                return false;
            to.Write(chunk, 0, count);
        }
        return true;
    }

    private static async Task DrainAsync(Stream body, HttpContext context)
    {
        var chunk = new byte[64 * 1024];
        try
        {
            for (long drained = 0; drained < LargestDrain && await body.ReadAsync(chunk, context.RequestAborted) is > 0 and var count;)
                drained += count;
        }
        catch (Exception error) when (error is IOException or BadHttpRequestException or OperationCanceledException)
        {
            // The sender has gone, or sends too slowly: the answer goes out as far as it can.
        }
    }

    /// <summary>Video addresses hold a double slash, and debug builds share the app folder unless they have their own.</summary>
    private Task Redirect(HttpContext context, RequestDelegate next)
    {
        var path = new PathString(Slashes().Replace(context.Request.Path.Value ?? "", "/"));
        if (path.StartsWithSegments($"/{SiteFolder.ServedName}/{SiteFolder.DebugAppName}", out var rest) && !site.HasDebugApp)
            path = new PathString($"/{SiteFolder.ServedName}/{SiteFolder.AppName}").Add(rest);
        context.Request.Path = path;
        return next(context);
    }

    private async Task AnswerAsync(HttpContext context)
    {
        Reply reply;
        try
        {
            reply = await routes.AnswerAsync(context, own.IsForeignPage);
        }
        catch (Exception error) when (error is BadHttpRequestException or InvalidDataException)
        {
            reply = Reply.Text("请求失败：" + error.Message, StatusCodes.Status400BadRequest);
        }
        catch (Exception error) when (!context.RequestAborted.IsCancellationRequested)
        {
            options.Log($"{context.Request.Path} failed: {error.Message}");
            reply = Reply.Text("请求失败：平台内部错误", StatusCodes.Status500InternalServerError);
        }
        await reply.SendAsync(context.Response);
    }

    [GeneratedRegex("/{2,}")]
    private static partial Regex Slashes();

    /// <summary>Leaves Ctrl+C and the termination signal to the program that the platform runs in.</summary>
    private sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
