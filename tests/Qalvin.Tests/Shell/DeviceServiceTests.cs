/*
 * Drives NativeCall and the screens behind it with a FakeDevice in place of a phone, covering
 * picks, refusals, saves and recordings. Begin installs the device and starts the client; a test
 * then sets the device's answers, makes a call and steps frames until the callback has run.
 * Results are read from three sides: the answers handed back, the texts on screen or in the log,
 * and the files left in folders.
 */
using System.Diagnostics;
using System.Globalization;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Shell.Phone;
using Qalvin.Tests.Harness;

namespace Qalvin.Tests.Shell;

public sealed class DeviceServiceTests : StartupTest
{
    private const string GalleryRefusal = "当前没有相册访问权限，请在设置中打开";
    private const string CameraRefusal = "当前没有相机访问权限，请在设置中打开";

    /// <summary>
    /// Created on first use and then kept, so the device a test configures is the very object that
    /// NativeCall is given.
    /// </summary>
    private static FakeDevice Device => field ??= new FakeDevice(TempFolder);

    private static string Album => Path.Combine(Device.MediaFolder(MediaKind.Picture), "Qalvin");

    /// <summary>
    /// The two actions are two successive runs of the client: the first finds no sample and leaves
    /// a settings file, and the second starts with debug mode on.
    /// </summary>
    [Fact]
    public void TheSampleScreenTakesPicksAndSavesInDebugModeOnly() => Isolated(
        () =>
        {
            Install();
            Assert.Null(SceneObject.FindAll<NativeCallSample>().FirstOrDefault());
            File.WriteAllText(Path.Combine(DataFolder, "settings.json"), """{ "IsDebug": true }""");
        },
        () =>
        {
            NativeCall.Device = Device;
            StartAgain();
            Click("设备示例");
            // Three bytes that are no picture: the failure is shown and the empty notice has to
            // stay.
            Device.Choice = [Write("broken.png", [1, 2, 3])];
            Click("选择图片");
            See("图片处理失败");
            Assert.True(Sees("还没有图片"));
            Device.Choice = [Write("good.png", FakeDevice.Scenery.EncodePng())];
            Click("选择图片");
            WaitUntilGone("还没有图片");

            Click("拍一张");
            Hover("拍照");
            Screenshot("viewfinder");
            Click("拍照");
            Click("存入相册");
            See("保存图片成功 ! ");
            Seconds(0.3f);
            Screenshot("saved");
            var saved = Assert.Single(Directory.GetFiles(Album, "*.jpg"));
            // The file name is a file time, counted in units of 100 nanoseconds like TimeSpan
            // ticks, so the difference can be held directly against ten seconds of ticks.
            var stamp = long.Parse(Path.GetFileNameWithoutExtension(saved), CultureInfo.InvariantCulture);
            Assert.InRange(Time.UtcNow.ToFileTime() - stamp, 0, 10 * TimeSpan.TicksPerSecond);
            Assert.Equal(64, Texture.Decode(File.ReadAllBytes(saved))?.Width);
            Assert.False(Device.IsCameraOn);
        });

    [Fact]
    public void PicksCallBackUnlessCancelledAndABadPictureLeavesItsSlotEmpty() => Isolated(() =>
    {
        Begin();
        var answers = new List<Texture?[]>();
        var good = Write("good.png", FakeDevice.Scenery.EncodePng());
        // An empty choice and null both count as cancelled and give no callback, so only the third
        // choice adds an answer.
        foreach (var choice in new string[]?[] { [], null, [good, Write("bad.png", [1]), "", good] })
        {
            Device.Choice = choice;
            NativeCall.OpenPhotos(answers.Add, isShowToast: false);
            // The device reads Choice only when its posted answer runs, so a frame has to pass
            // before the next round replaces it.
            Frames();
        }
        // Failed entries keep their place as null, so the answer lines up with the four chosen
        // paths.
        Assert.Equal([64, null, null, 64], Assert.Single(answers).Select(picture => picture?.Width));
        // The number in the text counts from 0 and means the bad picture; the empty path logs no
        // warning.
        Assert.StartsWith("第1张图片处理失败 : ", Assert.Single(Logged, entry => entry.Level == LogLevel.Warning).Message);
    });

    [Fact]
    public void ARefusalOpensTheSettingsAndIsShownWhenAskedForOrWhenSaving() => Isolated(() =>
    {
        Begin();
        var (settingsOpened, answers) = (0, new List<object>());
        Devices.OpenAddress = _ => settingsOpened++;
        (Device.Gallery, Device.Choice) = (GalleryPermission.ShouldAsk, ["a.mp4"]);
        NativeCall.OpenVideo(path: answers.Add, isShowToast: false);
        Seconds(0.5f);
        // With toasts off, a refused pick is only logged.
        Assert.True(HasLogged(GalleryRefusal) && !Sees(GalleryRefusal));

        // A refused save differs from a refused pick: it shows its message even with toasts off,
        // and it answers false.
        NativeCall.SavePhoto(FakeDevice.Scenery, isSaved => answers.Add(isSaved), isShowToast: false);
        // An empty text is shown as the word "empty".
        NativeCall.ShowToast("");
        Device.IsRefused = true;
        NativeCall.OpenCameraVideo(answers.Add, isShowToast: true);
        See(GalleryRefusal);
        See("empty");
        See(CameraRefusal);
        WaitUntilGone(CameraRefusal);
        // Only the save answers; the two refused video requests never call back, although a choice
        // was ready.
        Assert.Equal([false], answers);
        // One opening for each of the three refused calls.
        Assert.Equal(3, settingsOpened);
        Assert.False(Device.IsCameraOn || Directory.Exists(Album));
    });

    [Fact]
    public void ASaveSaysWhetherTheFileIsThere() => Isolated(() =>
    {
        Begin();
        var answers = new List<bool>();
        NativeCall.SavePhoto(FakeDevice.Scenery.EncodePng(), answers.Add, isShowToast: false);
        NativeCall.SavePhoto(Write("a.jpg", FakeDevice.Scenery.EncodeJpeg()), answers.Add, isShowToast: false);
        Frames();
        // 0xFF is the first byte of a JPEG, so the picture handed over as PNG was encoded anew.
        Assert.Equal([0xFF, 0xFF], Directory.GetFiles(Album).Select(file => (int)File.ReadAllBytes(file)[0]));

        NativeCall.SavePhoto([1, 2, 3], answers.Add, isShowToast: false);
        NativeCall.SaveVideo(Path.Combine(TempFolder, "missing.mp4"), answers.Add, isShowToast: false);
        See("保存视频失败 : ");
        // A plain file at the folder's path keeps the folder from being created, which makes the
        // next save fail.
        File.WriteAllText(Device.MediaFolder(MediaKind.Video), "A file where the folder should be.");
        NativeCall.SaveVideo([1, 2, 3], answers.Add, isShowToast: false);
        Frames();
        Assert.Equal([true, true, false, false, false], answers);
        Assert.True(HasLogged("保存视频失败 : " + Device.MediaFolder(MediaKind.Video)));
    });

    [Fact]
    public void ARecordingPlaysForAsLongAsItTookAndACancelledOneLeavesNothing() => Isolated(() =>
    {
        Begin();
        var videos = new List<string>();
        // The first round cancels and the second stops the recording, so exactly one path and one
        // file may remain.
        foreach (var end in new[] { "取消", "停止录像" })
        {
            NativeCall.OpenCameraVideo(videos.Add, isShowToast: true);
            Click("开始录像");
            Seconds(2);
            Click(end);
            Frames(2);
        }
        Assert.Equal(Assert.Single(videos), Assert.Single(Directory.GetFiles(DataFolder + "/Camera")));

        // Needs ffmpeg on the search path. It decodes the whole recording and discards the result,
        // and -xerror turns a decoding error into a failing exit code.
        using var player = new ChildProcess(
            new ProcessStartInfo("ffmpeg", ["-nostdin", "-xerror", "-i", videos[0], "-f", "null", "-"]));
        Assert.True(player.WaitForExit(TimeSpan.FromMinutes(1)) == 0, player.Output);
        // Two seconds of recording must give a duration of 2 point something seconds and 30 to 39
        // frames of the scenery's 64 by 48.
        Assert.Matches(@"(?s)Duration: 00:00:02\..*64x48.*frame= +3\d ", player.Output);
    });

    private static string Write(string name, byte[] bytes)
    {
        var path = Path.Combine(TempFolder, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    private void Begin()
    {
        // Set before the client starts, so that the start already finds this device.
        NativeCall.Device = Device;
        StartClient();
    }
}
