/*
 * Wires the platform together and owns its two long-lived parts, the database and the web server.
 * The private constructor builds the stores over one shared database, hands them to the route
 * subjects and gives the finished route table to the server. Callers come in through StartAsync,
 * which returns only once the server listens. StopAsync and ResumeAsync touch the server alone, so
 * the stores stay usable in between; DisposeAsync ends both.
 */
using Qalvin.Platform.Accounts;
using Qalvin.Platform.Catalogue;
using Qalvin.Platform.Hosting;
using Qalvin.Platform.Pages;
using Qalvin.Platform.Pictures;
using Qalvin.Platform.Runs;
using Qalvin.Platform.Scores;
using Qalvin.Platform.Speech;
using Qalvin.Platform.Storage;
using Qalvin.Platform.Store;

namespace Qalvin.Platform;

/// <summary>A small teaching platform on the loopback interface: one school, its labs, and whatever its students send.</summary>
public sealed class LocalPlatform : IAsyncDisposable
{
    private readonly Database database;
    private readonly WebServer server;

    private LocalPlatform(PlatformOptions options)
    {
        // Settings passed in the options win; the data folder is read for them only when there are
        // none.
        Settings = options.Settings ?? PlatformSettings.Read(options.DataFolder);
        var site = new SiteFolder(options.SiteFolder);
        var roster = new Roster(Settings.Students);
        database = new Database(options.DataFolder, options.Clock);
        SignIns = new SignIns(database, Settings.SignInLifetime);
        Scores = new ScoreBook(database);
        Rankings = new Rankings(database);
        Store = new KeyValueStore(database);
        Pictures = new PictureArchive(database);
        SeriesRuns = new SeriesRuns(database);
        ExamRecords = new ExamRecords(database);
        // Takes the SeriesRuns made above, so it must be created after it.
        Launcher = new LabLauncher(database, site, roster, SeriesRuns, Settings.LabKeyLifetime);

        // The address is passed as a function because the server does not exist yet and its port
        // may be settled only when it starts; calling it inside this constructor would fail. Two
        // subjects that register the same method and path make the table throw here. The routes
        // work on the same store objects that the properties expose, so a caller sees what
        // requests have written.
        var routes = new RouteTable(
            new AccountRoutes(Settings.SchoolName, roster, SignIns, () => Address),
            new CatalogueRoutes(site, Settings.SchoolName, SignIns, options.Clock),
            new LabContentRoutes(site),
            new ScoreRoutes(Scores, ExamRecords, roster, site, new ScoreCipher(Settings.ScoreKey), options.Log),
            new RankingRoutes(Rankings, roster, site),
            new StoreRoutes(Store, roster),
            new PictureRoutes(Pictures, roster),
            new LaunchRoutes(Launcher, roster),
            new RunRoutes(site, roster, Launcher, SeriesRuns, ExamRecords, new PracticeData(database)),
            new SpeechRoutes(Settings),
            new PageRoutes());
        server = new WebServer(options, site, routes);
    }

    public PlatformSettings Settings { get; }

    /// <summary>
    /// The port actually bound, which the server keeps across a stop so that it can listen there
    /// again.
    /// </summary>
    public int Port => server.Port;

    /// <summary>Scheme, host and port, without a trailing slash. It is app server, school and speech service alike.</summary>
    public string Address => server.Address;

    public SignIns SignIns { get; }

    public ScoreBook Scores { get; }

    public Rankings Rankings { get; }

    public KeyValueStore Store { get; }

    public PictureArchive Pictures { get; }

    public SeriesRuns SeriesRuns { get; }

    public ExamRecords ExamRecords { get; }

    public LabLauncher Launcher { get; }

    public static async Task<LocalPlatform> StartAsync(PlatformOptions options)
    {
        var platform = new LocalPlatform(options);
        try
        {
            await platform.server.StartAsync().ConfigureAwait(false);
            return platform;
        }
        catch
        {
            // The caller gets no platform to dispose when the start fails, for example on a port
            // in use, so the database is closed here. The server has already disposed of its own
            // half-started application.
            platform.database.Dispose();
            throw;
        }
    }

    /// <summary>Stops listening and cuts off the requests under way. What was stored stays readable.</summary>
    public Task StopAsync() => server.StopAsync();

    /// <summary>Listens again, on the same port, after <see cref="StopAsync"/>.</summary>
    public Task ResumeAsync() => server.StartAsync();

    public async ValueTask DisposeAsync()
    {
        // The server goes first, since its handlers use the database.
        await server.StopAsync().ConfigureAwait(false);
        database.Dispose();
    }
}
