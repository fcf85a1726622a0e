using Qalvin.Engine;

namespace Qalvin.Shell.HotFix;

/// <summary>Handlers by which authored buttons open the hall's lists.</summary>
public sealed class HotProjectAgencyManager : Component
{
    public void OpenRecordLastPanel() => HotFixTool.ShowHallPanel("最近实验Panel");

    public void OpenDownloadPanel() => HotFixTool.ShowHallPanel("实验下载Panel");

    public void OpenCollectPanel() => HotFixTool.ShowHallPanel("我的收藏Panel");
}
