namespace Qalvin.Assessment.Questions;

/// <summary>The student's answer to one question.</summary>
public sealed class TestDetails
{
    public string questionid = "";
    public int n_question_type;
    public double point;

    /// <summary>The answer is right.</summary>
    public bool flog;

    public string answer = "";
    public double realPoint;
}

/// <summary>A run's answers, as the score upload carries them.</summary>
public sealed class TestDetailsArray
{
    public int id;
    public List<TestDetails> testdetailsarray = [];
}
