using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Text.Json;
using Xunit.MicrosoftTestingPlatform;
using Xunit.Runner.InProc.SystemConsole;
using Xunit.Sdk;
using Xunit.v3;

namespace Qalvin.Tests.Harness;

/// <summary>
/// Runs a test's body in a child process. The child is this same program: it skips the test runner and calls the test method
/// again with the same arguments, and there <see cref="IsolatedTest"/> runs the body instead of starting another child.
/// </summary>
public static class TestProcess
{
    private const string ChildOption = "--isolated";
    private static readonly TimeSpan Deadline = TimeSpan.FromMinutes(8);

    /// <summary>What this process is to run; null in the test runner.</summary>
    internal static Order? Current { get; private set; }

    public static Task<int> Main(string[] args)
    {
        if (args is not [ChildOption, var order])
            return RunTests(args);
        CultureInfo.DefaultThreadCurrentCulture = Surroundings.Culture;
        Current = JsonSerializer.Deserialize<Order>(order)!;
        // The body's temporary files, and those of the programs it starts, stay in its folder, where the search for leaked
        // secrets can see them. Set here, not for the child, so that the launcher's own scripts keep theirs.
        Environment.SetEnvironmentVariable("TMPDIR", Directory.CreateDirectory(Current.TemporaryFolder).FullName);
        return Task.FromResult(Obey(Current));
    }

    /// <summary>Runs the current test once for each stage, in turn, all in one temporary folder.</summary>
    internal static void RunStages(int count, string[] launcher)
    {
        var test = (IXunitTest)TestContext.Current.Test!;
        string[] arguments = [.. test.TestMethodArguments.Select(argument => SerializationHelper.Instance.Serialize(argument))];
        var (method, folder) = (test.TestMethod, Directory.CreateTempSubdirectory(Surroundings.FolderPrefix));
        try
        {
            var order = new Order(method.TestClass.Class.FullName!, method.MethodName, arguments, folder.FullName);
            for (var stage = 0; stage < count; stage++)
                Run(launcher, order with { Stage = stage });
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>IDEs and <c>dotnet test</c> speak to the testing platform; the command line to the plain runner.</summary>
    private static Task<int> RunTests(string[] args) => args.Any(argument => argument is "--server" or "--internal-msbuild-node")
        ? TestPlatformTestFramework.RunAsync(args, SelfRegisteredExtensions.AddSelfRegisteredExtensions)
        : ConsoleRunner.Run(args);

    private static void Run(string[] launcher, Order order)
    {
        string[] command = [.. launcher, typeof(TestProcess).Assembly.Location, ChildOption, JsonSerializer.Serialize(order)];
        using var child = new ChildProcess(new ProcessStartInfo(command[0], command[1..]));
        var exitCode = child.WaitForExit(Deadline);
        if (child.Output.Length > 0)
            TestContext.Current.TestOutputHelper?.Write(child.Output);
        if (File.Exists(order.FailureFile))
            throw new ChildFailure(File.ReadAllText(order.FailureFile));
        if (exitCode != 0 && !File.Exists(order.KillFile))
            throw new ChildFailure(exitCode is null ? $"It hung for {Deadline}." : $"It crashed with code {exitCode}.");
    }

    private static int Obey(Order order)
    {
        try
        {
            var type = Type.GetType(order.Class, throwOnError: true)!;
            var method = type.GetMethod(order.Method)!;
            object?[] arguments = [.. order.Arguments.Select(SerializationHelper.Instance.Deserialize)];
            method.Invoke(Activator.CreateInstance(type), BindingFlags.DoNotWrapExceptions, null, arguments, null);
            return 0;
        }
        catch (Exception exception)
        {
            File.WriteAllText(order.FailureFile, exception.ToString());
            return 1;
        }
    }

    internal sealed record Order(string Class, string Method, string[] Arguments, string Folder, int Stage = 0)
    {
        internal string FailureFile => Path.Combine(Folder, "failure.txt");

        /// <summary>Where the body's process, and the programs it starts, write their temporary files.</summary>
        internal string TemporaryFolder => Path.Combine(Folder, "temp");

        /// <summary>Tells a kill that the test asked for from a crash.</summary>
        internal string KillFile => Path.Combine(Folder, $"killed-{Stage}");
    }

    /// <summary>Carries the child's message and stack; the parent's own stack would only be noise.</summary>
    private sealed class ChildFailure(string report) : Xunit.Sdk.XunitException(report)
    {
        public override string StackTrace => "";
    }
}
