using System.Security.Cryptography;
using System.Text;
using Lab;
using Qalvin.Engine;
using Qalvin.Engine.Data;
using Qalvin.Engine.Net;
using Qalvin.Engine.Sound;
using Qalvin.Foundation.Endpoints;
using Qalvin.Foundation.Settings;
using Qalvin.Steps;

namespace Qalvin.Shell.Voice;

/// <summary>
/// An author's tool: has the speech service speak a lab's voice text, one line a step, into one file a step.
/// Given the text that was spoken last time, it speaks only the lines that differ.
/// </summary>
public sealed class GetAllAudio : Component
{
    public static GetAllAudio? instance;
    public static GetParameter getParameter = new();

    /// <summary>The voice files received in this run, by step index.</summary>
    public static readonly Dictionary<int, byte[]> audioClipArray = [];

    /// <summary>The lines to speak in this run, by step index.</summary>
    public static readonly Dictionary<int, string> NeedLoadAudioText = [];

    private static TextAsset? Audiotext_current;
    private static TextAsset? Audiotext_backup;
    private static string token = "";

    /// <summary>The folder beneath which the backup of the spoken text is kept.</summary>
    public static string AssetFolder { get => field ?? App.DataFolder; set; }

    /// <summary>Written once every line of a run has been spoken, so that a line that failed is tried again.</summary>
    public static string BackupPath => AssetFolder + "/Resources/txt/step/voiceStep备份.txt";

    /// <summary>The usual output folder.</summary>
    public static string Dir_path => App.PackagedFolder + "/Audio/";

    /// <summary>The last run spoke and wrote every line that it had to.</summary>
    public static bool HasSucceeded { get; private set; }

    private static string token_url => WebDataPath.GetBaiduToken();

    private static string baidu_url => Deployment.Current.Speech.SynthesisAddress + "/text2audio";

    /// <summary>Starts a run and returns its handle. A folder that cannot be made throws.</summary>
    public static Routine? GetAudio(string folder, TextAsset current, TextAsset? previous)
    {
        audioClipArray.Clear();
        NeedLoadAudioText.Clear();
        HasSucceeded = false;
        if (instance is null)
        {
            Log.Error("请在运行状态下点击生成音频！");
            return null;
        }

        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception exception)
        {
            Log.Error("创建文件夹的时候出错，请检查路径是否填写正确：" + exception.Message);
            throw;
        }
        Audiotext_current = current;
        var lines = previous is null ? LinesOf(current) : CompareAudioText(current, previous);
        return instance.StartRoutine(IGetAudio(lines ?? [], folder));
    }

    /// <summary>
    /// Without a previous text, returns all lines. With one, puts the lines that differ on the work list and returns none.
    /// </summary>
    public static List<string>? CompareAudioText(TextAsset? current, TextAsset? previous)
    {
        (Audiotext_current, Audiotext_backup) = (current, previous);
        if (Audiotext_current is null)
        {
            Log.Error("没有找到voiceStep");
            return null;
        }

        var audiotexts = LinesOf(Audiotext_current);
        if (Audiotext_backup is null)
        {
            Log.Error("没有找到voiceStep备份，即将自动创建");
            return audiotexts;
        }

        var spoken = LinesOf(Audiotext_backup);
        if (audiotexts.SequenceEqual(spoken))
            Log.Info("两个音频Text文件一致,没有需要下载的音频");
        foreach (var (position, line) in audiotexts.Index().Where(at => at.Item != spoken.ElementAtOrDefault(at.Index)))
            NeedLoadAudioText[position + 1] = line;
        return [];
    }

    public static IEnumerator IGetAudio(List<string> lines, string folder)
    {
        if (!Network.CanReach(token_url))
        {
            Log.Error("当前设备或者服务器没有连接网络");
            yield break;
        }

        using var request = WebRequest.Get(token_url);
        yield return request;
        token = TokenResponse.TokenOf(request) ?? "";
        if (token.Length > 0)
        {
            yield return AnalysisText(lines, folder);
            yield break;
        }
        if (request.Succeeded)
            Log.Info("百度接口信息：" + request.Text);
        Log.Error(request.Succeeded ? "百度token获取失败！请重试" : "百度token获取失败！请重试: " + request.Error);
    }

    /// <summary>Speaks the given lines and those on the work list, one request at a time.</summary>
    public static IEnumerator AnalysisText(List<string> lines, string folder)
    {
        foreach (var (position, line) in lines.Index())
            NeedLoadAudioText[position + 1] = line.Split('\r')[0];
        // An empty line is a step without voice.
        var work = NeedLoadAudioText.Where(entry => entry.Value.Length > 0).ToList();
        getParameter.cuid = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(Environment.MachineName)), 0, 16);

        foreach (var (step, line) in work)
        {
            using var request = WebRequest.Post(baidu_url, getParameter.ToForm(token, line));
            yield return request;
            if (!request.Succeeded)
            {
                Log.Error(request.Error);
                yield break;
            }
            Keep(step, request.Bytes, folder);
        }

        Log.Info("音频写入完毕");
        if (!work.TrueForAll(entry => audioClipArray.ContainsKey(entry.Key)))
            yield break;
        if (Audiotext_current is not null)
            PendingFile.Write(BackupPath, Audiotext_current.Bytes);
        HasSucceeded = true;
    }

    protected override void Wake() => instance = this;

    protected override void OnDestroy() => Forget(ref instance);

    private static List<string> LinesOf(TextAsset text) => [.. TextTable.Lines(text.Text)];

    private static void Keep(int step, byte[] voice, string folder)
    {
        try
        {
            Wav.Read(voice);
            Log.Info($"第{step}个音频已下载");
            PendingFile.Write($"{folder}/{step}.{getParameter.GetFormat()}", voice);
            audioClipArray[step] = voice;
            Log.Info($"第{step}个音频已写入本地");
        }
        catch (Exception exception) when (exception is InvalidDataException || PendingFile.IsFileFailure(exception))
        {
            Log.Error($"获取音频出错: 步骤音频{step}{exception.Message}");
        }
    }

    /// <summary>The synthesis parameters, under the service's names.</summary>
    public sealed class GetParameter
    {
        /// <summary>Identifies the calling machine.</summary>
        public string cuid = "";

        /// <summary>Client type and language.</summary>
        public string ctp = "1";
        public string lan = "zh";

        /// <summary>Speed, pitch, volume and voice.</summary>
        public string spd = "5";
        public string pit = "5";
        public string vol = "5";
        public string per = "0";

        /// <summary>The format; "6" is WAV, the only one that the players read.</summary>
        public string aue = "6";

        public string GetFormat() => aue switch { "3" => "mp3", "4" or "5" => "pcm", _ => "wav" };

        internal WebForm ToForm(string tok, string tex) => new WebForm()
            .Add("tok", tok).Add("cuid", cuid).Add("ctp", ctp).Add("lan", lan).Add("spd", spd).Add("pit", pit)
            .Add("vol", vol).Add("per", per).Add("aue", aue).Add("tex", tex);
    }
}
