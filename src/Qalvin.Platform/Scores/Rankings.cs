using Qalvin.Platform.Storage;

namespace Qalvin.Platform.Scores;

/// <summary>A student's place in a ranking list.</summary>
/// <param name="Time">As the client gave it: Unix time in seconds.</param>
/// <param name="Received">Unix time in milliseconds.</param>
public sealed record RankingEntry(long Id, int StudentId, double Grade, int Time, long Received);

/// <summary>One ranking list for each lab and list type, holding each student's best grade.</summary>
public sealed class Rankings
{
    private readonly Database database;

    internal Rankings(Database database)
    {
        this.database = database;
        database.Execute($"""
            CREATE TABLE IF NOT EXISTS rankings (
                lab INTEGER, type TEXT, student INTEGER, grade REAL, time INTEGER, received INTEGER, UNIQUE (lab, type, student))
            """);
    }

    /// <summary>Best grade first; of equal grades, the one that was reached first.</summary>
    public IReadOnlyList<RankingEntry> Of(int labId, string type) => database.Query(
        $"""
        SELECT rowid, student, grade, time, received FROM rankings
        WHERE lab = {labId} AND type = {type} ORDER BY grade DESC, received, rowid
        """,
        row => new RankingEntry(row.GetInt64(0), row.GetInt32(1), row.GetDouble(2), row.GetInt32(3), row.GetInt64(4)));

    internal void Add(int labId, string type, int studentId, double grade, int time) => database.Execute($"""
        INSERT INTO rankings VALUES ({labId}, {type}, {studentId}, {grade}, {time}, {database.Now})
        ON CONFLICT DO UPDATE SET grade = excluded.grade, time = excluded.time, received = excluded.received
        WHERE excluded.grade > grade
        """);
}
