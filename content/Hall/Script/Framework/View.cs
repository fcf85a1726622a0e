using System.Reflection;
using HotFixProject.Services;
using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Resources;
using Qalvin.Foundation.Widgets;

namespace HotFixProject.UI;

/// <summary>Drives one copy of a template. It finds the parts by name at any depth, so the layout is free to change.</summary>
internal abstract class View : UIComponent
{
    private readonly Dictionary<string, Transform> parts = [];

    /// <summary>Copies the template that the class names and gives it a view of that class.</summary>
    public static View Create(Type type, Transform? parent)
    {
        var name = type.GetCustomAttribute<TemplateAttribute>()?.Name ?? type.Name;
        var template = Config.UIassetBundle?.LoadAsset<SceneObject>(name)
            ?? throw new InvalidOperationException($"The hall's package has no template {name}.");
        return Drive(type, template.Copy(parent));
    }

    /// <summary>Runs once, when the view is made.</summary>
    protected virtual void Init() { }

    /// <summary>The part of that name; "Name/Child" goes on from there.</summary>
    protected Transform Part(string path)
    {
        if (parts.TryGetValue(path, out var part))
            return part;
        var steps = path.Split('/', 2);
        var first = Owner.Subtree().Find(thing => thing != Owner && thing.Name == steps[0])?.Transform;
        return parts[path] = (steps is [_, var rest] ? first?.Find(rest) : first)
            ?? throw new InvalidOperationException($"{Owner.Name} has no part {path}.");
    }

    protected T Part<T>(string path) where T : class =>
        Part(path).Get<T>() ?? throw new InvalidOperationException($"{Owner.Name}'s {path} has no {typeof(T).Name}.");

    /// <summary>The view that drives a part, made at the first call.</summary>
    protected T Inner<T>(string path) where T : View => Part(path).Get<T>() ?? (T)Drive(typeof(T), Part(path).Owner);

    protected void SetText(string path, string? text) => Part<Text>(path).Content = text ?? "";

    protected void SetShown(string path, bool isShown) => Part(path).Owner.SetActive(isShown);

    protected void OnClick(string path, Action action) => Part<Button>(path).Clicked.Add(WithSound(action));

    /// <summary>For a view that is itself a button.</summary>
    protected void OnClick(Action action) => Get<Button>()?.Clicked.Add(WithSound(action));

    /// <summary>Calls the action when the student picks that tab.</summary>
    protected void OnPick(string path, Action action) => Part<Toggle>(path).Changed.Add(isOn =>
    {
        if (isOn)
            WithSound(action)();
    });

    /// <summary>
    /// Fills an option bar with one option for each text and marks the one at <paramref name="chosen"/>. A click on
    /// another calls <paramref name="pick"/> with its position.
    /// </summary>
    protected void Offer(string bar, IReadOnlyList<string> texts, int chosen, Action<int> pick)
    {
        var options = Part<OptionsSlider>(bar + "/Viewport/Content");
        var template = Part(bar + "/Viewport/Content/Option").Owner;
        options.ResetSlider();
        foreach (var old in options.Transform.Children.Where(child => child.Owner != template && child != options.slider).ToList())
            old.Owner.DestroyNow();
        var buttons = texts.Select((text, index) =>
        {
            var option = template.Copy(template.Transform.Parent);
            option.GetInChildren<Text>()!.Content = text;
            option.SetActive(true);
            var button = option.Get<Button>()!;
            button.Clicked.Add(WithSound(() => pick(index)));
            return button;
        }).ToList();
        options.OnStart(buttons);
        if (chosen > 0 && chosen < buttons.Count)
            options.OnClickBtn(buttons[chosen].Transform);
    }

    /// <summary>Shows one view for each item in a part, reusing those that are there.</summary>
    protected void Fill<TView, TItem>(string path, IReadOnlyList<TItem> items, Action<TView, TItem> show) where TView : View
    {
        var list = Part(path);
        while (list.Children.Count < items.Count)
            Create(typeof(TView), list);
        foreach (var (index, child) in list.Children.Index())
        {
            child.Owner.SetActive(index < items.Count);
            if (index < items.Count && child.Get<TView>() is { } view)
                show(view, items[index]);
        }
    }

    private static View Drive(Type type, SceneObject target)
    {
        var view = (View)target.Add(type);
        view.Init();
        return view;
    }

    private static Action WithSound(Action action) => () =>
    {
        Cues.Click();
        action();
    };
}
