using System.Text;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Http;
using Qalvin.Platform.Catalogue;

namespace Qalvin.Platform.Hosting;

/// <summary>
/// Keeps the site from serving a package that is not signed: a package file must end in a signature's statement, marker
/// and digits. Whether a key that the client trusts made it, the client checks.
/// </summary>
internal sealed partial class UnsignedPackages(string servedFolder, Action<string> log)
{
    private const string PackageExtension = ".assetbundle";
    private static readonly Reply Refused = Reply.Text("请求失败：文件未签名", StatusCodes.Status404NotFound);

    public async Task Guard(HttpContext context, RequestDelegate next)
    {
        if (context.Request.Path.StartsWithSegments("/" + SiteFolder.ServedName, out var inside)
            && Path.GetFullPath(Path.Join(servedFolder, inside.Value)) is var file
            && file.StartsWith(Path.TrimEndingDirectorySeparator(servedFolder) + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            && !IsServable(file))
        {
            log($"{context.Request.Path} is a package without a signature, and is not served.");
            await Refused.SendAsync(context.Response);
            return;
        }
        await next(context);
    }

    /// <summary>False only for a package whose end is no signature; what is no file, the static files answer.</summary>
    private static bool IsServable(string file)
    {
        if (!file.EndsWith(PackageExtension, StringComparison.OrdinalIgnoreCase))
            return true;
        try
        {
            using var stream = File.OpenRead(file);
            var tail = new byte[Math.Min(stream.Length, 1024)];
            stream.Seek(-tail.Length, SeekOrigin.End);
            stream.ReadExactly(tail);
            return SignedEnd().IsMatch(Encoding.ASCII.GetString(tail));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return true;
        }
    }

    [GeneratedRegex(@"package:[!-~]+ version:[0-9]{1,18} ecdsa-p256-sha256:[0-9A-F]{128}\z")]
    private static partial Regex SignedEnd();
}
