/*
 * Builds a base plate with two handles and three open frames on it, each with a block of foam
 * inside, and gives the frames' nodes to MuJu in order. The foam's colour can be chosen by the
 * caller.
 */
using Qalvin.Authoring.Modelling;
using Qalvin.Engine;
using Qalvin.Instruments.HandTools;

namespace Qalvin.Content.Apparatus.Machines;

/// <summary>A steel plate with three moulds for bars, <see cref="MuJu"/>. They are "模具1" to "模具3", from the left.</summary>
public static class MouldModel
{
    public const float Width = 0.15f, Depth = 0.11f, Height = 0.018f;

    private const float Plate = 0.007f;

    public static SceneObject Create(Color? foam = null)
    {
        const float Across = 0.042f, Along = 0.096f, Wall = 0.006f, Deep = Height - Plate;
        var handle = Shape.Tube(
            0.0025f, 0.008f, [new(0, 0, -0.025f), new(0.022f, 0, -0.025f), new(0.022f, 0, 0.025f), new(0, 0, 0.025f)]);
        var set = new Model("模具").Shadow(0.55f, isRound: false).Receives(Height, 0.02f)
            .Pickable(new Vector3(-Width / 2, 0, -Depth / 2), new Vector3(Width / 2, Height, Depth / 2))
            .Add(Shape.Box(Width, Plate, Depth, bevel: 0.002f), Palette.Metal(0x6E767E))
            .Add(handle.At(Width / 2, Plate / 2, 0).MirroredX(), Palette.Steel);

        // The cross walls are 0.03 long and fit between the two side walls, so the corners don't
        // overlap.
        var frame = Shape.Box(Wall, Deep, Along).Row(2, Across - Wall)
            + Shape.Box(Across - 2 * Wall, Deep, Wall).Row(2, 0, z: Along - Wall);
        // Select is lazy: the parts are added only when the list is spread below, and a second
        // pass would add them again.
        var moulds = Enumerable.Range(1, 3).Select(number =>
        {
            var mould = set.Part($"模具{number}", (number - 2) * 0.047f, Plate).Add(frame, Palette.Steel);
            // The foam stands 1 mm above the walls, which makes it 0.012 thick, as
            // SpecimenModels.BlankThickness is.
            mould.Part(MuJu.FoamName)
                .Add(Shape.Box(Across - 2 * Wall, Deep + 0.001f, Along - 2 * Wall, bevel: 0.002f),
                    Palette.Powder(foam ?? Color.Hex(0xF3E7BE)));
            return mould.Node;
        });
        return set.BuildAs(new MuJu { MuJus = [.. moulds] });
    }
}
