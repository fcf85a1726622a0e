using System.Threading;
using Microsoft.AspNetCore.Http;

namespace Qalvin.Platform.Inspection;

/// <summary>Keeps every request in memory, secrets included, and spoils chosen ones. For tests; safe on any thread.</summary>
public sealed class Traffic
{
    private readonly Lock gate = new();
    private readonly List<ReceivedRequest> requests = [];
    private readonly List<Rule> rules = [];

    /// <summary>The requests so far whose path contains <paramref name="pathPart"/>, oldest first.</summary>
    public IReadOnlyList<ReceivedRequest> Requests(string pathPart = "")
    {
        lock (gate)
            return [.. requests.Where(request => request.Path.Contains(pathPart, StringComparison.Ordinal))];
    }

    /// <summary>Forgets the requests so far.</summary>
    public void Clear()
    {
        lock (gate)
            requests.Clear();
    }

    /// <summary>
    /// Applies a fault to the next <paramref name="times"/> requests whose path contains <paramref name="pathPart"/>,
    /// once <paramref name="after"/> of them have passed. Disposing the result ends the rule, and lets those that it holds go on.
    /// </summary>
    public IDisposable Spoil(string pathPart, Fault fault, int times = int.MaxValue, int after = 0)
    {
        var rule = new Rule(pathPart, fault, times, after);
        lock (gate)
            rules.Add(rule);
        return rule;
    }

    internal async Task PassAsync(HttpContext context, RequestDelegate next)
    {
        var request = await ReadAsync(context.Request);
        Rule? rule;
        lock (gate)
        {
            requests.Add(request);
            rule = rules.Find(candidate => candidate.Claim(request.Path));
        }
        await (rule is null ? next(context) : rule.Fault.Apply(context, next, rule.Ended));
    }

    private static async Task<ReceivedRequest> ReadAsync(HttpRequest request)
    {
        var form = request.HasFormContentType ? await request.ReadFormAsync() : FormCollection.Empty;
        var fields = new OrderedDictionary<string, string>();
        foreach (var (name, value) in request.Query.Concat(form))
            fields[name] = value.ToString();
        return new(request.Method, request.Path.Value ?? "", fields, [.. form.Files.Select(Describe)]);
    }

    private static (string, string, string) Describe(IFormFile file) => (file.Name, file.FileName, file.ContentType);

    private sealed class Rule(string pathPart, Fault fault, int times, int after) : IDisposable
    {
        private readonly TaskCompletionSource end = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public Fault Fault => fault;

        public Task Ended => end.Task;

        public bool Claim(string path) =>
            !Ended.IsCompleted && path.Contains(pathPart, StringComparison.Ordinal) && after-- <= 0 && times-- > 0;

        public void Dispose() => end.TrySetResult();
    }
}
