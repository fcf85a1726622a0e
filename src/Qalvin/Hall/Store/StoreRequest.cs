/*
 * Builds one form post to the key-value store and turns the answer into a StoreReply. A factory
 * picks the address and the reader for its operation, the With methods fill the form and return
 * the same object for chaining, and Send posts it. Read then checks the message and passes an
 * accepted reply to the reader. A reader that meets an unexpected shape throws, and Read turns
 * that into a Failed reply.
 */
using System.Text.Json;
using Qalvin.Engine;
using Qalvin.Engine.Data;
using Qalvin.Engine.Net;
using Qalvin.Foundation.Endpoints;
using Qalvin.Foundation.Texts;

namespace Qalvin.Hall.Store;

/// <summary>One post to the key-value store. School and student are fixed when it is built, not when it is sent.</summary>
internal sealed class StoreRequest
{
    public const string Accepted = "操作成功";
    public const string NoEntries = "获取的实验记录数量为0";

    private const float Timeout = 60;

    private readonly WebForm form = new();
    private readonly Func<JsonElement, StoreReply> readAccepted;
    private bool lacksStudent;

    private StoreRequest(string url, Func<JsonElement, StoreReply> readAccepted) =>
        (Url, this.readAccepted) = (url, readAccepted);

    public string Url { get; }

    /// <summary>
    /// The accepted message alone counts as success; the rest of an add's reply is not read.
    /// </summary>
    public static StoreRequest Add() => new(WebDataPath.AddLabCacheOne, _ => new(StoreOutcome.Succeeded, Accepted));

    public static StoreRequest Update() => new(WebDataPath.UpdateLanCacheOneByParams, ReadCount);

    public static StoreRequest Delete() => new(WebDataPath.DeleteLanCacheOneByTLabCache, ReadCount);

    public static StoreRequest List<TEntry, TUserId>() where TEntry : StoredEntry<TUserId> =>
        new(WebDataPath.ListAllLabCacheByParams, ReadFirstEntry<TEntry, TUserId>);

    public StoreRequest With(string name, object value)
    {
        form.Add(name, value);
        return this;
    }

    public StoreRequest WithDocument(string json) => With("labJson", OtherFormatToUTF8.UnicodeToString(json));

    /// <summary>Names the signed-in student when <paramref name="userIsOne"/> is 1.</summary>
    public StoreRequest WithStudent(int userIsOne = 1)
    {
        if (userIsOne != 1)
            return this;
        if (LogininfoArray.CurrentLogininfo?.user is { } student)
            return With("userId", student.id);

        // Only noted here, so that the chain of calls can go on; Send then reports the failure and
        // posts nothing.
        lacksStudent = true;
        return this;
    }

    /// <summary>Calls back exactly once, and never in the frame in which it starts.</summary>
    public IEnumerator Send(Action<StoreReply> onReply)
    {
        if (lacksStudent)
        {
            yield return Wait.Frame;
            onReply(Fail("未登录"));
            yield break;
        }

        using var request = WebRequest.Post(Url, form, Timeout);
        yield return request;
        onReply(Read(request));
    }

    /// <summary>
    /// The count in data decides: 2 gives Succeeded, 0 gives NoEntry with no text. A null count
    /// throws and so ends as Failed, because NoEntry would lead a caller to add a fresh entry.
    /// </summary>
    private static StoreReply ReadCount(JsonElement reply) => Json.Read<int?>(reply.GetProperty("data").GetRawText()) switch
    {
        > 0 => new(StoreOutcome.Succeeded, Accepted),
        null => throw new JsonException("The reply has no count."),
        _ => new(StoreOutcome.NoEntry, Text: null),
    };

    private static StoreReply ReadFirstEntry<TEntry, TUserId>(JsonElement reply) where TEntry : StoredEntry<TUserId>
    {
        var entries = reply.GetProperty("data");
        // Only an empty array means that there is no entry. Where data is missing or is not an
        // array, the calls above throw and the reply is Failed. Entries after the first are
        // ignored.
        if (entries.GetArrayLength() == 0)
            return new(StoreOutcome.NoEntry, NoEntries);

        var entry = Json.Read<TEntry>(entries[0].GetRawText()) ?? throw new JsonException("The first entry is null.");
        return new(StoreOutcome.Succeeded, entry.labJson, entry);
    }

    /// <summary>The message decides, whatever the HTTP status.</summary>
    private StoreReply Read(WebRequest request)
    {
        try
        {
            using var document = JsonDocument.Parse(request.Text);
            var message = document.RootElement.GetProperty("msg").ToString();
            // A refusal keeps the platform's own message as its text and skips the reader, which
            // may count on an accepted reply.
            return message == Accepted ? readAccepted(document.RootElement) : new(StoreOutcome.Failed, message);
        }
        catch (Exception error) when (error is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            // The request's own error comes first, since it tells why there was no readable body;
            // the parsing error is used only when the request reports none.
            return Fail(request.Error ?? $"无法读取平台的回复：{error.Message}");
        }
    }

    private StoreReply Fail(string reason)
    {
        Log.Error($"{Url}：{reason}");
        return new(StoreOutcome.Failed, reason);
    }
}
