/*
 * Declares the command-line options, copies their parsed values into a DemoRun and returns its
 * exit code as that of the process. Input that does not parse, such as a word for --port, is
 * reported by the parser and never reaches DemoRun; rules between options are checked there, not
 * here.
 */
using System.CommandLine;
using Qalvin.Demo;
using Qalvin.Desktop;

// The default lets GetRequiredValue succeed when the option is absent; an explicitly empty folder
// still gets through and is refused by DemoRun.
var data = new Option<string>("--data")
{
    Description = "The folder for downloads, settings, the log and what the local platform stores.",
    HelpName = "DIR",
    DefaultValueFactory = _ => ClientOptions.UsualDataFolder,
};
var server = new Option<string>("--server") { Description = "Use this teaching platform and start none.", HelpName = "URL" };
var platformOnly = new Option<bool>("--platform-only") { Description = "Serve the local platform without a window." };
// Absent gives 0, which DemoRun accepts as no particular port.
var port = new Option<int>("--port") { Description = "The local platform's port; by default a free one.", HelpName = "N" };
var packOnly = new Option<bool>("--pack-only") { Description = "Pack the content that changed, and stop." };
var voice = new Option<string>("--voice")
{
    Description = "Have the speech service speak this text, one line a step, into the folder Audio beside it, and stop.",
    HelpName = "FILE",
};

// Nullable, so that an absent option differs from the number 0.
var webLab = new Option<int?>("--web-lab")
{
    Description = "Start this lab or series as the platform's web page would, without the hall.",
    HelpName = "ID",
};
var key = new Option<string>("--key") { Description = "With --web-lab and --server: that platform's key.", HelpName = "KEY" };
var exam = new Option<string>("--exam") { Description = "With --web-lab: take the lab in this running exam.", HelpName = "ID" };
var localTest = new Option<bool>("--local-test") { Description = "Try the loaders of packaged files, without the hall." };
var command = new RootCommand("Qalvin, a virtual teaching laboratory, with a local teaching platform.")
{
    data, server, platformOnly, port, packOnly, voice, webLab, key, exam, localTest,
};
// Absent options arrive as null, false or 0, which DemoRun reads as not given.
command.SetAction(given => new DemoRun(given.GetRequiredValue(data), given.GetValue(server), given.GetValue(port))
{
    IsPlatformOnly = given.GetValue(platformOnly),
    IsPackOnly = given.GetValue(packOnly),
    WebLab = given.GetValue(webLab),
    Key = given.GetValue(key),
    Exam = given.GetValue(exam),
    IsLocalTest = given.GetValue(localTest),
    VoiceText = given.GetValue(voice),
}.Run());
return command.Parse(args).Invoke();
