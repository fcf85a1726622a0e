using Microsoft.AspNetCore.Http;

namespace Qalvin.Platform.Hosting;

/// <summary>The routes of one subject.</summary>
internal interface IRoutes
{
    void AddTo(RouteTable routes);
}

/// <summary>Maps a method and an exact path to its handler. Compiling nothing at run time keeps the start quick.</summary>
internal sealed class RouteTable
{
    private static readonly Reply ForeignPage = Reply.Text("请求失败：不接受来自其他网站的请求", StatusCodes.Status403Forbidden);

    private readonly Dictionary<(string Method, string Path), Route> handlers = [];

    public RouteTable(params IRoutes[] subjects)
    {
        foreach (var subject in subjects)
            subject.AddTo(this);
    }

    /// <param name="changes">Whether the route changes what is stored, so that a page of another site may not call it.</param>
    public void Get(string path, Func<Call, Reply> handler, bool changes = false) =>
        handlers.Add((HttpMethods.Get, path), new(call => Task.FromResult(handler(call)), changes));

    /// <summary>A post, which no page of another site may send, even to read.</summary>
    public void Post(string path, Func<Call, Reply> handler) => Post(path, call => Task.FromResult(handler(call)));

    public void Post(string path, Func<Call, Task<Reply>> handler) => handlers.Add((HttpMethods.Post, path), new(handler, true));

    public async Task<Reply> AnswerAsync(HttpContext context, Predicate<HttpRequest> isForeignPage)
    {
        if (!handlers.TryGetValue((context.Request.Method, context.Request.Path.Value ?? ""), out var route))
            return Reply.NotFound;
        if (route.IsGuarded && isForeignPage(context.Request))
            return ForeignPage;
        return await route.Handler(await Call.ReadAsync(context.Request));
    }

    private sealed record Route(Func<Call, Task<Reply>> Handler, bool IsGuarded);
}
