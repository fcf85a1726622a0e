/*
 * Completes the app folder with its version configuration, zips it for the first run, then writes
 * the released versions and the notice to the site.
 */
using Qalvin.Authoring.Packing;
using Qalvin.Authoring.Publishing;
using Qalvin.Desktop;

namespace Qalvin.Content.App;

/// <summary>Publishes the finished app folder on the site and as the first-run archive, with the notices.</summary>
internal sealed class AppRelease : IContentUnit
{
    public PackStage Stage => PackStage.Publish;

    public void Pack(ContentOutput output)
    {
        var folder = AppContent.FolderIn(output);
        // This must come before the zip is made, which reads the file back; its name is appended
        // to the folder's list by hand.
        VersionConfiguration.Write(folder.FullPath);
        var files = folder.Files.Append(VersionConfiguration.FileName).Select(file => ("AppAssets/" + file, folder.Read(file)));
        output.Packaged.Write("AppAssets.zip", RepeatableZip.Create(files));

        var site = new Site(output.Site.FullPath).App;
        site.WriteReleasedVersions(Client.Version);
        site.WriteNotices(new Notice("实验安全提示", "虚拟实验可以放心尝试、反复练习。\n进入真实实验室时，请穿好实验服、戴好护目镜，并在教师指导下操作。"));
    }
}
