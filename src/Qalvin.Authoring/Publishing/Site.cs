namespace Qalvin.Authoring.Publishing;

/// <summary>The folder that the local platform serves and reads; docs/platform.md gives its layout.</summary>
public sealed class Site(string root)
{
    /// <summary>The platform folder name that the desktop client reports.</summary>
    public const string PlatformName = "Android";

    public string Root => root;

    public AppSite App => new(Path.Combine(root, "UpLoad", "AppAssets", PlatformName));

    public string ExamsFile => Path.Combine(root, "exams.json");

    public LabSite Lab(int id) => new(root, id);

    public void WriteExams(params IEnumerable<Exam> exams) => SiteFile.WriteDescription(ExamsFile, exams);
}
