namespace HotFixProject.Services;

/// <summary>Where a lab stands on this device, as the student is told.</summary>
internal enum LabStage { Checking, Absent, Downloading, Ready, Outdated, DownloadFailed, UpdateFailed, Unreachable }

/// <summary>A lab's stage and, while it downloads, how much has arrived.</summary>
internal readonly record struct LabStatus(LabStage Stage, int Percent = 0)
{
    /// <summary>What went wrong, or null.</summary>
    public string? Problem => Stage switch
    {
        LabStage.DownloadFailed => "下载失败",
        LabStage.UpdateFailed => "更新失败",
        LabStage.Unreachable => "无法获取实验资源",
        _ => null,
    };

    public string Summary => Problem ?? Stage switch
    {
        LabStage.Checking => "正在检查",
        LabStage.Absent => "未下载",
        LabStage.Downloading => "正在下载",
        LabStage.Outdated => "有新版本",
        _ => "已下载",
    };
}
