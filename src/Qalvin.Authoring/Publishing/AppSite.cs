using System.Text;
using System.Xml.Linq;

namespace Qalvin.Authoring.Publishing;

/// <summary>The app's part of the site: notices, released versions, and one folder of packages for each version.</summary>
public sealed class AppSite(string folder)
{
    public string Folder => folder;

    /// <summary>Where a version's packages go; finish it with <see cref="VersionConfiguration.Write"/>.</summary>
    public string VersionFolder(string version) => Path.Combine(folder, version);

    /// <param name="versions">Oldest first.</param>
    public void WriteReleasedVersions(params IEnumerable<string> versions) =>
        SiteFile.WriteReply(Path.Combine(folder, "APPVersionConfig.json"), versions);

    /// <param name="notices">In the order in which the student sees them, which is the reverse of the file's.</param>
    public void WriteNotices(params IEnumerable<Notice> notices)
    {
        var list = new XElement("ArrayOfNoticeXML", notices.Reverse().Select(notice => notice.ToXml()));
        var text = $"<?xml version=\"1.0\" encoding=\"utf-8\"?>\n{list}\n";
        SiteFile.Write(Path.Combine(folder, "APPNotice.xml"), Encoding.UTF8.GetBytes(text));
    }
}
