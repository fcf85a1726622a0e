/*
 * Types awkward texts into the fields for school, sign-in, search, feedback and written answers,
 * and compares what is shown, sent and stored. Each text goes through Enter, which replaces the
 * field's content, checks it and returns what the field holds. The tests then compare this
 * returned text, not the raw one, with the request or with the platform's records. EnterLab and
 * LeaveLab let one test visit two labs in a single run of the client.
 */
using System.Text;
using Qalvin.Assessment.Questions;
using Qalvin.Authoring.Rehearsing;
using Qalvin.Content.Labs.Separation;
using Qalvin.Content.Labs.Solution;
using Qalvin.LabEntry.Menu;
using Qalvin.Engine;
using Qalvin.Engine.UI.Controls;
using Qalvin.Engine.Data;
using Qalvin.Tests.Harness;
using Qalvin.Tests.Web;

namespace Qalvin.Tests.Resilience;

/// <summary>What a student may type, paste or try on purpose, in every field of the hall and of the labs' panels.</summary>
public sealed class ResilienceToNaughtyStrings : WebLabTest
{
    /// <summary>
    /// The order matters: the written answers use the last but one, and the sign-in test pairs the
    /// list with its own reverse. Enter recognises some of the texts by their content to name its
    /// screenshots.
    /// </summary>
    private static readonly string[] Naughty =
    [
        "'); DROP TABLE scores; --", "' OR '1'='1", "{0}{1}{{ }}", "%s%n%x%d", "\u202E右到左\u202C abc", "\u200F\u200B零\u200D宽\uFEFF",
        "a\0b\u001B[31m", "行一\r\n行二", "👨‍👩‍👧‍👦🇨🇳😀", "<size=200>大</size><b>粗<color=red>红", "\\u0022 \\n \\ \" </td><script>", new('长', 10_000),
    ];

    private bool hasStarted;

    [Fact]
    public void TheHallsFieldsTakeThemAsTyped() => Isolated(() =>
    {
        StartClient();
        Click("同意");
        Click("知道了");
        foreach (var text in Naughty)
            Enter("Filter", text, picture: "school");
        // The filter has to be emptied first, or the last text would still hide the school's row.
        Type("Filter", "");
        Click("SchoolRow");

        // A password that the platform refuses is a secret, so none is typed as another attempt's login.
        foreach (var (login, password) in Naughty.Zip(Naughty.Reverse().Select(text => "密" + text)))
        {
            Enter("Form/Login", login);
            var typed = Enter("Form/Password", password);
            Click("SignIn");
            See("账号或密码错误");
            var sent = Traffic.Requests("dologin")[^1].Fields;
            // The login is sent trimmed, whereas the password has to arrive with its spaces
            // intact.
            Assert.Equal((See("Form/Login").Get<InputField>()!.Text.Trim(), typed), (sent["name"], sent["password"]));
        }
        Screenshot("sign-in");
        SignInAs("student");

        Click("搜索实验");
        foreach (var text in Naughty)
        {
            Enter("Query", text, picture: "search");
            See("没有找到相关实验，换个词试试");
        }
    });

    [Fact]
    public void FeedbackIsStoredAsTypedInBothRuntimes() => Isolated(() =>
    {
        // One note holds all the texts, each on a line of its own, so a single upload tests them
        // together.
        var note = string.Join("\r\n", Naughty);
        EnterLab(SeparationLab.Id);
        BeginExperiment();
        Click("系统");
        Click("问题反馈");
        var older = Enter("反馈内容", note, picture: "older-feedback");
        Click("提交btn");
        See("提交成功!");
        Screenshot("older-feedback-sent");
        Click("反馈/Close");
        LeaveLab();

        EnterLab(SolutionLab.Id);
        See("当前步骤/当前步骤Text");
        Click("更多");
        Click("反馈Btn");
        var newer = Enter("反馈输入", note, picture: "newer-feedback");
        Click("提交");
        See("提交成功!");

        Assert.Equal([older, newer], Platform.Pictures.Feedback().Select(feedback => feedback.Note));
        // Checks the stored text against the source itself: only the line endings and the two
        // control characters may differ. The invisible direction marks have to survive.
        Assert.Equal(note.ReplaceLineEndings("\n").Replace("\0", "").Replace("\u001B", ""), older);
    });

    [Fact]
    public void AWrittenAnswerIsHandedInAsTyped() => Isolated(() =>
    {
        Open(SeparationLab.Id);
        Click("进入实验");
        Click("跳过漫游");
        WaitUntil(() => IsAsked);
        var typed = new List<string>();
        foreach (var (position, widget) in QuestionBody.instance!.currentQuestionBody.Index())
        {
            Click($"题卡{position + 1}");
            // Written questions get the awkward text, all others the right answer, so that every
            // card is filled in before the answers are submitted.
            if (widget is WrittenQuestion { inputField: { } field })
                typed.Add(Enter(field, Naughty[^2]));
            else
                Answer(widget, widget.questionInfo.mt_answer!);
        }
        Screenshot("answer");
        Click("提交答案");
        FinishLab();
        Click("查看上传结果");

        var answers = Json.Read<TestDetailsArray>(Assert.Single(Platform.Scores.All()).Fields["testDetailsJson"])!;
        Assert.Equal(typed, answers.testdetailsarray.Where(answer => answer.n_question_type is StepQuestionItem.Completion or StepQuestionItem.ShortAnswer).Select(answer => answer.answer));
        // Fails if no written question came up, since the list would then be empty, and also if a
        // field shortened or changed the text.
        Assert.Equal([Naughty[^2]], typed.Distinct());
    });

    /// <summary>
    /// Replaces what the field holds, and checks that it holds what was typed, less the control characters that no field
    /// takes, and that the field has kept its place and size. Returns what it holds.
    /// </summary>
    private string Enter(Target field, string text, string? picture = null)
    {
        var control = See(field).Get<InputField>()!;
        Click(field);
        var before = control.RectTransform.ScreenRect;
        // Selects and deletes the old content as a user would, so that typing does not add to it.
        Press(Key.LeftControl, Key.A);
        Press(Key.Backspace);
        Type(text);
        Frames(2);

        var shown = control.Text;
        var kept = new StringBuilder();
        foreach (var rune in text.ReplaceLineEndings("\n").EnumerateRunes().Where(rune => !Rune.IsControl(rune) || rune.Value == '\n'))
            kept.Append(rune.ToString());
        // A field of one line drops the break as well, so "行一\r\n行二" becomes "行一行二".
        var expected = control.Kind == InputKind.MultiLine ? kept.ToString() : kept.ToString().Replace("\n", "");
        // A Limit above 0 cuts the expected text: with 20, only 20 of the 10,000 characters
        // remain. Otherwise the whole text is expected.
        Assert.Equal(expected[..Math.Min(expected.Length, control.Limit is > 0 and var limit ? limit : expected.Length)], shown);
        Assert.Equal(before, control.RectTransform.ScreenRect);
        // The joined feedback note is longer than 100 characters and so counts as "long", whatever
        // else it contains. A text that fits none of the kinds gets no picture.
        var kind = text.Length > 100 ? "long" : text.Contains('\u202E') ? "right-to-left" : text.Contains("👨") ? "emoji"
            : text.Contains("<size") ? "markup" : null;
        if (picture is not null && kind is not null)
            Screenshot($"{picture}-{kind}");
        return shown;
    }

    /// <summary>Into a lab from the hall's side, without its screens.</summary>
    private void EnterLab(int id)
    {
        // The client starts only on the first call, so a test can enter a second lab in the same
        // process.
        if (!hasStarted)
            StartClient(scene: null);
        hasStarted = true;
        Run.EnterLab(SiteFolder, id, PasswordOf("student"));
    }

    private void LeaveLab()
    {
        Click("系统");
        Click("退出实验");
        Click("确认退出");
        // Waits until the old lab's panel is gone, so that the next lab is not entered while this
        // one is still closing.
        WaitUntil(() => ClickSystemBtn.instance is null);
    }
}
