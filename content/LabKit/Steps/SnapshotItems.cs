/*
 * Works out, for one scene object at a time, what its ILSItem must record for snapshots. Equip is
 * the way in: it wakes the object, merges the material properties and component fields found by
 * the two helpers into the item's lists, then sets the flags for the kinds of state present. It
 * changes more than the item, since the object is left active and a liquid's shared material may
 * gain a value.
 */
using System.Reflection;
using Qalvin.Engine;
using Qalvin.Engine.Animation;
using Qalvin.Engine.Picking;
using Qalvin.Engine.Rendering;
using Qalvin.Foundation.Registry;
using Qalvin.Instruments;
using Qalvin.Scene.Behaviours;
using Qalvin.Steps;
using Qalvin.Steps.Snapshots;
using static Qalvin.Engine.Rendering.LiquidMaterial;

namespace Qalvin.Content.LabKit.Steps;

/// <summary>Decides what the snapshots keep of a lab's apparatus: everything that a step script can change.</summary>
public static class SnapshotItems
{
    /// <summary>
    /// Serves as the filter as well as the translation: the match is on the exact type, so a field
    /// of another type, such as an enum or a double, is not kept.
    /// </summary>
    private static readonly Dictionary<Type, E_ClassType> MemberTypes = new()
    {
        [typeof(bool)] = E_ClassType.Bool,
        [typeof(int)] = E_ClassType.Int,
        [typeof(float)] = E_ClassType.Float,
        [typeof(string)] = E_ClassType.String,
        [typeof(Vector3)] = E_ClassType.Vector3,
    };

    /// <summary>Gives the thing its <see cref="ILSItem"/>, unless it is a bare marker. What an author has listed stays.</summary>
    public static void Equip(SceneObject thing)
    {
        // A marker that is inactive goes on all the same, because its state must be noted and the
        // object woken.
        var isBare = thing.Transform.Children.Count == 0 && thing.Components.All(part => part is Transform or ObjID);
        if (isBare && thing.IsActiveSelf)
            return;
        var item = thing.GetOrAdd<ILSItem>();

        // An inactive object would register no ID.
        item.isStartActive &= thing.IsActiveSelf;
        // Must follow the line above, which reads the state that this one overwrites. As that line
        // uses &=, a second call finds the object active but leaves a recorded false as it is.
        thing.SetActive(true);
        item.MatInfoArray = [.. item.MatInfoArray.Union(MaterialProperties(thing))];
        item.ClassReflectArray = [.. item.ClassReflectArray.Union(thing.Components.SelectMany(Members))];
        // Set after both lists are merged, since two of the flags depend on their lengths. The |=
        // keeps flags that an author has set.
        item._type |= E_ILSTYPE.TransformInfo | E_ILSTYPE.Parent
            | If(thing.Get<MeshRenderer>() is not null || thing.Get<Light>() is not null, E_ILSTYPE.MeshRender)
            | If(item.MatInfoArray.Length > 0, E_ILSTYPE.MatInfo)
            | If(thing.StepItem() is not null, E_ILSTYPE.StepItem)
            | If(thing.Get<TextMesh>() is not null, E_ILSTYPE.TextMesh)
            | If(item.ClassReflectArray.Length > 0, E_ILSTYPE.Reflection)
            | If(thing.LabStepItem() is not null, E_ILSTYPE.LabStepItem)
            | If(thing.Get<Collider>() is not null, E_ILSTYPE.Collider);

        static E_ILSTYPE If(bool isPresent, E_ILSTYPE kind) => isPresent ? kind : 0;
    }

    /// <summary>
    /// All that liquids have, and the colours of a part that is of one material, such as a lamp or a test paper.
    /// </summary>
    private static IEnumerable<MatInfo> MaterialProperties(SceneObject thing)
    {
        // A text's material is left out, and an object without a renderer yields nothing.
        var materials = thing.Get<TextMesh>() is null ? thing.Get<MeshRenderer>()?.SharedMaterials ?? [] : [];
        foreach (var (slot, material) in materials.Index())
        {
            var isLiquid = material.Shading == Shading.Liquid;
            // Gives the property a value before it is listed below. The write goes to the shared
            // material, so it reaches whatever else uses that material.
            if (isLiquid && !material.Has(AlphaScale))
                material.SetFloat(AlphaScale, 1);
            // These five are listed for a liquid without asking whether the material has them; the
            // four in the loop below are listed for any material, but only where it has them.
            string[] floats = isLiquid ? [Level, IsWorld, WorldBase, AlphaScale, IsBand] : [];
            foreach (var name in floats.Concat(new[] { BandStart, BandEnd, TotalLevel, BoundaryLevel }.Where(material.Has)))
                yield return new MatInfo { MatID = slot, PropertyName = name };
            // Here the check covers the whole list, base colour included. An object with three
            // solid materials gets no base colours, yet each slot is still searched for the upper,
            // lower and emission colours.
            string[] colors = isLiquid || materials.Count == 1 ? [Material.ColorProperty] : [];
            foreach (var name in colors.Concat([UpperColor, LowerColor, Material.EmissionProperty]).Where(material.Has))
                yield return new MatInfo { MatID = slot, PropertyName = name, propertyType = E_MatPropertyType.Color };
        }
    }

    /// <summary>
    /// Names the members to keep for one component. Equipment offers its public, writable instance
    /// fields, inherited ones too, but of those that EquipmentBase itself declares only IsPower. A
    /// component of another kind than the four yields nothing.
    /// </summary>
    private static IEnumerable<ClassReflectInfo> Members(Component component)
    {
        IEnumerable<(string Name, Type Type)> members = component switch
        {
            ParticleEmitter => [(nameof(ParticleEmitter.IsEmitting), typeof(bool))],
            Animator => [(nameof(Animator.Enabled), typeof(bool))],
            AnimatorTool => [(nameof(AnimatorTool.StateText), typeof(string))],
            EquipmentBase => component.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public)
                .Where(field => !field.IsInitOnly)
                .Where(field => field.DeclaringType != typeof(EquipmentBase) || field.Name == nameof(EquipmentBase.IsPower))
                .Select(field => (field.Name, field.FieldType)),
            _ => [],
        };
        // The filter runs before the lookup, so MemberTypes has an entry for each member that gets
        // there.
        return members.Where(member => MemberTypes.ContainsKey(member.Type)).Select(member => new ClassReflectInfo
        {
            ClassName = component.GetType().Name,
            fieldName = member.Name,
            classType = MemberTypes[member.Type],
        });
    }
}
