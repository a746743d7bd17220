using static Norvane.Menu.StartingPerkList;

namespace Norvane.Menu;

/// <summary>A trait chosen for a new run. A good one costs perk points and a bad one gives them back.</summary>
public sealed partial class StartingPerk
{
    public static readonly object[] NoArgs = [];

    /// <summary>English for keys that the string table does not have yet.</summary>
    public static readonly Dictionary<string, string> PendingEnglish = [];

    public string id = "";
    public int cost;

    /// <summary>Extra perk slots, for as long as this perk is chosen.</summary>
    public int maxSlot;
    public List<string> incompatiblePerks = [];
    public StartingPerkType type;

    /// <summary>The mind reprogrammer may add or remove it in the middle of a run.</summary>
    public bool mindEditable;
    public string? rawName;
    public string? rawDescription;

    [NotSaved]
    public string? source;

    [NotSaved]
    public string? iconKey;
    public Func<string?>? nameProvider;
    public Func<string?>? descriptionProvider;

    /// <summary>Saves hold these by number.</summary>
    public enum StartingPerkType
    {
        POSITIVE,
        NEGATIVE,
        NEUTRAL,
    }

    public static string GetPerkTableText(string key, object[] arguments) =>
        PendingEnglish.TryGetValue(key, out var english)
            ? LocHelper.GetLocalizedOrDefault("PerkTable", key, english, arguments)
            : LocHelper.GetLocalizedPerkTable(key, arguments);

    // A mod's perk comes out of a save without its providers, and borrows those of the registered one.
    public string GetLocalizedDisplayName() =>
        OwnText(rawName, nameProvider ?? GetModPerk(id)?.nameProvider) ?? GetPerkTableText($"perk_{id}_name", NoArgs);

    public string GetLocalizedDescription() =>
        OwnText(rawDescription, descriptionProvider ?? GetModPerk(id)?.descriptionProvider)
        ?? GetPerkTableText(GetDescriptionKey(), GetDescriptionArguments());

    public string GetDescriptionKey() => id == AGORAPHOBIA ? "perk_agoraphobia_rest_desc" : $"perk_{id}_desc";

    public object[] GetDescriptionArguments() =>
        id switch
        {
            SAVING => [SAVING_CREDITS],
            BAD_LEASE => [BAD_LEASE_VALUE],
            CONVICT => [CONVICT_VALUE, CONVICT_VALUE_REWARD],
            MODEL_CITIZEN => [MODEL_CITIZEN_VALUE, MODEL_CITIZEN_VALUE_REWARD],
            WELL_CONNECTED => [WELL_CONNECTED_VALUE],
            PUBLIC_ENEMY => [PUBLIC_ENEMY_VALUE],
            DIPLOMATIC => [DIPLOMATIC_VALUE],
            // Loose talk adds to a record what a hard stare takes off it.
            INTIMIDATING or BLABBERMOUTH => [INTIMIDATING_VALUE],
            NICOTINE_ADDICTION or NARCOTIC_ADDICTION or ALCOHOL_ADDICTION => [ADDICTION_PENALTY],
            COLORFUL_CHARACTER => [COLORFUL_CHARACTER_VALUE],
            ASCETIC => [ASCETIC_INVENTORY_WIDTH],
            ZOZA_FAVORITE => [ZOZA_FAVORITE_UPGRADE_DISCOUNT, ZOZA_FAVORITE_INSURANCE_DISCOUNT],
            ZOZA_BAD_SIDE => [ZOZA_BAD_SIDE_UPGRADE_MARKUP, ZOZA_BAD_SIDE_INSURANCE_MARKUP],
            AUG_MENACE => [AUG_MENACE_KILL_REWARD_BONUS],
            TINKERER => [TINKERER_KEEP_CHANCE],
            CAREFUL_SCAVENGER => [CAREFUL_SCAVENGER_ATTEMPT_PENALTY],
            SYCOPHANT => [SYCOPHANT_START_REP, SYCOPHANT_REP_GAIN_BONUS, SYCOPHANT_BUDGET_BONUS],
            AWFUL_NEGOTIATOR => [AWFUL_NEGOTIATOR_PRICE_PENALTY],
            PRIME_REAL_ESTATE => [PRIME_REAL_ESTATE_VALUE],
            REVOLUTION_SYMPATHIZER => [REVOLUTION_SYMPATHIZER_VALUE],
            AGORAPHOBIA => [AGORAPHOBIA_REST_NIGHTS],
            DEGENERATIVE_OSTEOARTHRITIS =>
            [
                OSTEOARTHRITIS_MIN_ATTEMPTS,
                UsualScavengingAttempts,
                OSTEOARTHRITIS_BANDAGE_COUNT,
            ],
            KNOWN_SNITCH => [KNOWN_SNITCH_REP_PENALTY],
            _ => NoArgs,
        };

    public string ResolveProvider(Func<string?> provider) => ModText.Ask(provider, nameof(StartingPerk), id) ?? id;

    private string? OwnText(string? raw, Func<string?>? provider) =>
        !string.IsNullOrEmpty(raw) ? raw
        : provider is null ? null
        : ResolveProvider(provider);
}
