using Qalvin.Platform.Storage;

namespace Qalvin.Platform.Pictures;

/// <summary>A student's note on a lab, with its screenshot.</summary>
public sealed record Feedback(int StudentId, int LabId, string Note, byte[] Png);

/// <summary>A picture for a lab report, under the unguessable name that its address carries.</summary>
public sealed record ReportPicture(string Name, byte[] Png);

/// <summary>The screenshots that students sent. The names of uploaded files are never used.</summary>
public sealed class PictureArchive
{
    private readonly Database database;

    internal PictureArchive(Database database)
    {
        this.database = database;
        database.Execute($"""
            CREATE TABLE IF NOT EXISTS feedback (student INTEGER, lab INTEGER, note TEXT, png BLOB, received INTEGER);
            CREATE TABLE IF NOT EXISTS report_pictures (name TEXT UNIQUE, png BLOB, received INTEGER);
            """);
    }

    public IReadOnlyList<Feedback> Feedback() => database.Query(
        $"SELECT student, lab, note, png FROM feedback ORDER BY rowid",
        row => new Feedback(row.GetInt32(0), row.GetInt32(1), row.GetString(2), row.GetFieldValue<byte[]>(3)));

    public IReadOnlyList<ReportPicture> ReportPictures() => database.Query(
        $"SELECT name, png FROM report_pictures ORDER BY rowid",
        row => new ReportPicture(row.GetString(0), row.GetFieldValue<byte[]>(1)));

    internal byte[]? ReportPicture(string name) => database
        .Query($"SELECT png FROM report_pictures WHERE name = {name}", row => row.GetFieldValue<byte[]>(0))
        .FirstOrDefault();

    internal void Add(Feedback feedback) => database.Execute(
        $"INSERT INTO feedback VALUES ({feedback.StudentId}, {feedback.LabId}, {feedback.Note}, {feedback.Png}, {database.Now})");

    internal void Add(ReportPicture picture) =>
        database.Execute($"INSERT INTO report_pictures VALUES ({picture.Name}, {picture.Png}, {database.Now})");
}
