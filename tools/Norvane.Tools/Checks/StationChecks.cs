/*
 * Makes the station's events, blueprints and requests within a started run and checks what they
 * name: identifiers, actions and items. Factories without parameters are found through
 * ClientChecks and invoked, while blueprints go through Inspect. The newspaper's small ads and the
 * marketplace's item lists are checked beside them.
 */
namespace Norvane.Tools;

/// <summary>Events and requests put their text keys together out of stems, so each is simply made.</summary>
internal static class StationChecks
{
    private static readonly Type[] EventCatalogues =
    [
        typeof(EventListNormal),
        typeof(EventListSpecial),
        typeof(EventListUnique),
        typeof(EventListInnate),
        typeof(EventListCosmetic),
    ];

    [Check("station events")]
    private static void Events(ContentCheck check)
    {
        check.Game.StartRun();
        foreach (var factory in EventCatalogues.SelectMany(ClientChecks.Factories<StoreEvent>))
            check.Try($"event {factory.Name}", () => ((StoreEvent)factory.Invoke(null, null)!).GetEventPriceEffect());
        // This one takes an argument, which the loop above does not supply, so it is called by
        // hand and its slip is made as well.
        check.Try("event nutrifruitHarvest", () => EventListNormal.CreateNutrifruitHarvest(1).CreateSlip(1));

        StoreEventBlueprint[] blueprints =
        [
            .. StoreEventManager.normalEventBlueprints,
            .. StoreEventManager.cosmeticEventBlueprints,
            .. StoreOperationManager.operationBlueprints,
        ];
        foreach (var blueprint in blueprints)
            check.Try($"event {blueprint.identifier}", () => Inspect(check, blueprint));

        // Ads are numbered from 1, so the count itself is the last number.
        for (var number = 1; number <= NewsUIManager.SmallAdCount; number++)
            check.Text("UI", NewsUIManager.SmallAdKey(number), wantedBy: "the newspaper");
    }

    [Check("requests")]
    private static void Requests(ContentCheck check)
    {
        check.Game.StartRun();
        // Both making the request and looking up its required item happen inside the Try, under
        // the factory's name.
        foreach (var factory in ClientChecks.Factories<StoreRequest>(typeof(StoreRequestList)))
            check.Try($"request {factory.Name}", () =>
                check.Item(((StoreRequest)factory.Invoke(null, null)!).requiredItem, factory.Name)
            );

        string[] drawn =
        [
            .. StoreRequestList.UL_REQUEST,
            .. StoreRequestList.UL_REQUEST_CHARITY,
            .. StoreRequestList.LOWER_STAY_AWAKE_ITEMS,
        ];
        foreach (var item in drawn)
            check.Item(item, wantedBy: "the marketplace");
    }

    private static void Inspect(ContentCheck check, StoreEventBlueprint blueprint)
    {
        // Runs inside the caller's Try, so a blueprint without a function throws there under its
        // own identifier.
        var made = blueprint.storeEventFunc!();
        var subject = $"event {blueprint.identifier}";
        // The identifier is held by both the blueprint and the event it makes, and the two must
        // agree.
        check.Require(made.identifier == blueprint.identifier, subject, $"is made as '{made.identifier}'");

        // Of the operations only the crackdown sends anybody, though all name such an action.
        string?[] actions = made.isFactionOperation ? [] : [made.onActiveActionId, made.addClientFromEventActionId];
        // OfType drops the nulls, so an event that names no action passes.
        foreach (var action in actions.OfType<string>())
            check.Require(StoreEventActionDict.actions.ContainsKey(action), subject, $"names no action '{action}'");
    }
}
