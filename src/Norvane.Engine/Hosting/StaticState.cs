using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Norvane.Engine.Hosting;

/// <summary>
/// Lets one process play many games. It remembers every static field of the engine and the game, and all that can be
/// reached from them, as they were before the first game, and writes it all back before each later one. Objects are
/// restored in place, so read-only fields keep pointing at the same lists and tables.
/// </summary>
[KeptBetweenGames]
public static class StaticState
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly HashSet<Assembly> Assemblies = [];
    private static readonly HashSet<object> Remembered = new(ReferenceEqualityComparer.Instance);
    private static readonly List<Action> Restorers = [];

    /// <summary>Call before the assemblies' code first runs, and again whenever it should forget all that happened.</summary>
    public static void Reset(params IEnumerable<Assembly> assemblies)
    {
        foreach (var restore in Restorers)
            restore();

        var types = assemblies.Where(Assemblies.Add).SelectMany(assembly => assembly.GetTypes());
        var fields = types.Where(HoldsGameState).SelectMany(StaticFields).ToList();

        // One class's initialiser may fill another's table, so all run before anything is remembered.
        foreach (var field in fields)
            RuntimeHelpers.RunClassConstructor(field.DeclaringType!.TypeHandle);
        foreach (var field in fields)
            Remember(field, owner: null);
    }

    private static bool HoldsGameState(Type type) =>
        !type.ContainsGenericParameters && !type.FullName!.Contains('<') && !IsKept(type);

    private static bool IsKept(MemberInfo member) => member.IsDefined(typeof(KeptBetweenGamesAttribute));

    private static IEnumerable<FieldInfo> StaticFields(Type type) =>
        type.GetFields(Declared | BindingFlags.Static).Where(field => !field.IsLiteral && !IsKept(field));

    private static void Remember(FieldInfo field, object? owner)
    {
        if (field.FieldType.IsPointer)
            return;
        var value = field.GetValue(owner);
        if (!field.IsInitOnly)
            Restorers.Add(() => field.SetValue(owner, value));
        RememberContents(value);
    }

    private static void RememberContents(object? value)
    {
        if (value is null || !CanChange(value.GetType()) || !Remembered.Add(value))
            return;

        if (IsWeakTable(value.GetType()))
        {
            RememberWeakTable(value);
            return;
        }

        if (value is Array array)
        {
            var copy = (Array)array.Clone();
            Restorers.Add(() => Array.Copy(copy, array, array.Length));
            if (!array.GetType().GetElementType()!.IsPrimitive)
                foreach (var element in array)
                    RememberContents(element);
            return;
        }

        for (var type = value.GetType(); type is not null; type = type.BaseType)
            foreach (var field in type.GetFields(Declared | BindingFlags.Instance))
            {
                // A struct was copied with whatever holds it; only what it points to is left to remember.
                if (type.IsValueType)
                    RememberContents(field.GetValue(value));
                else
                    Remember(field, value);
            }
    }

    // A weak table's entries are reached through no field, so they are copied out and written back whole.
    private static void RememberWeakTable(object table)
    {
        var entries = ((IEnumerable)table).Cast<object>().ToList();
        var clear = table.GetType().GetMethod("Clear")!;
        var addOrUpdate = table.GetType().GetMethod("AddOrUpdate")!;
        Restorers.Add(() =>
        {
            clear.Invoke(table, null);
            foreach (var entry in entries)
                addOrUpdate.Invoke(table, [Part(entry, "Key"), Part(entry, "Value")]);
        });
    }

    private static object? Part(object pair, string name) => pair.GetType().GetProperty(name)!.GetValue(pair);

    private static bool IsWeakTable(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(ConditionalWeakTable<,>);

    private static bool CanChange(Type type) =>
        IsWeakTable(type)
        || type.IsArray
        || (Assemblies.Contains(type.Assembly) && !type.IsEnum && !type.IsSubclassOf(typeof(Delegate)) && !IsKept(type))
        || type.Namespace == "System.Collections.Generic"
        || (
            type.IsGenericType
            && (type.GetGenericTypeDefinition() == typeof(Lazy<>) || type.IsAssignableTo(typeof(ITuple)))
        );
}
