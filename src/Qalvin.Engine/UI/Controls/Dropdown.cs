namespace Qalvin.Engine.UI.Controls;

/// <summary>Picks one of several texts from a list that opens over everything else.</summary>
public class Dropdown : Selectable
{
    public Signal<int> Changed = new();
    public Text? Caption;

    /// <summary>An inactive child with a canvas of its own order. It opens below the control or, short of room, above.</summary>
    public ScrollArea? List;

    /// <summary>An inactive entry in the list's content, copied for each option.</summary>
    public Toggle? Item;

    public float TallestList = 240;

    /// <summary>The order of the sheet that catches clicks outside the open list, which lies one above.</summary>
    private const int BlockerOrder = 30_000;
    private const float Gap = 4;

    [Saved] private List<string> options = [];
    [Saved] private int chosen;
    private readonly List<SceneObject> entries = [];
    private SceneObject? blocker;

    public IReadOnlyList<string> Options
    {
        get => options;
        set
        {
            Close();
            options = [.. value];
            SetQuietly(chosen);
        }
    }

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get => chosen;
        set
        {
            var before = chosen;
            SetQuietly(value);
            if (chosen != before)
                Changed.Raise(chosen);
        }
    }

    public bool IsOpen => blocker is not null;

    /// <summary>Chooses without raising <see cref="Changed"/>.</summary>
    public void SetQuietly(int index)
    {
        chosen = Math.Max(0, Math.Min(index, options.Count - 1));
        Caption.OrNull()?.Content = options.ElementAtOrDefault(chosen) ?? "";
    }

    public void Open()
    {
        if (IsOpen || !IsUsable || !List.Exists() || !Item.Exists() || Canvas.Of(Transform) is not { } canvas)
            return;
        blocker = MakeBlocker(canvas.Root);
        Lift(List.Owner, BlockerOrder + 1);
        List.Owner.SetActive(true);
        for (var index = 0; index < options.Count; index++)
            entries.Add(MakeEntry(Item, index));
        Place(List);
        if (entries.ElementAtOrDefault(chosen)?.Transform is RectTransform entry)
            List.Reveal(entry);
    }

    public void Close()
    {
        if (blocker is not { } sheet)
            return;
        blocker = null;
        List.OrNull()?.Owner.SetActive(false);
        entries.ForEach(entry => entry.DestroyNow());
        entries.Clear();
        DestroyBlocker(sheet);
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (Accepts(pointer))
            Open();
    }

    /// <summary>The last thing that happens whenever the list closes, with or without a new choice.</summary>
    protected virtual void DestroyBlocker(SceneObject blocker)
    {
        blocker.SetActive(false);
        blocker.Destroy();
    }

    protected override void Start() => SetQuietly(chosen);

    protected override void Update()
    {
        if (Input.WasPressed(Key.Escape))
            Close();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    private static void Lift(SceneObject part, int order)
    {
        var canvas = part.GetOrAdd<Canvas>();
        (canvas.OverridesSorting, canvas.SortingOrder) = (true, order);
    }

    private SceneObject MakeBlocker(Canvas root)
    {
        var sheet = RectTransform.Create("Blocker", root.Transform).Stretch().Owner;
        Lift(sheet, BlockerOrder);
        sheet.Add(new Image { Color = Color.Clear });
        sheet.Add<PointerSignals>().Clicked.Add(_ => Close());
        return sheet;
    }

    private SceneObject MakeEntry(Toggle item, int index)
    {
        var entry = item.Owner.Copy(item.Transform.Parent);
        var toggle = entry.GetOrAdd<Toggle>();
        entry.Name = $"Item {index}";
        entry.GetInChildren<Text>()?.Content = options[index];
        toggle.IsOn = index == chosen;
        toggle.Changed.Add(_ =>
        {
            Value = index;
            Close();
        });
        entry.SetActive(true);
        return entry;
    }

    private void Place(ScrollArea list)
    {
        var rect = list.RectTransform;
        var height = Math.Min(TallestList, list.Content.OrNull()?.Size.Y ?? TallestList);
        Hang(below: true);
        if (rect.ScreenRect.Y < 0)
            Hang(below: false);

        void Hang(bool below)
        {
            var edge = below ? 0 : 1;
            (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (new(0, edge), new(1, edge), new(0.5f, 1 - edge));
            (rect.SizeDelta, rect.AnchoredPosition) = (new(0, height), new(0, below ? -Gap : Gap));
        }
    }
}
