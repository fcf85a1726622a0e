using Qalvin.Engine.Packages;

namespace Lab;

/// <summary>For a lab's script: the questions of the program's built-in profile, where there is one.</summary>
public sealed class LabQuestion
{
    /// <summary>For the script to raise.</summary>
    public Action? Ac_OnComplete;

    public List<LabQuestionItemInfo> labQuestionsList = [];

    public void LoadQuestion() => labQuestionsList = [.. BuiltIn.Get<LabProfileSO>("实验试题配制文件")?.labQuestionList ?? []];

    /// <summary>Has no effect; scripts may still call it.</summary>
    public void OpenQuestion(int index) { }
}
