using Qalvin.Platform.Storage;

namespace Qalvin.Platform.Runs;

/// <summary>The score that a student has reached so far in one lab of an exam.</summary>
public sealed record ExamRecord(long Id, string Score, string Report, int Status);

/// <summary>The saved exam runs: one for each student, exam and lab.</summary>
public sealed class ExamRecords
{
    private readonly Database database;

    internal ExamRecords(Database database)
    {
        this.database = database;
        database.Execute($"""
            CREATE TABLE IF NOT EXISTS exam_records (
                student INTEGER, exam TEXT, lab INTEGER, score TEXT, report TEXT, status INTEGER, UNIQUE (student, exam, lab))
            """);
    }

    public ExamRecord? Find(int studentId, string examId, int labId) => database.Query(
        $"""
        SELECT rowid, score, report, status FROM exam_records
        WHERE student = {studentId} AND exam = {examId} AND lab = {labId}
        """,
        row => new ExamRecord(row.GetInt64(0), row.GetString(1), row.GetString(2), row.GetInt32(3))).FirstOrDefault();

    /// <summary>Once a score has been handed in, the next attempt begins afresh.</summary>
    internal void Remove(int studentId, string examId, int labId) =>
        database.Execute($"DELETE FROM exam_records WHERE student = {studentId} AND exam = {examId} AND lab = {labId}");

    /// <summary>Adds or replaces the record, and returns its id.</summary>
    internal long Save(int studentId, string examId, int labId, string score, string report, int status) => database.Query(
        $"""
        INSERT INTO exam_records VALUES ({studentId}, {examId}, {labId}, {score}, {report}, {status})
        ON CONFLICT DO UPDATE SET score = excluded.score, report = excluded.report, status = excluded.status RETURNING rowid
        """,
        row => row.GetInt64(0)).Single();
}
