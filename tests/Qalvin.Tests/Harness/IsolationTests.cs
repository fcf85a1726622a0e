/*
 * Tests the harness itself: a failure inside a body's own process must reach the runner, and a
 * second body must find the first one's files but a fresh engine.
 */
using Qalvin.Engine;

namespace Qalvin.Tests.Harness;

/// <summary>A harness that swallowed failures would turn every other test green.</summary>
public sealed class IsolationTests : IsolatedTest
{
    [Theory]
    [InlineData("assertion", "断言 failed")]
    [InlineData("logged", "logged in a listener")]
    [InlineData("crash", "code 3")]
    public void FailuresReachTheRunner(string kind, string expected)
    {
        Action body = kind switch
        {
            "assertion" => () => Assert.Fail("断言 failed"),
            "logged" => () => Guard.Run(() => throw new InvalidOperationException("logged in a listener")),
            _ => () => Environment.Exit(3),
        };
        // The runner expects Isolated to throw; the child process runs this method again and must
        // let the failure escape, or there would be nothing to report.
        if (TestProcess.Current is null)
            Assert.Contains(expected, Assert.ThrowsAny<Exception>(() => Isolated(body)).Message);
        else
            Isolated(body);
    }

    [Fact]
    public void ARestartKeepsTheFilesAndNothingElse() => Isolated(
        () =>
        {
            File.WriteAllText(Path.Combine(App.DataFolder, "kept"), "");
            // Moves the frame count off zero, so that the next body's check can tell a restart.
            Seconds(60);
            Screen.Orientation = ScreenOrientation.Portrait;
            Assert.Equal(960, Run.Capture().Height);
        },
        () =>
        {
            Assert.True(File.Exists(Path.Combine(App.DataFolder, "kept")));
            Assert.Equal(0, Time.Frame);
        });
}
