/*
 * Starts this assembly again under dotnet with the option, a role's name and its arguments;
 * Program.Main hands those to Play, which finds the method by reflection and calls it. The role
 * answers through Report, whose marked line on standard output is what Run waits for.
 */
using System.Diagnostics;
using System.Globalization;
using System.Reflection;

namespace Qalvin.Benchmarks;

/// <summary>Runs a static method in a new process, which then holds neither the platform nor the packer.</summary>
internal static class Child
{
    public const string Option = "--child";

    private const string ReportMark = "reports ";

    /// <summary>The first figure that the child reported, and the time from its launch until then.</summary>
    public static (double Figure, double Seconds) Run(Action<string[]> role, params string[] arguments)
    {
        // Play looks this name up without an assembly name and among static methods, so a role
        // must be a static method of this assembly; a capturing lambda would not be found.
        var name = $"{role.Method.DeclaringType?.FullName}:{role.Method.Name}";
        var watch = Stopwatch.StartNew();
        var launch = new ProcessStartInfo("dotnet", [typeof(Child).Assembly.Location, Option, name, .. arguments]);
        launch.RedirectStandardOutput = true;
        using var child = Process.Start(launch) ?? throw new InvalidOperationException("The process did not start.");
        while (child.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith(ReportMark, StringComparison.Ordinal))
            {
                var seconds = watch.Elapsed.TotalSeconds;
                // Reading to the end keeps the child from blocking on a full pipe while it shuts
                // down. The time is already taken, so the shutdown does not count.
                child.StandardOutput.ReadToEnd();
                child.WaitForExit();
                return (double.Parse(line[ReportMark.Length..], CultureInfo.InvariantCulture), seconds);
            }
            Console.Error.WriteLine(line);
        }
        throw new InvalidOperationException($"{name} ended without a report.");
    }

    public static void Report(double figure = 0) => Console.WriteLine(ReportMark + figure.ToString(CultureInfo.InvariantCulture));

    public static int Play(string role, string[] arguments)
    {
        var (type, method) = (role.Split(':')[0], role.Split(':')[1]);
        Type.GetType(type)?.GetMethod(method, BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
            ?.CreateDelegate<Action<string[]>>()(arguments);
        return 0;
    }
}
