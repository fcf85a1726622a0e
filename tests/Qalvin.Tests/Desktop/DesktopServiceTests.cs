/*
 * Drives the desktop side of the phone services through a real window: a shell script stands in
 * for the file dialog, and SDL's dummy driver leaves no camera to open. The environment and the
 * hints are set before OpenWindow.
 */
using System.Runtime.Versioning;
using Qalvin.Shell.Phone;
using Qalvin.Tests.Harness;
using SDL;

namespace Qalvin.Tests.Desktop;

[UnsupportedOSPlatform("windows")]
public sealed class DesktopServiceTests : RealWindowJourney
{
    /// <summary>SDL asks the program zenity for files; a script of that name answers in the user's place.</summary>
    [Fact]
    public void TheFileDialogAnswersOnTheMainThreadAndNoCameraCountsAsRefused() => Isolated(() =>
    {
        var dialog = Path.Combine(TempFolder, "zenity");
        // PATH then holds nothing but the script's folder; the script manages with commands built
        // into the shell.
        Assert.Equal(0, SDL3.SDL_setenv_unsafe("PATH", TempFolder, 1));
        SDL3.SDL_SetHint(SDL3.SDL_HINT_FILE_DIALOG_DRIVER, "zenity");
        SDL3.SDL_SetHint(SDL3.SDL_HINT_CAMERA_DRIVER, "dummy");
        OpenWindow();

        Assert.Equal(["/图片/a b.png", "/c.jpg"], Pick(@"printf '/图片/a b.png\n/c.jpg\n'"));
        // A dialog that ends with an error counts as cancelled, and gives an empty array and not
        // null.
        Assert.Equal([], Pick("exit 1"));
        NativeCall.OpenCameraVideo(_ => Assert.Fail("There is no camera."), isShowToast: false);
        Assert.True(HasLogged("当前没有相机访问权限"));

        string[] Pick(string script)
        {
            // A call with --version is answered first and ends there; only the call that asks for
            // files runs the given script.
            File.WriteAllText(dialog, $"#!/bin/sh\n[ \"$1\" = --version ] && echo 4.0.1 && exit\n{script}\n");
            File.SetUnixFileMode(dialog, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            var answers = new List<(string[]? Paths, int Thread)>();
            NativeCall.Device?.Pick(
                MediaKind.Picture, several: true, paths => answers.Add((paths, Environment.CurrentManagedThreadId)));
            WaitUntil(() => answers.Count > 0);
            Assert.Equal(Environment.CurrentManagedThreadId, answers[0].Thread);
            return Assert.IsType<string[]>(answers[0].Paths);
        }
    });
}
