using Qalvin.Engine;
using Qalvin.Engine.UI.Controls;

namespace Lab.UI;

/// <summary>Makes any button open the video player.</summary>
public sealed class LabVideoBtn : Component
{
    private Button? btnVideo;

    protected override void Start()
    {
        btnVideo = Get<Button>();
        btnVideo?.Clicked.Add(() => LabUIAgencyManager.OpenVideoPlayerPanel());
    }
}
