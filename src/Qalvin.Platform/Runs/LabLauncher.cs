using Qalvin.Platform.Accounts;
using Qalvin.Platform.Catalogue;
using Qalvin.Platform.Storage;

namespace Qalvin.Platform.Runs;

/// <summary>What a hosting page hands to a lab that it starts.</summary>
/// <param name="LabId">The lab to open. For a series that is the lab at which the run stands, not the series itself.</param>
public sealed record Launch(string Key, int LabId, string LabName);

/// <summary>Why a lab cannot be started, in words for the student.</summary>
public sealed class LaunchRefusedException(string message) : Exception(message);

/// <summary>What a key stands for.</summary>
internal sealed record KeyGrant(Student Student, Listing Lab, string ExamId, SeriesRun? Run, bool IsExpired);

/// <summary>Issues the keys with which a lab is started from a page, without a sign-in of its own.</summary>
public sealed class LabLauncher
{
    private readonly Database database;
    private readonly SiteFolder site;
    private readonly Roster roster;
    private readonly SeriesRuns runs;
    private readonly TimeSpan lifetime;

    internal LabLauncher(Database database, SiteFolder site, Roster roster, SeriesRuns runs, TimeSpan lifetime)
    {
        this.database = database;
        this.site = site;
        this.roster = roster;
        this.runs = runs;
        this.lifetime = lifetime;
        database.Execute($"""
            CREATE TABLE IF NOT EXISTS lab_keys (
                digest BLOB UNIQUE, student INTEGER, lab INTEGER, exam TEXT, run TEXT, issued INTEGER)
            """);
    }

    /// <summary>Starts a lab for a student. A series resumes the student's open run, or else begins a new one.</summary>
    /// <exception cref="LaunchRefusedException">No such student, lab or running exam, or no attempt left.</exception>
    public Launch Start(string login, int labId, string examId = "")
    {
        var student = roster.WithLogin(login) ?? throw new LaunchRefusedException(Roster.UnknownStudent);
        var lab = Lab(labId);
        if (examId != "" && !(site.Exam(examId) is { State: ExamState.Running } exam && exam.Labs.Contains(labId)))
            throw new LaunchRefusedException("该实验不在进行中的考试里");

        var run = lab.Series is { Labs.Count: > 0 } series ? RunOf(student, labId, series, examId) : null;
        return Issue(student, run?.LabId ?? labId, examId, run);
    }

    /// <summary>Moves the series run that <paramref name="key"/> belongs to on to another of its labs.</summary>
    /// <exception cref="LaunchRefusedException">The key is not valid, or the lab is not one of an open run.</exception>
    public Launch Continue(string key, int labId)
    {
        if (Find(key) is not { IsExpired: false } grant)
            throw new LaunchRefusedException("用户身份过期");
        if (grant.Run is not { IsClosed: false } run || site.Lab(run.SeriesId)?.Series?.Labs.Contains(labId) != true)
            throw new LaunchRefusedException("该实验不在当前的系列实验里");

        return Issue(grant.Student, labId, grant.ExamId, run);
    }

    /// <summary>Makes every key issued so far answer as expired.</summary>
    public void ExpireAll() => database.Execute($"UPDATE lab_keys SET issued = NULL");

    internal KeyGrant? Find(string key) => database.Query(
        $"""
        SELECT student, lab, exam, run, ifnull(issued < {database.Ago(lifetime)}, 1) FROM lab_keys
        WHERE digest = {Secret.Digest(key)}
        """,
        row => roster.WithId(row.GetInt32(0)) is { } student && site.Lab(row.GetInt32(1)) is { } lab
            ? new KeyGrant(student, lab, row.GetString(2), runs.Find(row.GetString(3)), row.GetBoolean(4))
            : null).FirstOrDefault();

    /// <summary>The series in which this lab was last started.</summary>
    internal int? LatestSeriesOf(int labId) => database
        .Query($"SELECT run FROM lab_keys WHERE lab = {labId} AND run != '' ORDER BY rowid DESC LIMIT 1", row => row.GetString(0))
        .Select(number => runs.Find(number)?.SeriesId)
        .FirstOrDefault();

    private Listing Lab(int id) => site.Lab(id) ?? throw new LaunchRefusedException("实验不存在");

    private SeriesRun RunOf(Student student, int seriesId, SeriesSetup series, string examId) => database.Atomically(() =>
    {
        var earlier = runs.Of(student.Id, seriesId);
        if (earlier.FirstOrDefault(run => !run.IsClosed && run.ExamId == examId) is { } open)
            return open;
        if (series.IsExam && earlier.Count >= series.Attempts)
            throw new LaunchRefusedException("考核次数已用完");
        return runs.Begin(student.Id, seriesId, examId, series.Labs[0]);
    });

    private Launch Issue(Student student, int labId, string examId, SeriesRun? run)
    {
        var launch = new Launch(Secret.Create(), labId, Lab(labId).Name);
        if (run is not null)
            runs.Enter(run, labId);
        database.Execute($"""
            INSERT INTO lab_keys
            VALUES ({Secret.Digest(launch.Key)}, {student.Id}, {labId}, {examId}, {run?.Number ?? ""}, {database.Now})
            """);
        return launch;
    }
}
