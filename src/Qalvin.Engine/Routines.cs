namespace Qalvin.Engine;

/// <summary>Resumes the routines that are waiting, in the order in which they were started.</summary>
internal static class Routines
{
    private static readonly List<Routine> Running = [];
    private static readonly bool[] IsExpected = new bool[Enum.GetValues<WaitPhase>().Length];

    /// <summary>Counts the calls of <see cref="Resume"/>; a wait never ends in the pass that began it.</summary>
    public static long Pass { get; private set; }

    public static Routine Start(IEnumerator steps, Component? host, string? name)
    {
        var routine = new Routine(steps, host, name);
        Running.Add(routine);
        routine.Resume();
        return routine;
    }

    /// <summary>Few routines wait for a physics step or the frame's end; those passes are skipped until one does.</summary>
    public static void Expect(WaitPhase phase) => IsExpected[(int)phase] = true;

    public static void Resume(WaitPhase phase)
    {
        var pass = ++Pass;
        if (phase != WaitPhase.Frame && !IsExpected[(int)phase])
            return;
        IsExpected[(int)phase] = false;
        var (count, kept) = (Running.Count, 0);
        for (var i = 0; i < count; i++)
        {
            var routine = Running[i];
            routine.ResumeIfDue(phase, pass);
            if (routine.IsDone)
                continue;
            // Written only once something has dropped out: each store is type-checked and recorded for the collector.
            if (kept != i)
                Running[kept] = routine;
            kept++;
        }
        Running.RemoveRange(kept, count - kept);
    }
}
