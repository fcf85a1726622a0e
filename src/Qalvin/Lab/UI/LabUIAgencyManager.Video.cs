/*
 * Opens and closes the video panel; the overloads with a source put a tag before the value, which
 * tells a VideoInfo, an address and a clip apart.
 */
using Qalvin.Engine.Video;

namespace Lab.UI;

public static partial class LabUIAgencyManager
{
    /// <summary>Opens the player without starting a video.</summary>
    public static LabUI_PanelBase? OpenVideoPlayerPanel() => OpenLabUI(LabUI_NameEnum.VideoPlayer);

    public static LabUI_PanelBase? OpenVideoPlayerPanel(VideoInfo video) =>
        OpenLabUI(LabUI_NameEnum.VideoPlayer, ["VideoInfo", video]);

    /// <summary>
    /// The tag goes first and the value second, so a change to either must be matched in the panel.
    /// </summary>
    public static LabUI_PanelBase? OpenVideoPlayerPanel(string address) =>
        OpenLabUI(LabUI_NameEnum.VideoPlayer, ["URL", address]);

    public static LabUI_PanelBase? OpenVideoPlayerPanel(VideoClip clip) => OpenLabUI(LabUI_NameEnum.VideoPlayer, ["Clip", clip]);

    public static void CloseVideoPlayerPanel() => CloseLabUI(LabUI_NameEnum.VideoPlayer);
}
