using Qalvin.Platform.Storage;

namespace Qalvin.Platform.Store;

/// <summary>Where entries are filed.</summary>
/// <param name="StudentId">Null for entries that belong to no student.</param>
public sealed record StoreKey(string LabId, string Key, int? StudentId);

/// <summary>A document with the labels it was added under. The store gives it its id and its time (Unix milliseconds).</summary>
public sealed record StoreEntry(
    string Json, string Type, string Key1, string Key2, bool ReplacedOthers, long Id = 0, long Created = 0);

/// <summary>The small JSON documents that the client keeps on the platform.</summary>
public sealed class KeyValueStore
{
    private readonly Database database;

    internal KeyValueStore(Database database)
    {
        this.database = database;
        database.Execute($"""
            CREATE TABLE IF NOT EXISTS store (
                id INTEGER PRIMARY KEY AUTOINCREMENT, lab TEXT, key TEXT, student INTEGER,
                json TEXT, type TEXT, key1 TEXT, key2 TEXT, replaced_others INTEGER, created INTEGER)
            """);
    }

    /// <summary>Newest first, since clients read only the first entry.</summary>
    public IReadOnlyList<StoreEntry> List(StoreKey key) => database.Query(
        $"""
        SELECT json, type, key1, key2, replaced_others, id, created FROM store
        WHERE lab = {key.LabId} AND key = {key.Key} AND student IS {key.StudentId} ORDER BY id DESC
        """,
        row => new StoreEntry(
            row.GetString(0), row.GetString(1), row.GetString(2), row.GetString(3),
            ReplacedOthers: row.GetBoolean(4), Id: row.GetInt64(5), Created: row.GetInt64(6)));

    internal int Add(StoreKey key, StoreEntry entry) => database.Atomically(() =>
    {
        if (entry.ReplacedOthers)
            Delete(key);
        return database.Execute($"""
            INSERT INTO store VALUES (NULL, {key.LabId}, {key.Key}, {key.StudentId},
                {entry.Json}, {entry.Type}, {entry.Key1}, {entry.Key2}, {entry.ReplacedOthers}, {database.Now})
            """);
    });

    internal int Update(StoreKey key, string json) => database.Execute(
        $"UPDATE store SET json = {json} WHERE lab = {key.LabId} AND key = {key.Key} AND student IS {key.StudentId}");

    internal int Delete(StoreKey key) =>
        database.Execute($"DELETE FROM store WHERE lab = {key.LabId} AND key = {key.Key} AND student IS {key.StudentId}");
}
