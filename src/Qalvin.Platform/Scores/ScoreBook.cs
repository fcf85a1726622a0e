/*
 * Appends uploaded results and lists of deducted steps to two tables of the platform's database
 * and reads them back. The constructor creates missing tables, so the other methods can count on
 * them. No uniqueness is declared, so a repeated upload becomes another row, and reading by rowid
 * gives the order of insertion.
 */
using System.Text.Json;
using Qalvin.Platform.Hosting;
using Qalvin.Platform.Storage;

namespace Qalvin.Platform.Scores;

/// <summary>Every result that was uploaded.</summary>
public sealed class ScoreBook
{
    private readonly Database database;

    internal ScoreBook(Database database)
    {
        this.database = database;
        database.Execute($"""
            CREATE TABLE IF NOT EXISTS scores (
                student INTEGER, lab INTEGER, score REAL, encrypted INTEGER, fields TEXT, received INTEGER);
            CREATE TABLE IF NOT EXISTS deducted_steps (lab INTEGER, steps TEXT, received INTEGER);
            """);
    }

    /// <summary>The results, oldest first.</summary>
    public IReadOnlyList<StoredScore> All() => database.Query(
        $"SELECT student, lab, score, encrypted, fields FROM scores ORDER BY rowid",
        row => new StoredScore(
            row.GetInt32(0),
            row.GetInt32(1),
            row.GetDouble(2),
            row.GetBoolean(3),
            JsonSerializer.Deserialize<OrderedDictionary<string, string>>(row.GetString(4)) ?? []));

    /// <summary>The lists of deducted steps, oldest first.</summary>
    public IReadOnlyList<DeductedSteps> Deductions() => database.Query(
        $"SELECT lab, steps FROM deducted_steps ORDER BY rowid", row => new DeductedSteps(row.GetInt32(0), row.GetString(1)));

    /// <summary>
    /// The values follow the column order of the CREATE TABLE statement, so a new column has to be
    /// added in both places. The fields go into one text column as a JSON object, which All turns
    /// back into an ordered dictionary.
    /// </summary>
    internal void Add(StoredScore score) => database.Execute($"""
        INSERT INTO scores VALUES ({score.StudentId}, {score.LabId}, {score.Score}, {score.WasEncrypted},
            {JsonSerializer.Serialize(score.Fields, Reply.WireJson)}, {database.Now})
        """);

    internal void Add(DeductedSteps deducted) =>
        database.Execute($"INSERT INTO deducted_steps VALUES ({deducted.LabId}, {deducted.Steps}, {database.Now})");
}
