using System.Reflection;
using System.Runtime.CompilerServices;

namespace Valdrake.Engine.Scenes;

/// <summary>
/// Makes static state belong to the running scene. Every settable static field, property and event of a tracked
/// assembly goes back to its first value when the scene ends, so one process can boot game after game.
/// What is <c>static readonly</c> is left alone, and so must never change.
/// </summary>
public static class SceneStatics
{
    private const BindingFlags DeclaredStatics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly HashSet<Assembly> Assemblies = [];
    private static readonly Dictionary<FieldInfo, object?> FirstValues = [];

    /// <summary>Notes the assembly's statics as they are now. Call it before any of them is written.</summary>
    public static void Track(Assembly assembly)
    {
        if (!Assemblies.Add(assembly))
            return;

        var types = assembly.GetTypes().Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)));
        foreach (var field in types.SelectMany(SettableStatics))
        {
            var value = field.GetValue(null);
            if (value is not (null or string or ValueType))
            {
                throw new InvalidOperationException(
                    $"{field.DeclaringType}.{field.Name} starts as an object, whose contents would outlive the " +
                    "scene. Keep it on an instance, or start it as null.");
            }

            FirstValues[field] = value;
        }
    }

    /// <summary>Tracks the statics of a generic type, which has one set for each type argument.</summary>
    internal static void Track(Type constructed)
    {
        foreach (var field in SettableStatics(constructed))
            FirstValues[field] = field.GetValue(null);
    }

    internal static void Reset()
    {
        foreach (var (field, value) in FirstValues)
            field.SetValue(null, value);
    }

    private static IEnumerable<FieldInfo> SettableStatics(Type type) => type.ContainsGenericParameters
        ? []
        : type.GetFields(DeclaredStatics).Where(field => !field.IsInitOnly && !field.IsLiteral);
}
