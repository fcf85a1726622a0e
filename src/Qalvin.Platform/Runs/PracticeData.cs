using Qalvin.Platform.Storage;

namespace Qalvin.Platform.Runs;

/// <summary>The initial data that a student saved for a practice lab, as "name:value" items joined by commas.</summary>
internal sealed class PracticeData
{
    private readonly Database database;

    public PracticeData(Database database)
    {
        this.database = database;
        database.Execute(
            $"CREATE TABLE IF NOT EXISTS practice_data (student INTEGER, lab INTEGER, items TEXT, UNIQUE (student, lab))");
    }

    public string? Find(int studentId, int labId) => database
        .Query($"SELECT items FROM practice_data WHERE student = {studentId} AND lab = {labId}", row => row.GetString(0))
        .FirstOrDefault();

    public void Save(int studentId, int labId, string items) =>
        database.Execute($"INSERT OR REPLACE INTO practice_data VALUES ({studentId}, {labId}, {items})");
}
