/*
 * Main plays three parts, told apart by its arguments. Started by hand, it picks figures by name
 * and starts itself once for each with the measure option; that process prints the figure, and may
 * in turn start others with the child option to play a single role.
 */
using System.Diagnostics;
using System.Globalization;

namespace Qalvin.Benchmarks;

/// <summary>Prints the figures. Each is measured in a process of its own, since the engine keeps process-wide state.</summary>
internal static class Program
{
    private const string MeasureOption = "--measure";

    private static readonly Dictionary<string, Func<double>> Figures = new()
    {
        ["frame-growth"] = FrameGrowth.Measure,
        ["idle-frame-bytes"] = IdleFrameBytes.Measure,
        ["frame-over-clear"] = FrameOverClear.Measure,
        ["entry-over-window"] = EntryOverWindow.Measure,
        ["start-over-floor"] = StartOverFloor.Measure,
        ["memory-over-window"] = Memory.OverWindow,
        ["memory-after-20-labs"] = Memory.AfterTwentyLabs,
    };

    private static int Main(string[] arguments)
    {
        if (arguments is [Child.Option, var role, .. var rest])
            return Child.Play(role, rest);
        if (arguments is [MeasureOption, var figure])
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{figure} {Figures[figure]():0.##}"));
            return 0;
        }

        // Without an argument this is the empty string, which each name contains, so all figures
        // are measured; "memory" picks the two memory figures.
        var wanted = arguments.FirstOrDefault("");
        var names = Figures.Keys.Where(name => name.Contains(wanted, StringComparison.Ordinal)).ToList();
        if (names.Count == 0)
            Console.Error.WriteLine($"No figure's name contains \"{wanted}\".");
        // The processes run one after the other, as Max draws on the lazy query. One failure makes
        // the exit code 1, and so does an empty choice.
        return names.Select(MeasureApart).DefaultIfEmpty(1).Max();
    }

    private static int MeasureApart(string name)
    {
        using var process = Process.Start("dotnet", [typeof(Program).Assembly.Location, MeasureOption, name]);
        process.WaitForExit();
        return process.ExitCode == 0 ? 0 : 1;
    }
}
