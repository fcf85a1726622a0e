using System.Reflection;
using Qalvin.Engine;

namespace Qalvin.Foundation.Panels;

/// <summary>What the panels of both runtimes share. It sits on the root of the panel's template.</summary>
public abstract class Panel : Component
{
    public bool isLoadUI = true;

    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    internal abstract UIPanelType Kind { get; }

    /// <summary>Runs once, after the panel is created and its marked fields are bound.</summary>
    public virtual void Init() => isLoadUI = true;

    public virtual void OnEnter(object?[] objects) => OnEnter();

    /// <summary>Shows the panel above its siblings.</summary>
    public virtual void OnEnter()
    {
        Owner.SetActive(true);
        Transform.SetAsLastSibling();
    }

    public virtual void OnExit() => Owner.SetActive(false);

    /// <summary>Calls the public method of that name, if any. Missing values take their defaults; a surplus is dropped.</summary>
    public virtual void ReceiveMsg(string msgName, params object?[]? objs)
    {
        objs ??= [];
        var method = GetType().GetMethods(BindingFlags.Instance | BindingFlags.Public)
            .Where(candidate => candidate.Name == msgName)
            .OrderBy(candidate => candidate.GetParameters().Skip(objs.Length).Any(parameter => !parameter.HasDefaultValue))
            .ThenBy(candidate => candidate.GetParameters().Length < objs.Length)
            .ThenBy(candidate => candidate.MetadataToken)
            .FirstOrDefault();
        if (method is null)
            return;
        var values = method.GetParameters()
            .Select((parameter, i) => i < objs.Length ? objs[i] : parameter.HasDefaultValue ? Type.Missing : null);
        method.Invoke(this, BindingFlags.DoNotWrapExceptions, null, [.. values], null);
    }

    public virtual void OnPause() { }

    public virtual void OnResume() { }

    /// <summary>Fills the fields that carry <see cref="UIComponentPathAttribute"/>.</summary>
    internal void BindMarkedFields()
    {
        for (var type = GetType(); type is not null; type = type.BaseType)
        {
            foreach (var field in type.GetFields(OwnFields))
            {
                if (field.GetCustomAttribute<UIComponentPathAttribute>() is { } mark)
                    Bind(field, mark.path);
            }
        }
    }

    /// <summary>A panel that never woke gets no callback from the engine, yet its <see cref="Init"/> must be undone.</summary>
    internal void Discard() => OnDestroy();

    /// <summary>May run twice: when the manager discards the panel, and when its object goes.</summary>
    protected override void OnDestroy() => Owner.Destroy();

    private void Bind(FieldInfo field, string path)
    {
        if ((string.IsNullOrEmpty(path) ? Owner : Transform.Find(path)?.Owner) is not { } found)
            Log.Info("不存在当前路径: " + path);
        else if (field.FieldType == typeof(SceneObject))
            field.SetValue(this, found);
        else
            field.SetValue(this, found.Components.FirstOrDefault(field.FieldType.IsInstanceOfType));
    }
}
