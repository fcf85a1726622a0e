using Qalvin.Engine;
using Qalvin.Engine.UI.Controls;

namespace Qalvin.Tests.Harness;

/// <summary>
/// Something a student points at: words on the screen, an object's name or path, an object, a component or a screen point.
/// Words and paths are looked up anew each time, so a target can be waited for.
/// </summary>
public sealed class Target
{
    private readonly string description;
    private readonly Func<IEnumerable<Spot>> find;

    private Target(string description, Func<IEnumerable<Spot>> find) => (this.description, this.find) = (description, find);

    /// <summary>The things that may be meant, the likeliest first.</summary>
    public List<Spot> Candidates => [.. find()];

    /// <summary>Texts of exactly these words and objects whose path ends so; else texts that contain the words.</summary>
    public static implicit operator Target(string words) => new($"\"{words}\"", () => Search(words));

    public static implicit operator Target(SceneObject thing) => new(thing.Transform.Path, () => [Spot.Of(thing)]);

    public static implicit operator Target(Component component) => component.Owner;

    public static implicit operator Target(Vector2 point) => new($"the point {point}", () => [new PointSpot(point)]);

    /// <summary>Of several alike, the one that is closest kin to <paramref name="neighbour"/>, such as a card's button.</summary>
    public Target Beside(Target neighbour) => new($"{this} beside {neighbour}", () =>
    {
        if (neighbour.Candidates.MinBy(spot => spot.Aim(Purpose.See).Obstacle is not null)?.Thing is not { } near)
            return [];
        var byKinship = find().GroupBy(spot => SharedAncestors(spot.Thing?.Transform, near.Transform));
        return byKinship.MaxBy(group => group.Key)?.ToList() ?? [];
    });

    public override string ToString() => description;

    private static IEnumerable<Spot> Search(string words)
    {
        var texts = TextSpot.All().Where(spot => spot.Words.Contains(words, StringComparison.Ordinal))
            .OrderBy(spot => spot.Text.Owner.GetInParents<Selectable>() is null)
            .ToLookup(spot => spot.Words.Trim() == words, Spot (spot) => new TextSpot(spot.Text, words));
        var ending = "/" + words.TrimStart('/');
        var named = SceneObject.FindAll<Transform>()
            .Where(node => ending.EndsWith(node.Owner.Name, StringComparison.Ordinal))
            .Where(node => node.Path.EndsWith(ending, StringComparison.Ordinal));
        var exact = texts[true].Concat(named.Select(node => Spot.Of(node.Owner))).ToList();
        return exact.Count > 0 ? exact : texts[false];
    }

    private static int SharedAncestors(Transform? node, Transform other) =>
        node is null ? 0 : SharedAncestors(node.Parent, other) + (other.IsUnder(node) ? 1 : 0);
}
