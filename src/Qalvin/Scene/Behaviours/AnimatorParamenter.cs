/*
 * Carries one parameter between an animator and text: the constructor reads it out, and SetValue
 * writes it back by the name of its kind.
 */
using System.Globalization;
using Qalvin.Engine.Animation;

namespace Qalvin.Scene.Behaviours;

/// <summary>One animator parameter as it is written into an animator's state text.</summary>
public sealed class AnimatorParamenter
{
    public string? _Name;
    public string? _Type;
    public string? _Value;

    public AnimatorParamenter() { }

    public AnimatorParamenter(AnimatorParameter parameter, Animator animator)
    {
        (_Name, _Type) = (parameter.Name, parameter.Kind.ToString());
        // Numbers use the invariant culture, as SetValue does, so 0.5 stays "0.5" where the system
        // writes decimal commas. Other kinds, such as triggers, get null.
        _Value = parameter.Kind switch
        {
            ParameterKind.Bool => animator.GetBool(_Name) ? bool.TrueString : bool.FalseString,
            ParameterKind.Int => animator.GetInt(_Name).ToString(CultureInfo.InvariantCulture),
            ParameterKind.Float => animator.GetFloat(_Name).ToString(CultureInfo.InvariantCulture),
            _ => null,
        };
    }

    /// <summary>
    /// A type that matches no case sets nothing. A null value becomes empty text, which makes the
    /// parse throw for these three kinds.
    /// </summary>
    public void SetValue(Animator animator)
    {
        var (name, value) = (_Name ?? "", _Value ?? "");
        switch (_Type)
        {
            case nameof(ParameterKind.Bool): animator.SetBool(name, bool.Parse(value)); break;
            case nameof(ParameterKind.Int): animator.SetInt(name, int.Parse(value, CultureInfo.InvariantCulture)); break;
            case nameof(ParameterKind.Float): animator.SetFloat(name, float.Parse(value, CultureInfo.InvariantCulture)); break;
        }
    }
}
