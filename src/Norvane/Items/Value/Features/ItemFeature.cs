using Norvane.Mods;

namespace Norvane.Items;

/// <summary>
/// One thing about an item that bears on its price. It has two sides, what is claimed and what is true, and the claim
/// counts until the feature is exposed. The sides are either two conditions or two plain texts with a percentage each.
/// </summary>
public partial class ItemFeature
{
    public const string NEGO_TOOL_SCALE = "NEGO_TOOL_SCALE";

    // Older saves hold these with no stage of their own.
    private static readonly HashSet<string> legacyFinalStageIds =
    [
        "bargainDiscount",
        "bargainMarkup",
        "bargainBuyingMarkup",
        "bargainBuyingDiscount",
        "blackmailDiscount",
        "blackmailMarkup",
        "threatenDiscount",
        "threatenMarkup",
    ];

    public FeatureType featureType;
    public ValueStage valueStage;
    public int parentItemUniqueId;
    public string? publicDisplay;
    public string? actualDisplay;
    public string? removedByTool;

    /// <summary>The true percentage of a plain feature.</summary>
    public int valueModifier;

    public bool initiallyShown = true;
    public bool isFeatureExposed;
    public bool isExposing;

    /// <summary>The player has noted it in the notebook.</summary>
    public bool isFeatureDiscovered;

    public ItemCondition? fakeCondition;
    public ItemCondition? realCondition;
    public bool useCondition;
    public bool usePreExposeValue;

    /// <summary>The claimed percentage of a plain feature.</summary>
    public int preExposeValueModifier;

    public bool isExposable = true;
    public bool isPublicHidden;

    /// <summary>Free for whoever made the feature; water keeps its labelled purity here.</summary>
    public int customIntValue1;

    public bool isDisabled;

    /// <summary>The mod whose code made the feature, if a mod's did: an item buried in features names its maker.</summary>
    internal readonly ModManifest? madeBy = ModRunWatch.CurrentOwner;

    public ItemFeature() { }

    public ItemFeature(string category) => this.category = category;

    public ItemFeature(FeatureType featureType) => this.featureType = featureType;

    /// <summary>An item has at most one feature of each identifier.</summary>
    [Saved]
    public string identifier { get; set; } = "";

    [Saved]
    public string category
    {
        get;
        set => field = value ?? "";
    } = "";

    [Saved]
    public bool isFeatureMatch { get; set; }

    private ItemCondition Claim => fakeCondition ?? throw NoConditions();
    private ItemCondition Truth => realCondition ?? throw NoConditions();

    public ItemFeature SetValueStage(ValueStage stage)
    {
        valueStage = stage;
        return this;
    }

    public ItemFeature SetPublicDisplay(string text)
    {
        publicDisplay = text;
        return this;
    }

    public ItemFeature SetActualDisplay(string text)
    {
        actualDisplay = text;
        return this;
    }

    public ItemFeature SetValueModifier(int percent)
    {
        valueModifier = percent;
        return this;
    }

    public ItemFeature SetExposedValueMod(int percent) => SetValueModifier(percent);

    public ItemFeature SetPreExposedValueMod(int value, bool flag = true)
    {
        (preExposeValueModifier, usePreExposeValue) = (value, flag);
        return this;
    }

    public ItemFeature SetTool(string tool)
    {
        removedByTool = tool;
        return this;
    }

    public ItemFeature SetConditions(ItemCondition fake, ItemCondition real)
    {
        (useCondition, fakeCondition, realCondition) = (true, fake, real);
        return this;
    }

    public ItemFeature SetPublicHidden(bool hidden)
    {
        isPublicHidden = hidden;
        return this;
    }

    public ItemFeature SetFeatureDiscovered(bool discovered)
    {
        isFeatureDiscovered = discovered;
        return this;
    }

    public ItemFeature StartExposing()
    {
        isExposing = true;
        return this;
    }

    public ValueStage GetValueStage() =>
        valueStage is ValueStage.Market or ValueStage.Final ? valueStage
        : featureType == FeatureType.Event ? ValueStage.Market
        : legacyFinalStageIds.Contains(identifier) ? ValueStage.Final
        : ValueStage.Innate;

    /// <summary>The percentage that counts now.</summary>
    public int GetCurrentValueMod() =>
        isFeatureExposed ? GetActualValueModifier()
        : useCondition || usePreExposeValue ? GetFakeValueModifier()
        : 0;

    public ItemCondition? GetCurrentItemCondition() => isFeatureExposed ? realCondition : fakeCondition;

    public int GetActualValueModifier() => useCondition ? Truth.modValue : valueModifier;

    public int GetFakeValueModifier() => useCondition ? Claim.modValue : preExposeValueModifier;

    public bool IsFeatureMatch() => useCondition ? Claim.IsSameAs(Truth) : isFeatureMatch;

    public bool IsExposed() => isFeatureExposed;

    public bool IsInitiallyShown() => initiallyShown;

    public bool IsFeatureDiscovered() => isFeatureDiscovered;

    public string? GetToolNeeded() => removedByTool;

    public bool GetPublicHidden() => useCondition ? Claim.hiddenAsPublic : isPublicHidden;

    public string GetCategory() => category;

    public bool IsCategory(string other) => category == other;

    public bool WillClientExposeFeature() =>
        useCondition ? Truth.modValue < Claim.modValue
        : usePreExposeValue ? valueModifier >= preExposeValueModifier
        : valueModifier > 0;

    public bool IsRealFeatureCheaper() =>
        useCondition && Truth.modValue == 0 && Claim.modValue == 0
            ? Truth.compareValue < Claim.compareValue
            : WillClientExposeFeature();

    public GameItem? GetParentItem() => NorvaneEntry.InstanceOrNull?.FindItemByUniqueID(parentItemUniqueId);

    private InvalidOperationException NoConditions() => new($"The feature '{identifier}' lacks its conditions.");
}
