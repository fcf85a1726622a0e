using Microsoft.Data.Sqlite;
using Qalvin.Platform.Accounts;
using Qalvin.Platform.Storage;

namespace Qalvin.Platform.Runs;

/// <summary>A student's way through a lab series.</summary>
/// <param name="Number">The record number ("jilubianhao").</param>
/// <param name="LabId">The lab at which the run goes on when it is resumed.</param>
/// <param name="Loop">The loop that the student is in, from 1.</param>
/// <param name="Started">Unix time in milliseconds.</param>
public sealed record SeriesRun(
    string Number, int StudentId, int SeriesId, string ExamId, int LabId, int Loop,
    long Started, bool IsClosed, SeriesProgress Progress);

/// <summary>What a series run has saved.</summary>
/// <param name="Deductions">The points lost in each lab, each followed by a comma.</param>
/// <param name="Parameters">The experiment parameters, as the client's JSON.</param>
public sealed record SeriesProgress(int UsedSeconds, string Deductions, string Report, string Parameters);

/// <summary>
/// The saved series runs. A save holds the deduction and report of the running lab alone and may be repeated, so these two stay
/// pending, each save replacing the last, until the next lab is entered.
/// </summary>
public sealed class SeriesRuns
{
    private readonly Database database;

    internal SeriesRuns(Database database)
    {
        this.database = database;
        database.Execute($"""
            CREATE TABLE IF NOT EXISTS series_runs (
                number TEXT UNIQUE, student INTEGER, series INTEGER, exam TEXT, lab INTEGER, started INTEGER,
                loop INTEGER DEFAULT 1, closed INTEGER DEFAULT 0, used_seconds INTEGER DEFAULT 0, parameters TEXT DEFAULT '',
                deductions TEXT DEFAULT '', report TEXT DEFAULT '',
                pending_deduction TEXT DEFAULT '', pending_report TEXT DEFAULT '')
            """);
    }

    /// <summary>A student's runs of one series, oldest first.</summary>
    public IReadOnlyList<SeriesRun> Of(int studentId, int seriesId) =>
        database.Query($"SELECT * FROM series_runs WHERE student = {studentId} AND series = {seriesId} ORDER BY rowid", Read);

    internal SeriesRun? Find(string number) =>
        database.Query($"SELECT * FROM series_runs WHERE number = {number}", Read).FirstOrDefault();

    internal SeriesRun Begin(int studentId, int seriesId, string examId, int firstLabId) => database.Query(
        $"""
        INSERT INTO series_runs (number, student, series, exam, lab, started)
        VALUES ({Secret.Create()}, {studentId}, {seriesId}, {examId}, {firstLabId}, {database.Now}) RETURNING *
        """,
        Read).Single();

    internal void Enter(SeriesRun run, int labId) => database.Execute($"""
        UPDATE series_runs SET lab = {labId}, deductions = deductions || pending_deduction, report = report || pending_report,
            pending_deduction = '', pending_report = ''
        WHERE number = {run.Number}
        """);

    internal void Save(SeriesRun run, SeriesProgress progress) => database.Execute($"""
        UPDATE series_runs SET used_seconds = {progress.UsedSeconds}, parameters = {progress.Parameters},
            pending_deduction = {progress.Deductions}, pending_report = {progress.Report}
        WHERE number = {run.Number}
        """);

    internal void CountLoop(SeriesRun run, int firstLabId) =>
        database.Execute($"UPDATE series_runs SET loop = loop + 1, lab = {firstLabId} WHERE number = {run.Number}");

    internal int Close(string number) => database.Execute($"UPDATE series_runs SET closed = 1 WHERE number = {number}");

    private static SeriesRun Read(SqliteDataReader row)
    {
        string Text(string column) => row.GetString(row.GetOrdinal(column));
        int Number(string column) => row.GetInt32(row.GetOrdinal(column));

        var progress = new SeriesProgress(
            Number("used_seconds"),
            Text("deductions") + Text("pending_deduction"),
            Text("report") + Text("pending_report"),
            Text("parameters"));
        return new SeriesRun(
            Text("number"), Number("student"), Number("series"), Text("exam"), Number("lab"), Number("loop"),
            Started: row.GetInt64(row.GetOrdinal("started")), IsClosed: Number("closed") == 1, progress);
    }
}
