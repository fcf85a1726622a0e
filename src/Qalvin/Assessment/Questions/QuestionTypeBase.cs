using Qalvin.Engine;

namespace Qalvin.Assessment.Questions;

/// <summary>The controls with which one question is answered, and the record of that answer.</summary>
public abstract class QuestionTypeBase : Component
{
    public int n_question_type = StepQuestionItem.SingleChoice;

    [NotSaved] public StepQuestionItem questionInfo = new();
    [NotSaved] public TestDetails testDetails = new();

    public virtual void LoadQuestionInfo(StepQuestionItem question) =>
        (questionInfo, n_question_type) = (question, question.n_question_type);

    /// <summary>Fills the record, and tells whether there is an answer in it.</summary>
    public virtual bool GetTestDetailsInfo()
    {
        testDetails.answer = "";
        GetAnswer();
        testDetails.questionid = questionInfo.questionid;
        testDetails.n_question_type = questionInfo.n_question_type;
        testDetails.point = questionInfo.point;
        testDetails.flog = testDetails.answer == questionInfo.mt_answer;
        testDetails.realPoint = testDetails.flog ? questionInfo.point : 0;
        return IsAnswer();
    }

    /// <summary>Writes what the controls say into the record.</summary>
    public abstract void GetAnswer();

    /// <summary>Locks the controls.</summary>
    public virtual void OnAnswerTrue() { }

    public abstract bool IsAnswer();

    public abstract void ClearAnswer();
}
