using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Foundation.Panels;

namespace Qalvin.Authoring.Interface;

/// <summary>
/// One rectangle of an interface under construction. Nouns (<see cref="Label"/>, <see cref="Button"/>, <see cref="Row"/>) add a
/// named child in the theme's look and return it; the other methods adjust this rectangle and return it.
/// </summary>
/// <example><code>
/// var panel = Widget.Root("Quit", Theme.Lab).With(new QuitPanel()).PopsOpen();
/// var box = panel.Dialog("Box", "退出实验");
/// box.Label("Text", "确定要退出吗？");
/// var buttons = box.Row("Buttons", Alignment.Right);
/// buttons.Button("No", "取消", Emphasis.Secondary);
/// buttons.Button("Yes", "退出").Width(120);
/// return panel.Object;
/// </code></example>
public sealed partial class Widget(RectTransform rect, Theme theme)
{
    public RectTransform Rect => rect;

    public SceneObject Object => rect.Owner;

    public Theme Theme => theme;

    /// <summary>The descendant at that path, to adjust or rename a part of a control.</summary>
    public Widget this[string path] =>
        new(rect.Find(path) as RectTransform ?? throw new ArgumentException($"{rect.Path} has no {path}.", nameof(path)), theme);

    /// <summary>A bare rectangle that fills its parent. Without a parent it is the dormant root of a template.</summary>
    public static Widget Root(string name, Theme theme, Transform? parent = null)
    {
        var root = new RectTransform();
        _ = parent is null ? SceneObject.Dormant(name, root) : SceneObject.Create(name, root, parent);
        return new Widget(root.Stretch(), theme);
    }

    /// <summary>A screen canvas of the theme's size; dormant without a parent. The scene also needs an event system.</summary>
    public static Widget Canvas(string name, Theme theme, Transform? parent = null, int order = 0) =>
        Root(name, theme, parent).With(new Canvas { ReferenceSize = theme.CanvasSize, SortingOrder = order });

    /// <summary>A bare rectangle: it fills this one or, in a row or column, takes the room its content asks for.</summary>
    public Widget Child(string name)
    {
        var child = new Widget(RectTransform.Create(name, rect).Stretch(), theme);
        if (Object.Get<VerticalLayout>() is { ChildAlignment.Fraction.X: 0 })
            child.Element.FlexibleWidth = 1;
        return child;
    }

    public T Get<T>() where T : class =>
        Object.Get<T>() ?? throw new InvalidOperationException($"{rect.Path} has no {typeof(T)}.");

    public Widget With(Component component)
    {
        Object.Add(component);
        return this;
    }

    /// <summary>Adjusts one of this rectangle's components.</summary>
    public Widget Set<T>(Action<T> adjust) where T : class
    {
        adjust(Get<T>());
        return this;
    }

    public Widget Named(string name)
    {
        Object.Name = name;
        return this;
    }

    public Widget Hidden()
    {
        Object.SetActive(false);
        return this;
    }

    /// <summary>Moves this rectangle to another parent, with its anchors and offsets as they are.</summary>
    public Widget Under(Widget parent)
    {
        rect.SetParent(parent.Rect, keepWorldPose: false);
        return this;
    }

    /// <summary>The pointer passes through this rectangle and everything in it.</summary>
    public Widget ClickThrough()
    {
        Object.GetOrAdd<CanvasGroup>().BlocksRaycasts = false;
        return this;
    }

    /// <summary>Adds a panel animation that fades in and shrinks into place. It starts closed.</summary>
    public Widget PopsOpen() => With(new UIPanelAnimation
    {
        animationType = UIPanelAnimationType.Size,
        uIPanelAnimation1 = { Size = new Vector3(1.06f), isControlAlpha = true },
    });

    /// <summary>Adds a panel animation that fades in while sliding, from that offset (Y up), to the present place.</summary>
    public Widget SlidesIn(float x, float y)
    {
        var open = new Vector3(rect.AnchoredPosition, 0);
        // The animation does not move the panel to its closed place by itself, so the first opening would only fade.
        rect.AnchoredPosition += new Vector2(x, y);
        return With(new UIPanelAnimation
        {
            animationType = UIPanelAnimationType.Move,
            uIPanelAnimation2 = { openPos = open, closePos = open + new Vector3(x, y, 0), isControlAlpha = true },
        });
    }
}
