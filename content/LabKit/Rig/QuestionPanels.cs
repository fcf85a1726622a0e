/*
 * Builds the panel in which a step's questions are answered, and one answer widget for each of
 * four kinds of question. AddTo puts the panel among the lab panels and the widgets among the
 * resources, under names that QuestionBody supplies. Parts whose number depends on the question,
 * such as cards, options and picture buttons, are authored once as a hidden item and handed to
 * their component together with the parent they belong to. The question's title and the options of
 * a choice share AsStem for their text and pictures.
 */
using Qalvin.Assessment.Questions;
using Qalvin.Authoring.Interface;
using Qalvin.Content.App;
using Qalvin.Content.LabKit.Menu;
using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Panels;

namespace Qalvin.Content.LabKit.Rig;

/// <summary>The question panel, and the four widgets with which questions are answered.</summary>
internal sealed class QuestionPanels : IAppPart
{
    public void AddTo(AppContent app)
    {
        app.LabPanels.Add(Panel());
        foreach (var widget in (Widget[])[Choice(), TrueOrFalse(), Completion(), ShortAnswer()])
        {
            // The resource name comes from QuestionBody itself, asked with a sample that has the
            // widget's own question type. A new widget therefore needs a component derived from
            // QuestionTypeBase, with a type that gives a name of its own, or this lookup fails or
            // two widgets claim one name.
            var sample = new StepQuestionItem { n_question_type = widget.Get<QuestionTypeBase>().n_question_type };
            app.Resources.Add(QuestionBody.TemplateOf(sample), widget.Object);
        }
    }

    /// <summary>
    /// Authored active, so that its parts wake as it is made. It covers a step's hint, and stands low so that a message about
    /// the answers, which lies above it, has its place.
    /// </summary>
    private static SceneObject Panel()
    {
        var control = new TestQuestionsControl();
        // The root bears the name of the enum member, so renaming the member renames the panel.
        var root = Widget.Root($"{UIPanelNameEnum.试题}", Theme.Lab).With(control).AboveHints();
        var box = root.Dialog("Box", width: 784).At(Alignment.Center, 0, 72);

        var head = box.Row("Head");
        head.Icon("Icon", Icon.Exam, 24, box.Theme.Accent);
        head.Title("Title", "思考题");
        head.Child("Gap").Width(16);
        var cards = head.ScrollRow("题卡").Height(32).Grow().Content;
        // The pattern for a question's card, hidden and handed over below with its parent. Without
        // padding its 32 by 32 fills the height of the row exactly.
        var card = cards.Button("Item", "").Size(32, 32).Padding(0, 0).Colored(Color.White).Hidden();
        head.With(new QuestionCard_C { qn_btnItemParent = cards.Rect, qn_btnItem = card.Object });

        // Title and answer share one scrolling list of fixed height, so a long question scrolls
        // while the head and the buttons keep their places.
        var page = box.ScrollList("Page", gap: 16).Height(328).Content.Padding(0, 0, 12, 0);
        var title = page.Column("题干").With(new QuestionTitle());
        // The label must exist before AsStem is called, since that looks it up by name.
        title.Label("Label", size: 18);
        AsStem(title, thumbnail: 88).type = QuestionStem.TitleStem;
        page.Column("作答").With(new QuestionBody());

        var buttons = box.Row("Buttons");
        buttons.Button("Last", "上一题", Emphasis.Secondary, Icon.Back).Calls(control, nameof(control.LastQuestion));
        buttons.Button("Next", "下一题", Emphasis.Secondary, Icon.Forward).Calls(control, nameof(control.NextQuestion));
        buttons.Caption("Note", "答完全部题目后提交，即可继续实验", Alignment.Right).Grow();
        buttons.Button("Submit", "提交答案").Calls(control, nameof(control.OnClickSubmit));

        // Added after the box, so that an opened picture lies over the whole dialog.
        AddPictureViewer(root, control);
        return root.Object;
    }

    private static void AddPictureViewer(Widget root, TestQuestionsControl control)
    {
        // Hidden at first. The control receives the viewer, its picture and its caption as
        // references, while the closing button calls the component on the viewer itself and does
        // not go through the control.
        var viewer = root.Box("查看图片", root.Theme.Page with { A = 0.94f }).Hidden().With(new GameObjActiveSelf());
        control.imageShow = viewer.Object;
        control.rawImage = viewer.Child("Frame").Fill(48, 176, 48, 96).View("Picture", corner: Theme.Corner)
            .At(Alignment.Center).Get<RawImage>();
        var foot = viewer.Row("Foot", Alignment.Center, gap: 24).Dock(Alignment.Bottom, 40, inset: 32);
        control.rawImageindex = foot.Label("Caption").Get<Text>();
        foot.Button("Close", "关闭图片", Emphasis.Secondary, Icon.Close)
            .Calls(viewer.Get<GameObjActiveSelf>(), nameof(GameObjActiveSelf.SetActiveSelf));
    }

    /// <summary>Adds the row of picture buttons to a row or column that has a "Label".</summary>
    private static QuestionStem AsStem(Widget stem, float thumbnail)
    {
        // Both the row and its one item start hidden, so a stem without pictures shows no empty
        // row. The item's thumbnail is square, 88 for the title and 48 for an option.
        var pictures = stem.Row("Pictures").Hidden();
        var button = pictures.Card("Item").AsRow().Padding(4, 4, 12, 4).Clickable().Hidden();
        button.View("Thumbnail", corner: 4).Size(thumbnail, thumbnail);
        button.Icon("Icon", Icon.ZoomIn, 18, stem.Theme.Accent);
        button.Caption("Text").Width(24);

        // What the platform sends is plain text, in which "<" means less than.
        var label = stem["Label"].Set<Text>(text => text.IsRich = false).Get<Text>();
        // The component is returned so that a caller can adjust it, as the panel does when it
        // marks its stem as the title's. Options keep the default type.
        return stem.Object.Add(new QuestionStem { lable = label, imageItemParent = pictures.Rect, imageItem = button.Object });
    }

    /// <summary>
    /// Each answer widget is a root of its own, because it is stored as a resource and not as a
    /// child of the panel.
    /// </summary>
    private static Widget Body(string name) => Widget.Root(name, Theme.Lab).AsColumn();

    private static Widget AsOption(Widget toggle) => toggle.Ground(toggle.Theme.Card, Theme.Corner).Padding(12, 4, 4, 4);

    private static Widget Choice()
    {
        var body = Body("Choice");
        // The pattern for one option. Its label grows, which leaves the picture buttons at the end
        // of the row.
        var option = AsOption(body.CheckBox("Option", "")).Hidden();
        option["Label"].Grow();
        AsStem(option, thumbnail: 48);
        // No n_question_type is set, unlike in the other three widgets, so this one is registered
        // under the field's initial value. The toggle group sits on the options' common parent and
        // is only handed over here; no option joins it yet.
        return body.With(new ChoiceQuestion
        {
            optionParent = body.Rect,
            optionItem = option.Object,
            toggleGroup = body.Object.Add(new ToggleGroup()),
        });
    }

    private static Widget TrueOrFalse()
    {
        var body = Body("TrueOrFalse");
        // The two answers are fixed, so both radio buttons are authored visible and referenced
        // directly, with no pattern to copy.
        return body.With(new TrueOrFalseQuestion
        {
            n_question_type = StepQuestionItem.TrueOrFalse,
            t_true = AsOption(body.Radio("True", "正确")).Get<Toggle>(),
            t_false = AsOption(body.Radio("False", "错误")).Get<Toggle>(),
        });
    }

    private static Widget Completion()
    {
        var body = Body("Completion");
        var field = body.Field("Answer", "在此填写答案").Get<InputField>();
        return body.With(new CompletionQuestion { n_question_type = StepQuestionItem.Completion, inputField = field });
    }

    private static Widget ShortAnswer()
    {
        var body = Body("ShortAnswer");
        // Differs from the completion widget in taking several lines, for which the field is given
        // a height of 160.
        var field = body.Field("Answer", "在此简要作答", InputKind.MultiLine).Height(160).Get<InputField>();
        return body.With(new ShortAnswerQuestions { n_question_type = StepQuestionItem.ShortAnswer, inputField = field });
    }
}
