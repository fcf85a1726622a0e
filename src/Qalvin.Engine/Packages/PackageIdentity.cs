using System.Globalization;
using System.Text.RegularExpressions;

namespace Qalvin.Engine.Packages;

/// <summary>
/// What a package's signature says that it is: whose it is (such as "hall", or "lab/1001"), the file name that it is served
/// under, and a version that grows with every signing of new content. A package signed for one place and version is
/// refused in any other.
/// </summary>
public sealed partial record PackageIdentity
{
    public PackageIdentity(string owner, string fileName, long version)
    {
        if (!IsName().IsMatch(owner) || !IsName().IsMatch(fileName) || fileName.Contains('/') || version < 0)
            throw new ArgumentException($"\"{owner}\", \"{fileName}\" and {version} name no package.");
        (Owner, FileName, Version) = (owner, fileName, version);
    }

    public string Owner { get; }

    public string FileName { get; }

    public long Version { get; }

    /// <summary>How the signature states it, ahead of its marker: "package:lab/1001/labhotfixdll.assetbundle version:7 ".</summary>
    public string Statement => string.Create(CultureInfo.InvariantCulture, $"package:{Owner}/{FileName} version:{Version} ");

    /// <summary>Null for a text that is no statement.</summary>
    public static PackageIdentity? Parse(string statement) =>
        ReadStatement().Match(statement) is { Success: true } match
        && long.TryParse(match.Groups["version"].Value, NumberStyles.None, CultureInfo.InvariantCulture, out var version)
            ? new PackageIdentity(match.Groups["owner"].Value, match.Groups["file"].Value, version)
            : null;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Owner}/{FileName} {Version}");

    [GeneratedRegex(@"\A[!-~]+\z")]
    private static partial Regex IsName();

    [GeneratedRegex(@"\Apackage:(?<owner>[!-~]+)/(?<file>[!-.0-~]+) version:(?<version>[0-9]{1,18}) \z")]
    private static partial Regex ReadStatement();
}
