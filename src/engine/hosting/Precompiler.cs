using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tavi.Engine;

/// <summary>
/// Compiles code on a spare core before it is first called, which would otherwise stall the frame of a child's first tap.
/// </summary>
public static class Precompiler
{
    private const BindingFlags Own =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public static void Begin(Assembly game) =>
        new Thread(() => Compile(typeof(Precompiler).Assembly, game))
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
        }.Start();

    private static void Compile(params Assembly[] assemblies)
    {
        var methods = assemblies.SelectMany(assembly => assembly.GetTypes())
            .Where(type => !type.ContainsGenericParameters && !type.IsSubclassOf(typeof(Delegate)))
            .SelectMany(type => type.GetMembers(Own).OfType<MethodBase>())
            .Where(method => !method.IsAbstract && !method.ContainsGenericParameters && method.GetMethodBody() is not null);
        foreach (var method in methods) RuntimeHelpers.PrepareMethod(method.MethodHandle);
    }
}
