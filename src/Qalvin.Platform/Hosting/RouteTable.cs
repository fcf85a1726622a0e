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
    private readonly Dictionary<(string Method, string Path), Func<Call, Task<Reply>>> handlers = [];

    public RouteTable(params IRoutes[] subjects)
    {
        foreach (var subject in subjects)
            subject.AddTo(this);
    }

    public void Get(string path, Func<Call, Reply> handler) =>
        handlers.Add((HttpMethods.Get, path), call => Task.FromResult(handler(call)));

    public void Post(string path, Func<Call, Reply> handler) => Post(path, call => Task.FromResult(handler(call)));

    public void Post(string path, Func<Call, Task<Reply>> handler) => handlers.Add((HttpMethods.Post, path), handler);

    public async Task<Reply> AnswerAsync(HttpContext context) =>
        handlers.TryGetValue((context.Request.Method, context.Request.Path.Value ?? ""), out var handler)
            ? await handler(await Call.ReadAsync(context.Request))
            : Reply.NotFound;
}
