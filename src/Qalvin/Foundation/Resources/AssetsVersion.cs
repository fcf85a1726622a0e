using Qalvin.Engine;
using Qalvin.Engine.Net;
using Qalvin.Foundation.Files;
using Qalvin.Hall.Catalogue;
using static Qalvin.Hall.Catalogue.LabItem;

namespace Qalvin.Foundation.Resources;

/// <summary>Compares the content on the device with the server's, and clears out what the server no longer lists.</summary>
public static class AssetsVersion
{
    private const string UnknownHash = "unknown";

    /// <summary>The server's files that the device lacks in any folder; null without a server configuration.</summary>
    public static List<AssetItem>? ContrastVersionInfo(AssetConfig? local, AssetConfig? server) =>
        Missing(local, server, item => (item.HashName, item.Name));

    /// <summary>A lab's state, and the server's files that the device lacks in their own folder.</summary>
    public static LabItemUpdateMode ContrastVersion(AssetConfig? local, AssetConfig? server)
    {
        var missing = Missing(local, server, item => (item.HashName, item.Name, item.FolderPath));
        var state = missing is null ? LabItemState.NoFindVersion
            : local is null ? LabItemState.Default
            : missing.Count > 0 ? LabItemState.Update : LabItemState.Loaded;
        return new LabItemUpdateMode { labItemState = state, Assets = missing ?? [] };
    }

    /// <summary>
    /// Deletes, at any depth, the files whose name no entry has, whatever the entry's folder, and then the empty folders.
    /// Returns the names deleted from the top folder.
    /// </summary>
    public static List<string> SelfCheck(string directorypath, AssetConfig? assetConfig)
    {
        if (assetConfig is null || !Directory.Exists(directorypath))
            return [];
        var listed = assetConfig.Assets.Select(item => item.Name).Append(AssetConfig.FileName).ToHashSet();
        var folder = new DirectoryInfo(directorypath);
        var deletedAtTop = folder.GetFiles().Select(file => file.Name).Where(name => !listed.Contains(name)).ToList();
        foreach (var file in folder.GetFiles("*", SearchOption.AllDirectories).Where(file => !listed.Contains(file.Name)))
            file.Delete();
        APIO.DeleteEmptyFolder(directorypath);
        return deletedAtTop;
    }

    /// <summary>
    /// Call it before replacing files: the folder's configuration stops vouching for their content. Otherwise an update that is
    /// broken off, and then withdrawn by the server, would leave files of two versions that pass for one.
    /// </summary>
    public static void Distrust(string folder, List<AssetItem> files)
    {
        var path = Path.Combine(folder, AssetConfig.FileName);
        if (!File.Exists(path) || AssetConfig.Parse(File.ReadAllText(path)) is not { } stored)
            return;
        var replaced = files.Select(file => file.FolderPath + file.Name).ToHashSet();
        foreach (var item in stored.Assets.Where(item => replaced.Contains(item.FolderPath + item.Name)))
            item.HashName = UnknownHash;
        stored.SaveTo(folder);
    }

    /// <summary>Sets the lab's state and its files to download. Calls back however the check ends.</summary>
    public static IEnumerator ICheckUpdate(LabItem labItem, Action? ac = null)
    {
        Log.Info("开始检查实验");
        AssetConfig? server = null, local = null;
        if (SafePath.IsLabIdentifier(labItem.scan))
        {
            using var remote = WebRequest.Get(Config.instance.GetServerLabItemPath(labItem) + AssetConfig.FileName);
            yield return remote;
            server = TakeServerConfig(labItem, remote);

            using var stored =
                WebRequest.Get(Config.instance.GetLocalLabItemPath(Config.OperatingMode.www, labItem) + AssetConfig.FileName);
            yield return stored;
            local = stored.Succeeded ? AssetConfig.Parse(stored.Text) : null;
            if (local is not null && LacksFiles(labItem, local))
                local = null;
        }
        Conclude(labItem, local, server);
        Guard.Run(ac);
        Log.Info($"检查实验完毕：当前实验状态：{labItem._LabItemState}");
    }

    /// <summary>A lab that has lost a file counts as not downloaded, whatever its configuration says.</summary>
    private static bool LacksFiles(LabItem labItem, AssetConfig local)
    {
        var folder = Config.instance.GetLocalLabItemPath(Config.OperatingMode.IO, labItem);
        return local.Assets.Exists(item => !File.Exists(SafePath.Join(folder, item.FolderPath + item.Name)));
    }

    private static AssetConfig? TakeServerConfig(LabItem labItem, WebRequest reply)
    {
        if (!reply.Succeeded || AssetConfig.Parse(reply.Text) is not { } server)
        {
            labItem.UpdateLabItemState(LabItemState.NoFindVersion);
            Log.Error(reply.Succeeded ? "错误的配置文件！： " + reply.Url : $"获取服务器配置文件时出错：{reply.Error} URL：{reply.Url}");
            return null;
        }
        server.SetServerLoadPath(Config.instance.GetServerLabItemPath(labItem));
        server.SetLocalLoadPath(Config.instance.GetLocalLabItemPath(Config.OperatingMode.IO, labItem));
        return labItem.NewAssetConfig = server;
    }

    private static void Conclude(LabItem labItem, AssetConfig? local, AssetConfig? server)
    {
        var outcome = ContrastVersion(local, server);
        labItem.UpdateLabItemState(outcome.labItemState);
        if (server is not null)
        {
            labItem.NeedUpdateAssets = outcome.Assets;
            return;
        }
        if (local is not null)
            labItem.NewAssetConfig = null;
        Log.Info("检查实验完毕：当前实验配制文件错误：" + labItem.cName);
    }

    private static List<AssetItem>? Missing<TKey>(AssetConfig? local, AssetConfig? server, Func<AssetItem, TKey> identity)
    {
        if (server is null)
        {
            Log.Error("未在服务器找到相应资源！");
            return null;
        }
        if (local is null)
            return server.Assets;
        var present = local.Assets.Select(identity).ToHashSet();
        return local.Platfrom == server.Platfrom ? server.Assets.FindAll(item => !present.Contains(identity(item))) : [];
    }
}
