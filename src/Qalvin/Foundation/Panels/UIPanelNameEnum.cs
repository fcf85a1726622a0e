namespace Qalvin.Foundation.Panels;

/// <summary>The panels of the older runtime. A member's name is also the name of the panel's template.</summary>
public enum UIPanelNameEnum
{
    Tishi,
    进度条提示框,
    实验结束Hint,
    退出实验警示UI,
    成绩上传Hint,
    反应速度控制条,
    拉取步骤信息Hint,
    实验帮助,
    试题,
    开始原理图,
    课堂知识,
    反馈,
    漫游遮罩,
    放大视角图_横板,
    ObjInfoShow,
    时间加速条,
    AutomaticOperationHint,
    隐患选择UI,
    隐患选择完成提示,
    隐患完成视角UI,
    隐患初始提示UI,
    隐患主动提交分数UI,
}
