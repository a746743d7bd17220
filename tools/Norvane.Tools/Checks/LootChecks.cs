/*
 * Holds the loot registry and the pre-built item helper against the code that uses them. One check
 * looks up each id that the two master classes name, then walks the registered tables for entries
 * that cannot be made. The other finds the builders by reflection and runs each through Build,
 * which makes up its arguments. Both start a run before they look anything up.
 */
using System.Reflection;

namespace Norvane.Tools;

internal static class LootChecks
{
    private static readonly string[] Heaps = ["junk_pile", "scrap_pile", "fresh_scrap_pile"];

    /// <summary>These mean nothing without the claim and the truth that only their builders give them.</summary>
    private static readonly string[] NeverRolled =
    [
        "food_stamp",
        "packet_red_cigarette",
        "large_purple_injector",
        "hand",
    ];

    /// <summary>What to hand a builder, by the name of its parameter.</summary>
    private static readonly Dictionary<string, object> Samples = new()
    {
        ["purity"] = "INGOT_PURITY_LOW",
        ["liquidId"] = "water",
        ["sex"] = "FEMALE",
        ["amount"] = 120,
        ["lines"] = Heaps,
    };

    [Check("loot tables")]
    private static void EveryEntryCanBeFound(ContentCheck check)
    {
        check.Try("loot files", () => check.Game.StartRun());
        foreach (var id in NamedBy<TableMaster>())
            check.Require(LootRegistry.HasTable(id), $"loot {id}", "has no file in content/loot/tables");
        foreach (var id in NamedBy<TableGroupMaster>())
            check.Require(LootRegistry.HasGroup(id), $"loot {id}", "has no file in content/loot/groups");

        foreach (var table in LootRegistry.TableIds)
        foreach (var id in LootRegistry.GetTableEntries(table).Select(entry => entry.id))
        {
            // The dumping ground is judged by Heaps alone, so "junk_pile" passes there but in
            // another table must be known to ItemSpawner.
            var isKnown = table == TableMaster.POI_dumpingGround ? Heaps.Contains(id) : ItemSpawner.Knows(id);
            check.Require(isKnown, $"loot {table}", $"names '{id}', which nothing makes");
            check.Require(!NeverRolled.Contains(id), $"loot {table}", $"names '{id}', which cannot be made plain");
        }
    }

    [Check("pre-built sets")]
    private static void EverySetCanBeMade(ContentCheck check)
    {
        check.Game.StartRun();

        // Luck enough for every step of every crate to come up.
        check.Game.Store.healthData.luck = 5000;
        // Builders that take a GameItem are left out, as Build has none to give and its last case
        // would throw on a type that is no enum.
        var builders = typeof(PreBuiltItemHelper)
            .GetMethods()
            .Where(method => method.ReturnType == typeof(GameItem))
            .Where(method => method.GetParameters().All(parameter => parameter.ParameterType != typeof(GameItem)));
        foreach (var builder in builders)
        {
            foreach (var flag in (bool[])[false, true])
                check.Try($"set {builder.Name}", () => Build(builder, flag).Destroy());
        }
    }

    /// <summary>
    /// Yields the names of the constants, not their values, so a field must be spelled exactly like
    /// its id. Static readonly fields are not literals and are passed over.
    /// </summary>
    private static IEnumerable<string> NamedBy<T>() =>
        typeof(T).GetFields().Where(field => field.IsLiteral).Select(field => field.Name);

    private static GameItem Build(MethodInfo builder, bool flag)
    {
        // A sample found by name goes before the parameter's type: an int called "amount" gets
        // 120, any other int gets 20. The sample must suit the parameter's type, or Invoke throws.
        var arguments = Array.ConvertAll(builder.GetParameters(), parameter => Samples.GetValueOrDefault(
                parameter.Name!
            )
            ?? parameter.ParameterType switch
            {
                var type when type == typeof(bool) => flag,
                var type when type == typeof(int) => 20,
                var type when type == typeof(string) => "Sample",
                var type => Enum.ToObject(type, flag ? 1 : 0),
            });
        // Without this flag a builder's own exception would arrive wrapped in a
        // TargetInvocationException.
        return (GameItem)builder.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null)!;
    }
}
