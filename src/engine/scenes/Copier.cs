/*
 * Copies in two passes that share one table from originals to their twins. CopyTree first builds
 * the new objects, transforms and shallow component copies and fills the table; Repoint then
 * replaces what the fields of each component twin hold by what Map returns. Map and Repoint call
 * each other to follow nested objects, while LeadsIntoTree decides which delegate targets and
 * closure fields need a copy.
 */
using System.Collections;
using System.Reflection;

namespace Tavi.Engine;

/// <summary>
/// Copies an object tree. References into the tree, also from collections, plain objects, delegates and
/// closures, are re-pointed at the copy; references to other objects and to <see cref="Asset"/>s stay.
/// </summary>
internal sealed class Copier
{
    private static readonly Func<object, object> Clone = typeof(object)
        .GetMethod(nameof(MemberwiseClone), BindingFlags.Instance | BindingFlags.NonPublic)!
        .CreateDelegate<Func<object, object>>();

    /// <summary>
    /// Keyed by identity, so equal but separate objects get separate twins, and one object reached
    /// by two paths gets one.
    /// </summary>
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<Component> components = [];

    public static SceneObject Copy(SceneObject source)
    {
        var copier = new Copier();
        var root = copier.CopyTree(source);
        // Waits until the whole tree is in the table, since a component may refer to one further
        // down.
        foreach (var component in copier.components) copier.Repoint(component);
        Renderer.BeginBatch();
        foreach (var component in copier.components) component.Copied();
        return root;
    }

    private SceneObject CopyTree(SceneObject source)
    {
        var copy = new SceneObject(source.Name, source.Transform.CopyAlone())
        {
            Tag = source.Tag,
            Layer = source.Layer,
            Opacity = source.Opacity,
            Active = source.Active,
        };
        (copies[source], copies[source.Transform]) = (copy, copy.Transform);
        foreach (var component in source.Components)
        {
            // The shallow copy still names the source's object and shares what its fields refer
            // to: the first is cleared at once, the second waits for Repoint.
            var twin = component.ShallowCopy();
            twin.Object = null!;
            components.Add(copy.Attach(twin));
            copies[component] = twin;
        }
        foreach (var child in source.Transform.Children) copy.Add(CopyTree(child.Object));
        return copy;
    }

    private object Repoint(object target)
    {
        // A blanked readonly field gets a new instance of its declared type; any other falls back
        // to its type's default.
        var shape = CopyShape.Of(target.GetType());
        foreach (var field in shape.Blanked)
            field.SetValue(target, field.IsInitOnly ? Activator.CreateInstance(field.FieldType) : null);
        foreach (var field in shape.References)
        {
            // A closure holds whatever else its method captured: only what leads into the tree is the copy's own.
            var value = field.GetValue(target);
            if (!shape.IsClosure || LeadsIntoTree(value, [])) field.SetValue(target, Map(value));
        }
        return target;
    }

    /// <summary>
    /// The order of cases matters: the table is asked early so that cycles end and shared objects
    /// stay shared, and the last case enters its clone there before Repoint looks inside it.
    /// </summary>
    private object? Map(object? value) => value switch
    {
        null or Routine => null,
        _ when copies.TryGetValue(value, out var copy) => copy,
        Delegate call => Delegate.Combine(Array.ConvertAll(call.GetInvocationList(), Rebind)),
        _ when CopyShape.Of(value.GetType()).IsShared => value,
        Array array => MapArray(array),
        IDictionary dictionary => MapDictionary(dictionary),
        IEnumerable set when CopyShape.Of(value.GetType()).IsSet => MapSet(set),
        _ => Repoint(copies[value] = Clone(value)),
    };

    /// <summary>
    /// A null target, as a static method has, leads nowhere, so that delegate is kept.
    /// </summary>
    private Delegate Rebind(Delegate call) =>
        LeadsIntoTree(call.Target, []) ? Delegate.CreateDelegate(call.GetType(), Map(call.Target), call.Method) : call;

    private Array MapArray(Array source)
    {
        var copy = (Array)(copies[source] = source.Clone());
        if (source.Rank == 1 && CopyShape.MayRefer(source.GetType().GetElementType()!))
            for (var i = 0; i < source.Length; i++) copy.SetValue(Map(source.GetValue(i)), i);
        return copy;
    }

    // Hashed collections are refilled, because a re-pointed key has another hash.
    private IDictionary MapDictionary(IDictionary source)
    {
        var copy = (IDictionary)EmptyLike(source);
        foreach (DictionaryEntry entry in source) copy[Map(entry.Key)!] = Map(entry.Value);
        return copy;
    }

    private object MapSet(IEnumerable source)
    {
        var copy = EmptyLike(source);
        foreach (var item in source) copy.GetType().GetMethod("Add")!.Invoke(copy, [Map(item)]);
        return copy;
    }

    /// <summary>
    /// Enters the copy in the table while still empty, so an item that leads back to the collection
    /// finds it. The comparer carries over, so keys match by the same rule.
    /// </summary>
    private object EmptyLike(object source) =>
        copies[source] = Activator.CreateInstance(source.GetType(), source.GetType().GetProperty("Comparer")!.GetValue(source))!;

    /// <summary>
    /// The seen set ends cycles: an object met again adds nothing, since its first visit already
    /// searches it.
    /// </summary>
    private bool LeadsIntoTree(object? value, HashSet<object> seen)
    {
        if (value is null || !seen.Add(value)) return false;
        if (copies.ContainsKey(value)) return true;
        if (value is Delegate call) return call.GetInvocationList().Any(each => LeadsIntoTree(each.Target, seen));
        var shape = CopyShape.Of(value.GetType());
        if (shape.IsShared) return false;
        return value is Array array
            ? array.Cast<object>().Any(item => LeadsIntoTree(item, seen))
            : shape.References.Any(field => LeadsIntoTree(field.GetValue(value), seen));
    }
}
