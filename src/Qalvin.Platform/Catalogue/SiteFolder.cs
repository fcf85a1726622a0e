/*
 * Finds labs and exams under the root folder and turns their JSON into records. Nothing is cached,
 * so each call reads the disk again and sees edited files. A missing file becomes null or an empty
 * list, while malformed JSON throws.
 */
using System.Globalization;
using System.Text.Json;
using Qalvin.Platform.Hosting;

namespace Qalvin.Platform.Catalogue;

/// <summary>Reads the packed site. A lab is named by a number, so no request can steer a path.</summary>
internal sealed class SiteFolder(string root)
{
    public const string ServedName = "UpLoad";
    public const string AppName = "AppAssets";
    public const string DebugAppName = "AppAssetsDebug";

    public string Served => Path.Combine(root, ServedName);

    public bool HasDebugApp => Directory.Exists(Path.Combine(Served, DebugAppName));

    private string Descriptions => Path.Combine(root, "labs");

    /// <summary>Every lab, in order of id.</summary>
    public IEnumerable<Listing> Labs()
    {
        var folders = Directory.Exists(Descriptions) ? Directory.GetDirectories(Descriptions) : [];
        // Folders whose names are not plain digits are dropped, and the rest sort as numbers, so 9
        // comes before 10.
        return Labs(folders.Select(path => Call.ParseNumber(Path.GetFileName(path))).OfType<int>().Order());
    }

    /// <summary>Those of the given labs that the site has.</summary>
    public IEnumerable<Listing> Labs(IEnumerable<int> ids) => ids.Select(Lab).OfType<Listing>();

    /// <summary>
    /// The id asked for replaces any id in the JSON, so a listing cannot disagree with its folder.
    /// </summary>
    public Listing? Lab(int id) => Parse<Listing>(Description(id, "listing.json")) is { } lab ? lab with { Id = id } : null;

    public IReadOnlyList<Exam> Exams() => Parse<List<Exam>>(Read(Path.Combine(root, "exams.json"))) ?? [];

    public Exam? Exam(string id) => Exams().FirstOrDefault(exam => exam.Id == id);

    public byte[]? Description(int labId, string fileName) =>
        Read(Path.Combine(Descriptions, labId.ToString(CultureInfo.InvariantCulture), fileName));

    /// <summary>
    /// For lab 12 this reads UpLoad/Labs/12/02.png under the root, and only if the lab has a
    /// listing.
    /// </summary>
    public byte[]? Cover(int labId) => Lab(labId) is { } lab ? Read(Path.Combine(root, lab.Home, "02.png")) : null;

    private static byte[]? Read(string path) => File.Exists(path) ? File.ReadAllBytes(path) : null;

    /// <summary>
    /// The Web options match property names regardless of case, so "timeLimitSeconds" fills
    /// TimeLimitSeconds.
    /// </summary>
    private static T? Parse<T>(byte[]? json) =>
        json is null ? default : JsonSerializer.Deserialize<T>(json, JsonSerializerOptions.Web);
}
