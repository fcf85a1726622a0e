using Qalvin.Foundation.Panels;

namespace Qalvin.Assessment.Questions;

/// <summary>The panel that asks a step's questions and keeps the answers.</summary>
public sealed partial class TestQuestionsControl : UIPanelBase
{
    public static readonly TestDetailsArray tdArray = new();

    /// <summary>The run's answers so far.</summary>
    public static TestDetailsArray AddAllTestDetails() => tdArray;
}
