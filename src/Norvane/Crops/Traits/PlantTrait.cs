/*
 * Holds the data and callbacks that describe one plant trait, and the chained methods that fill
 * them in. Each chained method changes this same instance and returns it, so a trait is built in
 * one expression and a reference taken early also sees later settings. The hooks and requirements
 * are only stored here and have to be run by other code, while the stat, liquid and name members
 * work out their answers from the fields on each call.
 */
namespace Norvane.Crops;

/// <summary>A heritable property of a seed, carried at a whole-number rank.</summary>
public sealed class PlantTrait
{
    public const int UNLIMITED_RANK = int.MaxValue;

    public string id;
    public string englishName;
    public string englishDescription;
    public Func<string>? nameProvider;
    public Func<string>? descriptionProvider;

    /// <summary>Per rank, in the genome's complexity; negative for the traits that count as bad.</summary>
    public int complexity;
    public int maxRank = 1;
    public string exclusiveGroup = "";
    /// <summary>
    /// Holds the percentage at rank one; GetStatPercent derives the value for the actual rank
    /// through RankedPercent. Setting the same stat twice keeps the last value.
    /// </summary>
    public OrderedDictionary<string, float> statPercentPerRank = [];
    public Action<PlantTraitContext>? onHarvestItem;
    public Action<GameItem, int>? onStartGrowing;
    public Action<GameItem, GameItem, int>? onGrowTick;
    public Func<int, string>? describeRank;
    public Func<PlantDefinition, bool>? cropRequirement;
    public int complexityOffsetPerRank;
    public bool locked;
    public bool perennial;
    /// <summary>
    /// Feeds IsChemical, ProducedLiquids and the description. Setting it puts nothing into produce
    /// by itself; that takes a harvest hook that calls PlantTraitList.Infuse.
    /// </summary>
    public string infusionLiquid = "";
    public List<(string moduleId, string liquidId)> conversions = [];
    public bool appliesToSeedProduce;
    public Func<GameItem, bool>? seedRequirement;
    public List<string> incompatibleTraits = [];

    public PlantTrait(string id, string displayName, int complexity, string description)
    {
        this.id = id;
        englishName = displayName;
        this.complexity = complexity;
        englishDescription = description;
    }

    /// <summary>
    /// The provider is asked on each read, so the name can follow a change of language. Setting the
    /// name changes only the English fallback, which stays out of sight while a provider returns
    /// text.
    /// </summary>
    public string displayName
    {
        get => nameProvider?.Invoke() ?? PlantGeneticsText.TraitName(id, englishName);
        set => englishName = value;
    }

    public string description
    {
        get => descriptionProvider?.Invoke() ?? PlantGeneticsText.TraitDescription(id, englishDescription);
        set => englishDescription = value;
    }

    public bool IsUnlimited => maxRank == UNLIMITED_RANK;

    /// <summary>
    /// The second test catches a trait whose own complexity is 0 but which raises the genome's,
    /// such as complex_genome with an offset of 4 per rank.
    /// </summary>
    public bool IsNegative => complexity < 0 || complexityOffsetPerRank > 0;

    public bool IsChemical => !string.IsNullOrEmpty(infusionLiquid) || conversions.Count > 0;

    public bool IsSpecial => perennial || IsChemical;

    public bool ActsOnProduce => onHarvestItem is not null;

    public PlantTrait Stat(string stat, float percentAtRankOne)
    {
        statPercentPerRank[stat] = percentAtRankOne;
        return this;
    }

    /// <summary>
    /// A rank below 1 is raised to 1, so MaxRank(0) gives the same limit as the default.
    /// </summary>
    public PlantTrait MaxRank(int rank)
    {
        maxRank = Math.Max(1, rank);
        return this;
    }

    public PlantTrait Unlimited()
    {
        maxRank = UNLIMITED_RANK;
        return this;
    }

    public PlantTrait Exclusive(string group)
    {
        exclusiveGroup = group;
        return this;
    }

    /// <summary>
    /// There is one slot for this hook, so a second call replaces the first hook instead of adding
    /// to it.
    /// </summary>
    public PlantTrait OnHarvestItem(Action<PlantTraitContext> hook)
    {
        onHarvestItem = hook;
        return this;
    }

    public PlantTrait OnStartGrowing(Action<GameItem, int> hook)
    {
        onStartGrowing = hook;
        return this;
    }

    public PlantTrait OnGrowTick(Action<GameItem, GameItem, int> hook)
    {
        onGrowTick = hook;
        return this;
    }

    public PlantTrait Describe(Func<int, string> describe)
    {
        describeRank = describe;
        return this;
    }

    public PlantTrait Named(Func<string> name, Func<string> description)
    {
        (nameProvider, descriptionProvider) = (name, description);
        return this;
    }

    public PlantTrait RequiresCrop(Func<PlantDefinition, bool> requirement)
    {
        cropRequirement = requirement;
        return this;
    }

    public PlantTrait ComplexityOffset(int perRank)
    {
        complexityOffsetPerRank = perRank;
        return this;
    }

    public PlantTrait Locked()
    {
        locked = true;
        return this;
    }

    public PlantTrait Perennial()
    {
        perennial = true;
        return this;
    }

    public PlantTrait Infuses(string liquidId)
    {
        infusionLiquid = liquidId;
        return this;
    }

    public PlantTrait AppliesToSeedProduce()
    {
        appliesToSeedProduce = true;
        return this;
    }

    /// <summary>
    /// The order of calls matters: Infuse takes the first entry whose module is present.
    /// </summary>
    public PlantTrait ConvertedBy(string moduleId, string liquidId)
    {
        conversions.Add((moduleId, liquidId));
        return this;
    }

    public PlantTrait RequiresSeed(Func<GameItem, bool> requirement)
    {
        seedRequirement = requirement;
        return this;
    }

    public PlantTrait IncompatibleWith(params string[] traitIds)
    {
        incompatibleTraits.AddRange(traitIds);
        return this;
    }

    /// <summary>One direction only: the genetics ask both ways.</summary>
    public bool IsIncompatibleWith(string traitId) => incompatibleTraits.Contains(traitId);

    /// <summary>
    /// Gives 0 for a rank below 1 or a stat the trait does not touch. Callers that compute percent
    /// / 100 + 1 then get a factor of 1, which changes nothing.
    /// </summary>
    public float GetStatPercent(string stat, int rank) =>
        rank < 1 || !statPercentPerRank.TryGetValue(stat, out var percent)
            ? 0
            : PlantGeneticsHelper.RankedPercent(percent, rank);

    /// <summary>
    /// Lists what the trait could put into produce, whichever modules are present: the dream cap
    /// trait gives its own liquid first, then the nightmare cap one.
    /// </summary>
    public IEnumerable<string> ProducedLiquids()
    {
        if (!string.IsNullOrEmpty(infusionLiquid))
            yield return infusionLiquid;
        foreach (var (_, liquid) in conversions)
            yield return liquid;
    }
}
