namespace Lab;

/// <summary>A choice question of the question book.</summary>
public sealed class LabQuestionItemInfo
{
    /// <summary>The position in the lab's list, from 1.</summary>
    public int number;

    public string topic = "";
    public LabQuestionOptionInfo[] options = [];

    /// <summary>Several options may be chosen.</summary>
    public bool isMC;

    public string[] GetCorrectOption() => [.. options.Where(choice => choice.isCorrect).Select(choice => choice.option)];

    public record struct LabQuestionOptionInfo(string option, bool isCorrect = false);
}
