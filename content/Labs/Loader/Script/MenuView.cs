using System.Globalization;
using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;

namespace HotFixProject;

/// <summary>Drives one piece of the menu, whose parts it finds by their paths beneath its own object.</summary>
public abstract class MenuView : Component
{
    protected static string Format(double score) => score.ToString("0.0", CultureInfo.InvariantCulture);

    protected T Part<T>(string path) where T : class => Transform.Require<T>(path);

    protected SceneObject Part(string path) => Part<Transform>(path).Owner;

    protected void SetText(string path, string? text) => Part<Text>(path).Content = text ?? "";

    protected void SetShown(string path, bool isShown) => Part(path).SetActive(isShown);

    protected void OnClick(string path, Action action) => Part<Button>(path).Clicked.Add(action);

    /// <summary>Shows that many copies of a scroll list's first item, which itself stays hidden.</summary>
    protected List<SceneObject> Repeat(string list, int count)
    {
        var content = Part<Transform>($"{list}/Viewport/Content");
        while (content.Children.Count <= count)
            content.Children[0].Owner.Copy(content);
        var copies = content.Children.Skip(1).Select(child => child.Owner).ToList();
        foreach (var (index, copy) in copies.Index())
            copy.SetActive(index < count);
        return copies[..count];
    }
}
