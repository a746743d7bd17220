/*
 * Handles the moment a feature's truth comes out, and what is said about it. Discovering only
 * marks the feature for the notebook, while exposing switches the price and the current condition
 * from claim to truth. GetExposeDialog gives the words for the player exposing a client's goods,
 * and GetClientExposeDialog those for a client catching the player's label. The latter builds on
 * CreateCustomerConfrontDialog, which picks a complaint by category and then by the true
 * condition. The managers and the audio player are reached through InstanceOrNull, so the state
 * still changes when they are absent.
 */
using static Norvane.Items.ItemFeatureList;

namespace Norvane.Items;

public partial class ItemFeature
{
    private const int ConfrontationPriority = 6;

    private static readonly string[] waterScamDiscoveredLine =
    [
        "dialog_expose_water_scam_1",
        "dialog_expose_water_scam_2",
        "dialog_expose_water_scam_3",
    ];

    public static string GetRandomWaterScamDiscoveredLine() =>
        LocHelper.GetLocalizedDialogue(RNG.GetRandomElement(waterScamDiscoveredLine));

    /// <summary>
    /// Asks only whether a client is present; isExposable and isFeatureExposed are for the caller
    /// to check.
    /// </summary>
    public bool CanExposeFeature() => PlayerStore.Instance.currentClientInstance != null;

    /// <summary>Lets the truth count, or the claim again. An item that has left the store is not changed any more.</summary>
    public void SetExposed(bool value)
    {
        // Must come before GetCurrentItemCondition, which picks the side by this flag. Passing
        // false therefore runs the claim's action again. The flag changes even when the parent
        // item cannot be found; only the action is skipped.
        isFeatureExposed = value;
        if (
            useCondition
            && GetCurrentItemCondition() is { } current
            && current.HasOnActivateAction()
            && GetParentItem() is { } item
        )
            current.ExecuteOnActivateAction(item);
    }

    public void ExposeFeature(bool lowkey = false, bool playBad = false)
    {
        // The truth has to count before RefreshUI below, or the screen would be redrawn with the
        // claim's percentage.
        SetExposed(true);
        isExposing = false;
        // The two sounds are independent: lowkey silences only the victory beat, so lowkey with
        // playBad still plays the scam sound.
        if (!lowkey)
            NorvaneAudioPlayer.InstanceOrNull?.PlayBeatVictory();
        if (playBad)
            NorvaneAudioPlayer.InstanceOrNull?.audioExposeScam.Play();
        NegociationUIManager.InstanceOrNull?.RefreshUI();
    }

    public void DiscoverFeature()
    {
        // Set before the notebook is updated, so that the update sees the new state. The price
        // does not move, because GetCurrentValueMod never reads this flag.
        isFeatureDiscovered = true;
        NotebookUIManager.InstanceOrNull?.UpdateUI();
        NotebookUIManager.InstanceOrNull?.OnFeatureDiscovered();
    }

    /// <summary>What is said when the player exposes this feature of a client's goods.</summary>
    public Dialogue? GetExposeDialog()
    {
        switch (category)
        {
            case DurabilityHelper.DURABILITY_TAG:
                return DurabilityHelper.GetExposeDialog(this);
            case CATEGORY_WATER_PURITY:
                return WaterFeatureHelper.GetWaterFeatureDialog(this);
            case CATEGORY_CHEMICAL_PURITY:
                return ChemicalProductHelper.GetChemicalFeatureDialog(this);
            default:
                // Other categories have no line, so callers must be ready for null.
                Debug.Log("ERROR: ExposeDialog not found for this feature");
                return null;
        }
    }

    public Dialogue GetClientExposeDialog()
    {
        var dialogue = CreateCustomerConfrontDialog();
        // Overrides the priority of whatever dialogue came back, including one made by
        // InsCigaretteHelper.
        dialogue.priority = ConfrontationPriority;
        return dialogue;
    }

    /// <summary>What a client says on catching a false label of the player's.</summary>
    public Dialogue CreateCustomerConfrontDialog()
    {
        // Without a parent item or a text from the helper, a cigarette falls through to the
        // generic complaint, as the switch below has no arm for it.
        if (
            category == CATEGORY_GENUINE_CIGARETTE
            && GetParentItem() is { } pack
            && InsCigaretteHelper.GetCustomerConfrontDialogue(pack) is { text: not null } dialogue
        )
            return dialogue;

        var complaint = category switch
        {
            CATEGORY_WATER_PURITY => WaterComplaint(),
            CATEGORY_GENUINE_INJECTOR => InjectorComplaint(),
            CATEGORY_CHEMICAL_PURITY => ChemicalComplaint(),
            _ => null,
        };
        complaint ??= LocHelper.GetLocalizedOrDefault(
            "Dialogue",
            "dialog_expose_label_generic",
            "That label is a lie. I'll count it for what it really is."
        );
        return new Dialogue().SetText("CLIENT", complaint);
    }

    /// <summary>
    /// Goes by the true purity, not the labelled one. A purity not listed, or a missing real
    /// condition, gets one of the random lines.
    /// </summary>
    private string WaterComplaint() =>
        realCondition?.customValue switch
        {
            ItemConditionList.GutterflowPurity => LocHelper.GetLocalizedDialogue("dialog_expose_water_gutterflow"),
            ItemConditionList.RustWaterPurity => LocHelper.GetLocalizedDialogue("dialog_expose_water_rustwater"),
            ItemConditionList.GhostWaterPurity => LocHelper.GetLocalizedDialogue("dialog_expose_water_ghostwater"),
            ItemConditionList.BaseWaterPurity => LocHelper.GetLocalizedDialogue("dialog_expose_water_basewater"),
            ItemConditionList.HighQualityWaterPurity => LocHelper.GetLocalizedDialogue(
                "dialog_expose_water_highquality"
            ),
            _ => GetRandomWaterScamDiscoveredLine(),
        };

    private string InjectorComplaint() =>
        realCondition?.identifier switch
        {
            "unusableInjector" => LocHelper.GetLocalizedDialogue("dialog_expose_injector_unusable"),
            "expiredInjector" => LocHelper.GetLocalizedDialogue("dialog_expose_injector_expired"),
            _ => LocHelper.GetLocalizedDialogue("dialog_expose_injector_label_wrong"),
        };

    /// <summary>
    /// The identifier becomes the end of the text key, as in "dialog_expose_chemical_junk_grade",
    /// so renaming a grade means renaming its key too. Null leads the caller to the generic
    /// complaint.
    /// </summary>
    private string? ChemicalComplaint() =>
        realCondition?.identifier
            is "pharma_grade"
                or "near_pharma"
                or "street_standard"
                or "cut_product"
                or "junk_grade"
                or "starch_grade"
            ? LocHelper.GetLocalizedDialogue("dialog_expose_chemical_" + realCondition.identifier)
            : null;
}
