/*
 * Plays the questions of the separation lab as a student meets them: they are answered by clicks
 * and typing, and the answers are read back from the score that the platform stored.
 * EnterFromThePlatform comes before BeginExperiment, and a reply is spoiled or stalled before
 * both. The first two tests then let AnswerQuestions fill in later questions, and HandIn ends the
 * lab.
 */
using Qalvin.Assessment.Questions;
using Qalvin.Assessment.Upload;
using Qalvin.Content.Labs.Separation;
using Qalvin.Engine;
using Qalvin.Engine.Data;
using Qalvin.LabEntry.Tables;
using Qalvin.Platform.Inspection;
using Qalvin.Steps;
using Qalvin.Tests.Harness;

namespace Qalvin.Tests.Assessment;

public sealed class QuestionJourney : LabJourney
{
    private const string BankRoute = "getQuestionByLabId", Banner = "正在获取实验内容…";

    [Fact]
    public void EveryKindIsAnsweredAndGoesWithTheScoreButNotWithTheNextLab() => Isolated(() =>
    {
        EnterFromThePlatform();
        BeginExperiment();
        See("思考题");
        Assert.False(Sees("把闪烁的滴瓶拖到1号离心管上再松手"));
        // A second choice replaces the first: B and then C are clicked, and only the text of C is
        // handed in below.
        Click("B.两管之间隔一个孔");
        Click("C.放在正对的两个孔中");
        Screenshot("single-choice");
        Click("C1");
        See("图 C1");
        Screenshot("picture");
        Click("关闭图片");
        Click("下一题");
        // Clicking Al³⁺ twice takes it back. C is chosen before A, yet the record reads
        // "Ag⁺#&Cu²⁺#&", in the order of the options.
        Array.ForEach(["C.Cu²⁺", "B.Al³⁺", "A.Ag⁺", "B.Al³⁺"], option => Click(option));
        Screenshot("multiple-choice");
        Click("下一题");
        Click("正确");
        Click("提交答案");
        See("剩余1道题未做，请继续作答");
        Screenshot("one-missing");

        // Going back from card 1 wraps round to question 4, the completion that was skipped above.
        Click("题卡1");
        Click("上一题");
        Type("在此填写答案", "AgCl");
        Screenshot("completion");
        Click("提交答案");
        Assert.False(IsAsked);
        WaitUntilGone("剩余1道题未做，请继续作答");

        PerformSteps(until: 6);
        Assert.True(AnswerQuestions(pictures: "step"));
        TestQuestionsControl.instance!.AddAllTestDetails();
        // Each entry is question, answer and points; an answer that earned 0, such as 1001-3, is
        // handed in too.
        Assert.Equal(
            [
                "1001-1 放在正对的两个孔中 5", "1001-2 Ag⁺#&Cu²⁺#& 5", "1001-3 正确 0", "1001-4 AgCl 5", "1001-5 氨水 5",
                "1001-6 向上层清液中再滴加一滴盐酸，不再出现浑浊 10",
            ],
            HandIn());
        Assert.False(HasLogged("mt_answer"));

        // Without this id the lab that follows asks for no bank, so the count of requests stays at
        // one and its paper must be empty.
        DataInfo.PMid = "";
        Click("查看上传结果");
        Click("离开实验");
        WaitUntil(() => LoadQuestions.instance is null);
        EnterLab(SeparationLab.Id);
        BeginExperiment();
        Assert.Empty(HandIn());
        Assert.Single(Traffic.Requests(BankRoute));
    });

    [Fact]
    public void ALateBankOpensWhenItsWidgetsExistAndAnswersStayWithTheirStep() => Isolated(() =>
    {
        Traffic.Spoil("5-1.png", Fault.Status(404));
        // While this picture is held back the widgets are incomplete, so the banner stays and
        // nothing is asked; leaving the block lets it through.
        using (Stall("1A-1.png"))
        {
            EnterFromThePlatform();
            BeginExperiment();
            See(Banner);
            Assert.False(IsAsked);
        }
        WaitUntil(() => IsAsked);
        WaitUntilGone(Banner);
        var illustrated = LoadQuestions.questionarray.QuestionsOnStep[6][0];
        Assert.Equal((7, 2), (illustrated.stepid, illustrated.questionContent.titleImageItems.Single().imgIndex));

        // Automatic operation goes on beneath the panel.
        stepManager.instance!.MoveTo(6);
        stepManager.instance.MoveTo(7);
        // The first call answers the four questions of step 1, the second the two of step 6,
        // although the lab already stands at step 7.
        Assert.True(AnswerQuestions() && AnswerQuestions() && !IsAsked);
        Assert.Equal([(1, 4), (6, 2)], QuestionBody.instance!.TestDetailsOfStepId.Select(step => (step.Key, step.Value.Count)));

        stepManager.instance.MoveTo(1);
        Click("题卡4");
        Type("AgCl", "");
        // An emptied completion loses its record, so step 1 drops from 4 answers to 3 and one
        // question is missing again.
        Press(Key.Backspace);
        Click("提交答案");
        See("剩余1道题未做，请继续作答");
        Assert.Equal(3, QuestionBody.instance.TestDetailsOfStepId[1].Count);
    });

    [Theory]
    [InlineData(null)]
    [InlineData("<html>")]
    [InlineData("null")]
    public void WithoutABankTheBannerGoesAndTheLabRuns(string? reply) => Isolated(() =>
    {
        // The null row stands for a server error; the other rows arrive as replies that hold no
        // bank.
        Traffic.Spoil(BankRoute, reply is null ? Fault.Status(500) : Fault.Answer(reply));
        EnterFromThePlatform();
        BeginExperiment();
        WaitUntilGone(Banner);
        Assert.Single(Traffic.Requests(BankRoute));
        Assert.False(IsAsked);
    });

    private void EnterFromThePlatform()
    {
        EnterLab(SeparationLab.Id);
        (DataInfo.PMid, DataInfo.ServerIP) = ($"{SeparationLab.Id}", $"{Platform.Address}".TrimEnd('/'));
    }

    /// <summary>Ends the lab early, and returns the answers that the platform has stored with its score.</summary>
    private List<string> HandIn()
    {
        // Counted before the clicks, because an earlier paper may be stored already; only a higher
        // count proves that the last entry is the new one.
        var before = Platform.Scores.All().Count;
        Click("提前交卷");
        Click("确认交卷");
        WaitUntil(() => Platform.Scores.All().Count > before);
        return Json.Read<TestDetailsArray>(Platform.Scores.All()[^1].Fields["testDetailsJson"])!.testdetailsarray
            .ConvertAll(record => $"{record.questionid} {record.answer} {record.realPoint}");
    }
}
