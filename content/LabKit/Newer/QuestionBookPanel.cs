/*
 * Builds the hidden template of a book of questions and adds it to the app's lab panels. Two
 * endpapers and two pages lie in pairs on either side of a spine, with the buttons in a foot
 * below. Each page carries both a question layout and a submit layout, handed to its own script,
 * while PageBook on the book receives the two turning buttons. Sheet places all four leaves, so
 * they share one size and one hinge.
 */
using Lab.UI;
using Qalvin.Authoring.Interface;
using Qalvin.Content.App;
using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;

namespace Qalvin.Content.LabKit.Newer;

/// <summary>The template of the question book: light paper between dark covers.</summary>
internal sealed class QuestionBookPanel : IAppPart
{
    /// <summary>Raises the book into the room between the top bar and the hint strip, which it must not reach over.</summary>
    private const float AboveTheHints = 24;

    private const float PageWidth = 440, PageHeight = 480, Rim = 16, FootHeight = 72, PageMargin = 32;

    /// <summary>
    /// Paper needs dark writing, so the pages take this theme while covers and buttons keep the
    /// lab's.
    /// </summary>
    private static readonly Theme OnPaper = Theme.Hall with { Page = Color.Hex(0xFBF8F0), ControlHeight = 40 };

    public void AddTo(AppContent app)
    {
        var root = Widget.Root($"{LabUI_NameEnum.LabQuestion}", Theme.Lab).Ground(Theme.Lab.Scrim).PopsOpen().Hidden();
        // Measures 2 × (440 + 16) = 912 by 16 + 480 + 72 = 568. The rim lies at the sides and the
        // top; the foot takes its place below.
        var book = root.Box("Book", root.Theme.Sheet, Theme.Corner).Border(root.Theme.Line).Shadow(32)
            .Size(2 * (PageWidth + Rim), Rim + PageHeight + FootHeight).At(Alignment.Center, 0, -AboveTheHints);
        Endpaper(book, "FrontCover", isRight: false, "思考题", "每页一题，翻页作答。\n全部作答后才能上传成绩。");
        Endpaper(book, "BackCover", isRight: true, "答题结束", "可以翻回去修改答案。");
        // Added after the endpapers, and so drawn over the one on the same side: Page0 covers
        // BackCover and Page1 covers FrontCover. The spine's shade comes last, to lie over both.
        Page(book, "Page0", isRight: true);
        Page(book, "Page1", isRight: false);
        book.Box("Spine", Color.Black with { A = 0.22f }).Size(2, PageHeight).At(Alignment.Top, 0, Rim);

        // The two buttons stand 68 to either side of the spine. They must exist before PageBook is
        // made, which takes both.
        var back = book.Button("BackBtn", "上一页", Emphasis.Secondary, Icon.Back).At(Alignment.Bottom, -68, Rim);
        var forward = book.Button("ForwardBtn", "下一页", icon: Icon.Forward).At(Alignment.Bottom, 68, Rim);
        book.Button("CloseBtn", "合上", Emphasis.Secondary, Icon.Close).At(Alignment.BottomRight, Rim, Rim);
        book.With(new PageBook { BackButton = back.Get<Button>(), ForwardButton = forward.Get<Button>() });
        app.LabPanels.Add(root.With(new LabUI_LabQuestion()).Object);
    }

    /// <summary>A page's rectangle, with its pivot on the spine.</summary>
    private static Widget Sheet(Widget book, string name, bool isRight)
    {
        var sheet = book.Child(name).Size(PageWidth, PageHeight).At(Alignment.Top, 0, Rim);
        // The sheet is anchored at the spine. Pivot 0 lets it extend to the right and 1 to the
        // left, so a turn or a squeeze in width happens about the spine and not about the page's
        // middle.
        sheet.Rect.Pivot = new Vector2(isRight ? 0 : 1, 1);
        return sheet;
    }

    private static void Endpaper(Widget book, string name, bool isRight, string title, string text)
    {
        var inside = Sheet(book, name, isRight).Ground(book.Theme.Card, 4).AsColumn(Alignment.Center, gap: 16, PageMargin);
        inside.Icon("Icon", isRight ? Icon.Success : Icon.Book, 64, book.Theme.Accent);
        inside.Title("Title", title, Alignment.Center);
        inside.Label("Text", text, align: Alignment.Center).Colored(book.Theme.Muted);
    }

    private static void Page(Widget book, string name, bool isRight)
    {
        // Wraps the same rectangle again with the paper theme, so that what is added through page
        // takes its colours from there and not from the book.
        var page = new Widget(Sheet(book, name, isRight).Rect, OnPaper).Ground(OnPaper.Page, 4);
        var question = page.Column("Question", gap: 16, padding: PageMargin).Fill().Hidden();
        question.Caption("Kind").Colored(OnPaper.Accent).Bold();
        question.Label("Topic", size: 18).Bold();
        question.Column("Options").With(new ToggleGroup()).CheckBox("Option", "");

        // Fills the same area as the question. Both start hidden, and the script gets a reference
        // to each so that it can show one without the other.
        var submit = page.Column("Submit", gap: 16, padding: PageMargin).Fill().Hidden();
        submit.Title("Title", "答题结果");
        submit.Label("Text", "答完全部试题后，点击下面的按钮查看对错。", align: Alignment.Center).Grow();
        submit.Button("SubmitBtn", "提交答案");
        page.With(new LabUI_LabQuestionItem { QuestionPage = question.Object, SubmitPage = submit.Object });
    }
}
