namespace HotFixProject.UI;

/// <summary>One of several things to pick, with a mark when it is the chosen one.</summary>
internal abstract class Choice : View
{
    private Action? pick;

    public void Show(string? text, bool isChosen, Action pick)
    {
        this.pick = pick;
        SetText("Text", text);
        SetShown("Mark", isChosen);
    }

    protected override void Init() => OnClick(() => pick?.Invoke());
}

/// <summary>A school of the school list.</summary>
internal sealed class SchoolRow : Choice;
