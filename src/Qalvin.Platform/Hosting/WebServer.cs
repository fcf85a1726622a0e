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
internal sealed partial class WebServer(PlatformOptions options, SiteFolder site, RouteTable routes)
{
    private WebApplication? app;

    public int Port { get; private set; } = options.Port;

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
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, Port));
        builder.Services.AddSingleton<IHostLifetime, GuestLifetime>();

        var built = builder.Build();
        if (options.Traffic is { } traffic)
            built.Use(traffic.PassAsync);
        built.Use(Redirect);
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
            reply = await routes.AnswerAsync(context);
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
