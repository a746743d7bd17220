/*
 * Works out which class of water a client sees and what is said when the label and the contents
 * disagree. ShownPurity is the base for the display name and the hazard check: the true purity
 * once the feature is exposed, the label's claim until then. The dialogue methods compare exact
 * purities instead, and expose the feature when the player's line runs.
 */
namespace Norvane.Liquids;

// What clients make of water, which they judge by the class it shows.
public static partial class WaterFeatureHelper
{
    private const int HonestyReputation = 3;
    private const int ComplaintPriority = 4;

    /// <summary>
    /// In class order, because the position of a name in WATER_DISPLAY picks the key.
    /// </summary>
    private static readonly string[] WrongClassKeys =
    [
        "water_wrong_pure",
        "water_wrong_high_quality",
        "water_wrong_base",
        "water_wrong_ghost",
        "water_wrong_rust",
        "water_wrong_gutter",
    ];

    public static string GetCurrentWaterDisplay(GameItem item) =>
        ShownPurity(item) is { } purity ? GetWaterDisplayName(purity) : "";

    /// <summary>
    /// Goes by what is shown, so foul water under a good label does not count until it is exposed.
    /// If nothing is shown, the comparison with null is false.
    /// </summary>
    public static bool IsLabelledHazardousWater(GameItem item) =>
        !item.IsTag("CHEMICAL_PRODUCT_TAG")
        && !WaterHelper.IsEmpty(item)
        && GetWaterFeature(item) is { isDisabled: false }
        && ShownPurity(item) < ItemConditionList.BaseWaterPurity;

    public static Dialogue? GetWaterFeatureDialog(ItemFeature feature)
    {
        if (feature.GetParentItem() is not { } item)
            return null;
        var dialogue = new Dialogue();
        UpdateWaterFeatureDialog(dialogue, WaterHelper.GetWaterPurity(item), feature.customIntValue1, feature);
        return dialogue;
    }

    /// <summary>
    /// Leaves the dialogue untouched when both numbers are equal. Otherwise the exact purities
    /// decide, so 9810 under a label of 9850 counts as worse even within one class.
    /// </summary>
    public static void UpdateWaterFeatureDialog(Dialogue dialogue, int actualPurity, int label, ItemFeature feature)
    {
        if (actualPurity == label)
            return;
        var isBetter = actualPurity > label;
        var (player, client) = isBetter
            ? ("water_higher_player", "water_higher_client")
            : GetPurityArrayIndex(actualPurity) switch
            {
                BASE_WATER_INDEX => ("water_base_player", "water_ghost_client"),
                GHOSTWATER_INDEX => ("water_ghost_player", "water_ghost_client"),
                RUST_WATER_INDEX => ("water_rust_player", "water_rust_client"),
                GUTTERFLOW_WATER_INDEX => ("water_gutter_player", "water_gutter_client"),
                _ => ("water_incorrect_player", "water_incorrect_client"),
            };
        dialogue
            .SetText(Dialogue.PlayerTitle, LocHelper.GetLocalizedMechanic(player))
            .SetStartAction(() =>
            {
                // The client is read when the action runs, not when the dialogue is built. Only
                // water better than its label earns reputation, while the feature is exposed
                // either way.
                if (isBetter && PlayerStore.Instance.CurrentClient is { } seller)
                    StoreReputation.ModReputation(seller.clientFaction, HonestyReputation, notify: true);
                feature.ExposeFeature();
            })
            .NextDialogue()
            .SetText(Dialogue.ClientTitle, LocHelper.GetLocalizedMechanic(client));
    }

    /// <param name="text">The client's own complaint; without one they name the class they were shown.</param>
    public static void OnWrongItemPlaceWaterClient(StoreClient client, GameItem item, string? text = null)
    {
        if (!GeneralHelper.IsItemOwned(item))
            return;
        // An empty or unknown display gives index -1, for which ElementAtOrDefault returns null,
        // and the default complaint is used.
        if (string.IsNullOrEmpty(text))
            text = LocHelper.GetLocalizedMechanic(
                WrongClassKeys.ElementAtOrDefault(Array.IndexOf(WATER_DISPLAY, GetCurrentWaterDisplay(item)))
                    ?? "water_wrong_default"
            );
        DialogUIManager.Instance.StartDialogue(
            new Dialogue().SetText(client.displayName, text).Ranked(ComplaintPriority)
        );
    }

    /// <summary>
    /// The claim is read from the label's condition, which stands for a whole class, not from the
    /// exact number in customIntValue1.
    /// </summary>
    private static int? ShownPurity(GameItem item) =>
        GetWaterFeature(item) is not { } feature ? null
        : feature.IsExposed() ? WaterHelper.GetWaterPurity(item)
        : feature.fakeCondition?.customValue;
}
