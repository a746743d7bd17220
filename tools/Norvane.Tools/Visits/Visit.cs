using System.Reflection;

namespace Norvane.Tools;

/// <summary>One way for a client to come to the counter.</summary>
/// <param name="Name">The identifier and the factory, as far as there are any.</param>
public sealed record Visit(string Name, Func<GameSession, StoreClient> Make)
{
    /// <summary>The registered clients, those that only their factory can make, and the visits that need setting up.</summary>
    public static IEnumerable<Visit> All()
    {
        var arranged = Workshop.Marked<VisitAttribute>().ToList();
        var replaced = arranged.Select(visit => visit.Mark.Name).ToHashSet();
        var identifiers = StoreClientListDict.storeClientDict.ToLookup(entry => entry.Value.Method, entry => entry.Key);
        var factories = typeof(StoreClient)
            .Assembly.GetExportedTypes()
            .Where(type => type.Namespace == typeof(StoreClient).Namespace)
            .SelectMany(ClientChecks.Factories<StoreClient>)
            .Where(factory =>
                factory.Name.StartsWith("Create", StringComparison.Ordinal)
                || factory.DeclaringType == typeof(StoreClientUniqueList)
            )
            .Union(identifiers.Select(entry => entry.Key))
            .Where(factory => !replaced.Contains(factory.Name) && !replaced.Overlaps(identifiers[factory]));
        return
        [
            .. factories.Select(factory => Plain(factory, identifiers[factory])),
            .. arranged.Select(visit => new Visit(
                visit.Mark.Name,
                visit.Method.CreateDelegate<Func<GameSession, StoreClient>>()
            )),
        ];
    }

    private static Visit Plain(MethodInfo factory, IEnumerable<string> identifiers) =>
        new(string.Join(' ', identifiers.Append($"{factory.DeclaringType?.Name}.{factory.Name}")), _ =>
            factory.CreateDelegate<Func<StoreClient>>()()
        );
}
