using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;

namespace Qalvin.Foundation.Widgets;

/// <summary>One entry of a <see cref="MyDorpdown"/>.</summary>
public sealed class DorpdownOption
{
    public string text = "";
    public Sprite? image;
}

/// <summary>A drop-down made of plain objects, which writes the choice into an input field. It sits on its button.</summary>
public sealed class MyDorpdown : Component
{
    public List<Sprite> sprites = [];
    public InputField? captionInputText;
    public bool CanInput;
    public int value;
    public SceneObject? go_Dorplist;

    /// <summary>An inactive button in the list, copied for each option.</summary>
    public SceneObject? go_Item;

    public List<DorpdownOption> Options = [];

    /// <summary>Carries the chosen text.</summary>
    public Signal<string> OnValueChanged = new();
    public int aaaa;

    private readonly List<SceneObject> CloneItems = [];

    /// <summary>Shows or hides the list, and builds its items anew.</summary>
    public void OnClickDorpDown()
    {
        CloneItems.ForEach(item => item.DestroyNow());
        CloneItems.Clear();
        if (go_Dorplist.Exists())
            go_Dorplist.SetActive(!go_Dorplist.IsActiveSelf);
        if (go_Item.OrNull() is { } template)
            CloneItems.AddRange(Options.Select(option => MakeItem(template, option)));
    }

    public void Down() => go_Dorplist.OrNull()?.SetActive(false);

    public void Open() => go_Dorplist.OrNull()?.SetActive(true);

    public void AddOptions(IEnumerable<DorpdownOption> options) => Options.AddRange(options);

    public void AddOptions(IEnumerable<Sprite> options) =>
        AddOptions(options.Select(image => new DorpdownOption { image = image }));

    public void AddOptions(IEnumerable<string> options) => AddOptions(options.Select(text => new DorpdownOption { text = text }));

    protected override void Start() => Get<Button>()?.Clicked.Add(OnClickDorpDown);

    private SceneObject MakeItem(SceneObject template, DorpdownOption option)
    {
        var item = template.Copy(template.Transform.Parent);
        item.Transform.LocalScale = Vector3.One;
        item.GetInChildren<Text>()?.Content = option.text;
        if (option.image.Exists())
            item.Get<Image>()?.Sprite = option.image;
        item.Get<Button>()?.Clicked.Add(() => Choose(option.text));
        item.SetActive(true);
        return item;
    }

    private void Choose(string text)
    {
        captionInputText.OrNull()?.Text = text;
        Down();
        OnValueChanged.Raise(text);
    }
}
