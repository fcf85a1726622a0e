namespace Qalvin.Engine;

/// <summary>Resumes the routines that are waiting, in the order in which they were started.</summary>
internal static class Routines
{
    private static readonly List<Routine> Running = [];

    /// <summary>Counts the calls of <see cref="Resume"/>; a wait never ends in the pass that began it.</summary>
    public static long Pass { get; private set; }

    public static Routine Start(IEnumerator steps, Component? host, string? name)
    {
        var routine = new Routine(steps, host, name);
        Running.Add(routine);
        routine.Resume();
        return routine;
    }

    public static void Resume(WaitPhase phase)
    {
        var pass = ++Pass;
        var (count, kept) = (Running.Count, 0);
        for (var i = 0; i < count; i++)
        {
            var routine = Running[i];
            routine.ResumeIfDue(phase, pass);
            if (!routine.IsDone)
                Running[kept++] = routine;
        }
        Running.RemoveRange(kept, count - kept);
    }
}
