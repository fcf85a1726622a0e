namespace Lab.UI;

/// <summary>The panels of the newer runtime. A member's name is also the name of the panel's template.</summary>
public enum LabUI_NameEnum
{
    UserInfo,
    退出实验提示Panel,
    FeedBack,
    StepInfo,
    PanelOptionBtns,
    LabHint,
    LabHint_Bottom,
    ProgressBar,
    LabFinish,
    实验成绩上传Hint,
    VideoPlayer,
    LabQuestion,
    常驻菜单按键Panel,
}
