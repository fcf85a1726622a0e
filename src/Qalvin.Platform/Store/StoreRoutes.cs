using System.Text.Json.Nodes;
using Qalvin.Platform.Accounts;
using Qalvin.Platform.Hosting;

namespace Qalvin.Platform.Store;

/// <summary>The store's four posts. "No entry" is a success with an empty list or a count of 0, never a refusal.</summary>
internal sealed class StoreRoutes(KeyValueStore store, Roster roster) : IRoutes
{
    public void AddTo(RouteTable routes)
    {
        routes.Post("/labCacheController/addLabCacheOne", call => Answer(call, key => store.Add(key, EntryOf(call))));
        routes.Post("/labCacheController/listAllLabCacheByParams", call => Answer(call, List));
        routes.Post("/labCacheController/updateLanCacheOneByParams", Update);
        routes.Post("/labCacheController/deleteLanCacheOneByTLabCache", call => Answer(call, Delete));
    }

    private static StoreEntry EntryOf(Call call) =>
        new(call["labJson"], call["labJosnType"], call["labKey1"], call["labKey2"], ReplacedOthers: call["delOther"] == "1");

    private static JsonObject Describe(StoreKey key, StoreEntry entry)
    {
        var described = new JsonObject
        {
            ["id"] = $"{entry.Id}",
            ["labKey"] = key.Key,
            ["labKey1"] = entry.Key1,
            ["labKey2"] = entry.Key2,
            ["labId"] = key.LabId,
            ["labJson"] = entry.Json,
            ["labJsonType"] = entry.Type,
            ["userIsOne"] = key.StudentId is null ? 0 : 1,
            ["createTime"] = entry.Created,
            ["delOther"] = entry.ReplacedOthers ? "1" : "0",
        };
        // One client reads a shared entry's owner as text and the other as a number; leaving it out suits both.
        if (key.StudentId is { } owner)
            described["userId"] = owner;
        return described;
    }

    private Reply Answer(Call call, Func<StoreKey, object> operation)
    {
        var isShared = call["userIsOne"] == "0";
        var student = isShared ? null : roster.WithId(call["userId"]);
        if (!isShared && student is null)
            return Reply.Json(new { msg = Roster.UnknownStudent });
        if (call["labKey"] == "" || call["labId"] == "")
            return Reply.Json(new { msg = "缺少 labKey 或 labId" });
        call.Number("labId");

        return Reply.Json(new { msg = "操作成功", data = operation(new StoreKey(call["labId"], call["labKey"], student?.Id)) });
    }

    private Reply Update(Call call) => Answer(call, key => store.Update(key, call["labJson"]));

    private object List(StoreKey key) => store.List(key).Select(entry => Describe(key, entry));

    /// <summary>A delete always names a student; it means the shared entries when the student has none of that key.</summary>
    private object Delete(StoreKey key) =>
        store.Delete(key) is > 0 and var own ? own : store.Delete(key with { StudentId = null });
}
