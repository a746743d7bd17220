namespace Norvane.Items;

/// <summary>One state that an item can be in, or be said to be in: rusted, genuine, a grade of purity.</summary>
public class ItemCondition
{
    public string display = "";
    public string identifier = "";

    /// <summary>What the condition does to the value, in percent.</summary>
    public int modValue;

    /// <summary>The percentage shown to the player, where that is not <see cref="modValue"/>.</summary>
    public int modValueDisplay;

    /// <summary>The condition rewrites the item's name and value instead of applying a percentage.</summary>
    public bool isTransformative;

    public string category = "";

    /// <summary>As a claim it is not shown; as a truth it is shown without the claim struck out.</summary>
    public bool hiddenAsPublic;

    /// <summary>For water, the purity of its class in basis points.</summary>
    public int customValue;

    public string? onActivateActionId;

    /// <summary>Ranks two conditions whose modifiers are both 0.</summary>
    public int compareValue;

    // Water classes are identified by their translated names, which a change of language would set apart.
    public bool IsSameAs(ItemCondition other) =>
        category == ItemFeatureList.CATEGORY_WATER_PURITY && other.category == category
            ? customValue == other.customValue
            : identifier == other.identifier;

    public bool HasOnActivateAction() => !string.IsNullOrEmpty(onActivateActionId);

    public void ExecuteOnActivateAction(GameItem item)
    {
        if (HasOnActivateAction())
            ItemConditionActionList.ItemConditionActionDict[onActivateActionId!](item);
    }

    public string GetModValueFormated() =>
        Signed(!isTransformative && modValueDisplay == 0 ? modValue : modValueDisplay);

    internal static string Signed(int percent) => percent == 0 ? "0" : RNG.FormatIntDisplay(percent);
}
