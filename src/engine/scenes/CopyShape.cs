/*
 * Works out by reflection, once per type, how a copy should treat it: share it whole, blank some
 * fields, or follow fields that may hold references. Callers enter through Of, which builds and
 * stores a shape on the first request.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tavi.Engine;

/// <summary>What the <see cref="Copier"/> needs to know of a type, worked out once.</summary>
internal sealed class CopyShape
{
    private const BindingFlags Own =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, CopyShape> Known = [];
    private static readonly Type[] Identities =
        [typeof(SceneObject), typeof(Component), typeof(Transform), typeof(Scene), typeof(Asset)];

    private CopyShape(Type type)
    {
        var ours = type.Assembly == typeof(CopyShape).Assembly
            || type.Assembly.GetReferencedAssemblies().Any(name => name.FullName == typeof(CopyShape).Assembly.FullName);
        var container = type.IsArray || type.IsValueType || type.Namespace == typeof(List<>).Namespace;
        // A class counts as ours if its assembly is this one or references it. Identity types stay
        // shared even so.
        IsShared = !(ours || container) || Identities.Any(type.IsAssignableTo);
        IsClosure = type.IsDefined(typeof(CompilerGeneratedAttribute)) && type.IsNested;
        IsSet = type.IsGenericType && type.GetGenericTypeDefinition() == typeof(HashSet<>);

        List<FieldInfo> fields = [];
        // GetFields omits private fields of base classes, so each level is read separately.
        // Stopping at Component leaves its own fields out of both lists.
        for (var level = type; level is not null && level != typeof(Component); level = level.BaseType)
            fields.AddRange(level.GetFields(Own));
        Blanked = [.. fields.Where(field => field.IsDefined(typeof(NotCopiedAttribute)))];
        References = [.. fields.Except(Blanked).Where(field => MayRefer(field.FieldType))];
    }

    /// <summary>Things with an identity of their own, and other libraries' objects, are never cloned.</summary>
    public bool IsShared { get; }

    public bool IsClosure { get; }
    public bool IsSet { get; }
    public FieldInfo[] Blanked { get; }
    public FieldInfo[] References { get; }

    public static CopyShape Of(Type type) => Known.TryGetValue(type, out var shape) ? shape : Known[type] = new(type);

    /// <summary>
    /// Primitives end the recursion, since an int's only instance field is itself an int. A struct
    /// of two ints gives false; one holding a List gives true.
    /// </summary>
    public static bool MayRefer(Type type) => type.IsValueType
        ? !type.IsPrimitive && type.GetFields(Own).Any(field => MayRefer(field.FieldType))
        : !type.IsPointer && type != typeof(string) && !type.IsAssignableTo(typeof(Asset));
}
