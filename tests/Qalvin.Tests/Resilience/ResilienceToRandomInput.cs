/*
 * Runs two theories, one from the hall and one in a lab, that add up spells of random moves until
 * their time is spent. Each first enters the program and then calls Unleash, which makes the
 * monkey, seeds Chance and starts listening to the log; the helpers called after it share that
 * monkey. Spell does the timing, PlayTheLab wraps it for labs and half the time has the student
 * finish a step, and GoHome or LeaveTheLab closes the run.
 */
using System.Globalization;
using System.Text.Json;
using Qalvin.Authoring.Publishing;
using Qalvin.Engine;
using Qalvin.Tests.Web;

namespace Qalvin.Tests.Resilience;

/// <summary>Ten minutes of a <see cref="Monkey"/> in the hall and in each lab log no exception, and trap no student.</summary>
public sealed partial class ResilienceToRandomInput : WebLabTest
{
    /// <summary>
    /// Seconds added up from the spells alone: what GoHome, StartLab and FinishTheStep take is not
    /// counted. It is checked between spells, so the last one may overrun it.
    /// </summary>
    private const float Duration = 600;

    private Monkey? monkey;
    private string? firstException;

    public static TheoryData<int> HallSeeds => [.. Seeds];

    /// <summary>
    /// Pairs each lab with each seed, so two labs and the seeds 1-3 give six cases.
    /// </summary>
    public static TheoryData<int, int> LabSeeds => [.. from lab in Labs.Keys.Order() from seed in Seeds select (lab, seed)];

    /// <summary>QALVIN_SEEDS=7 or QALVIN_SEEDS=1-50 tries others.</summary>
    private static IEnumerable<int> Seeds
    {
        get
        {
            // "7" is its own first and last part and gives Range(7, 1); "1-50" gives Range(1, 50).
            // A falling range such as "5-1" makes the count negative, and Range throws.
            var ends = (Environment.GetEnvironmentVariable("QALVIN_SEEDS") ?? "1").Split('-').Select(Number).ToList();
            return Enumerable.Range(ends[0], ends[^1] - ends[0] + 1);
        }
    }

    /// <summary>Every lab that has been packed, by its ID.</summary>
    private static Dictionary<int, LabListing> Labs => new DirectoryInfo(Path.Combine(Content.SiteFolder, "labs"))
        .GetFiles("listing.json", SearchOption.AllDirectories).ToDictionary(
            file => Number(file.Directory!.Name),
            file => JsonSerializer.Deserialize<LabListing>(File.ReadAllText(file.FullName), JsonSerializerOptions.Web)!);

    private Monkey Monkey => monkey ?? throw new InvalidOperationException($"Call {nameof(Unleash)} first.");

    protected override bool RefusedPasswordsAreSecrets => false;

    [Theory]
    [MemberData(nameof(HallSeeds))]
    public void InTheHall(int seed) => Isolated(() =>
    {
        EnterHall();
        Unleash(seed);
        for (var spent = 0d; spent < Duration;)
        {
            // Once a lab is entered, each check stops the spell with a chance of one in five, so
            // some moves are still made there.
            spent += Spell(Monkey.Move, until: () => IsInLab && Monkey.OneIn(5));
            if (IsInLab || Monkey.OneIn(4))
                GoHome();
        }
        GoHome();
    });

    [Theory]
    [MemberData(nameof(LabSeeds))]
    public void InALab(int lab, int seed) => Isolated(() =>
    {
        if (Labs[lab] is { InHall: true } listing)
            PlayFromTheHall(listing.Name, seed);
        else
            PlayFromAPage(lab, seed);
    });

    protected override void RunFrame()
    {
        base.RunFrame();
        // The listener just stores the message; failing here stops the run at the next frame,
        // while the diary still ends near the cause.
        if (firstException is not null)
            Assert.Fail($"An exception was logged: {firstException}");
    }

    protected override void DescribeFailure()
    {
        if (monkey is not null)
            Console.WriteLine($"Repeat it with QALVIN_SEEDS={monkey.Seed}. The last moves:\n{string.Join('\n', monkey.Diary)}");
        base.DescribeFailure();
    }

    private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    private void Unleash(int seed)
    {
        monkey = new Monkey(seed, Frames);
        Chance.Seed(seed);
        // Other entries yield null, which leaves the field open; the first exception then stays.
        Log.Written += entry => firstException ??= entry.Level == LogLevel.Exception ? entry.Message : null;
    }

    private void PlayFromTheHall(string lab, int seed)
    {
        EnterHall();
        Unleash(seed);
        for (var spent = 0d; spent < Duration;)
        {
            // The first pass is outside a lab, so this also starts the first one.
            if (!IsInLab || Monkey.OneIn(20))
            {
                GoHome();
                StartLab(lab);
            }
            spent += PlayTheLab(shuns: control => IsAnEnding(control) && !Monkey.OneIn(10));
        }
        GoHome();
    }

    /// <summary>Here leaving ends the program, so the monkey must stay until its time is up.</summary>
    private void PlayFromAPage(int lab, int seed)
    {
        Open(lab);
        Unleash(seed);
        for (var spent = 0d; spent < Duration;)
        {
            spent += PlayTheLab(shuns: IsAnEnding);
            Assert.True(IsInLab, "The program has ended unasked.");
        }
        LeaveTheLab();
    }

    private double PlayTheLab(Predicate<SceneObject> shuns)
    {
        Monkey.Shuns = shuns;
        var seconds = Spell(Monkey.OneIn(2) ? Monkey.Move : WorkCarelessly, until: () => !IsInLab);
        Monkey.Shuns = null;
        if (Monkey.OneIn(2))
            FinishTheStep();
        return seconds;
    }

    private void WorkCarelessly()
    {
        if (Monkey.OneIn(2))
            DoTheRightThing();
        Monkey.Move();
    }

    /// <summary>Repeats a move for some seconds, and returns how many.</summary>
    private double Spell(Action move, Func<bool> until)
    {
        var start = Time.RealNow;
        // The time is checked between batches of one to ten moves, and each batch has its own
        // stall or none.
        for (var end = start + Monkey.Between(5, 25); Time.RealNow < end && !until();)
        {
            // Replies take no simulated time, so only a stall lets input overtake them.
            using var slowNetwork = Monkey.OneIn(2) ? Stall("/", halfway: Monkey.OneIn(2)) : null;
            for (var moves = Monkey.Between(1, 10); moves > 0 && !until(); moves--)
                move();
        }
        if (Monkey.OneIn(2))
            RestoreTheWindow();
        return Time.RealNow - start;
    }
}
