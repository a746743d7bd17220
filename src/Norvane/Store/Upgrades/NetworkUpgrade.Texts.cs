/*
 * Finds the words shown for upgrades, their groups and their tabs. Titles, descriptions and the
 * already bought text come from a provider on the definition if there is one, otherwise from the
 * game's text table under a key made from the id. Tabs work the other way round: the game's own
 * text wins over a registered label. Every provider is called through SafeText, so one that throws
 * or returns null yields a fallback instead of breaking the screen.
 */
using static Norvane.Store.NetworkUpgradeList;

namespace Norvane.Store;

public sealed partial class NetworkUpgrade
{
    /// <summary>
    /// Labels by tab id, kept as functions so that the text is asked for anew each time it is
    /// shown.
    /// </summary>
    private static readonly Dictionary<string, Func<string?>> tabLabels = [];

    /// <summary>Groups that are named after something that has a name already.</summary>
    private static readonly Dictionary<string, Func<string?>> subtitleFromOtherTable = new()
    {
        ["Gunsmith"] = () => LocHelper.GetLocalizedNewGame("gunsmith"),
        ["Water"] = () => LocHelper.GetLocalizedNewGame("water_merchant"),
        ["Hydroponic"] = () => LocHelper.GetLocalizedNewGame("hydroponic_farmer"),
        ["Aquaculture"] = () => LocHelper.GetLocalizedNetworkUpgrade("network_AQUACULTURE_title"),
    };

    /// <summary>
    /// A later label for the same tab replaces the earlier one, and a null label withdraws it.
    /// </summary>
    public static void RegisterTabLabel(string? tab, Func<string?>? label)
    {
        if (string.IsNullOrEmpty(tab))
            return;

        if (label is null)
            tabLabels.Remove(tab);
        else
            tabLabels[tab] = label;
    }

    public static string GetTabLabel(string? tab)
    {
        if (string.IsNullOrEmpty(tab))
            return LocHelper.GetLocalizedUI("network_ui_tab_basic");

        string key = $"network_ui_tab_{tab}";
        // Checked before the registered labels, so a label for a tab the game has a text for is
        // never shown.
        if (LocHelper.HasLocalizedUI(key))
            return LocHelper.GetLocalizedUI(key);
        return tabLabels.TryGetValue(tab, out var label) ? SafeText(label, tab) : tab;
    }

    /// <summary>
    /// Tries the given provider, then the borrowed names, then the game's text for the group, and
    /// ends with the raw group name. "Water" without a provider thus takes the water merchant's
    /// name and never reaches its network_subtitle_ key.
    /// </summary>
    public static string GetLocalizedSubtitle(string? subtitle, Func<string?>? provider)
    {
        subtitle ??= "";
        if ((provider ?? subtitleFromOtherTable.GetValueOrDefault(subtitle)) is { } found)
            return SafeText(found, subtitle);

        string key = $"network_subtitle_{subtitle}";
        return LocHelper.HasLocalizedNetworkUpgrade(key) ? LocHelper.GetLocalizedNetworkUpgrade(key) : subtitle;
    }

    /// <summary>Asks a provider, which may be a mod's, for its text.</summary>
    public static string SafeText(Func<string?> provider, string fallback)
    {
        try
        {
            // Only null falls back; an empty text is kept as the provider's answer.
            return provider() ?? fallback;
        }
        catch (Exception error)
        {
            Debug.LogError($"[NetworkUpgrade] Text provider threw: {error}");
            return fallback;
        }
    }

    public string GetLocalizedTitle() =>
        Lookup(id)?.titleProvider is { } provider ? SafeText(provider, id) : OwnText(id, "title");

    /// <summary>
    /// The definition's group goes before the record's own, which may come from a save; the
    /// record's serves when the definition or its group is missing.
    /// </summary>
    public string GetLocalizedSubtitle()
    {
        var definition = Lookup(id);
        return GetLocalizedSubtitle(definition?.subtitle ?? subtitle, definition?.subtitleProvider);
    }

    public string GetLocalizedDescription() =>
        Lookup(id)?.descriptionProvider is { } provider
            ? SafeText(provider, "")
            : OwnText(id, "desc", GetDescriptionArguments());

    public string GetLocalizedAlreadyBought() =>
        Lookup(id)?.alreadyBoughtProvider is { } provider ? SafeText(provider, "") : OwnText(id, "already_bought");

    /// <summary>
    /// The values filled into the description, in the order its text expects them. An upgrade not
    /// named here passes none, so a text that gains a placeholder needs a case here too.
    /// </summary>
    public object[] GetDescriptionArguments() =>
        id switch
        {
            EVIDENCE_REMOVAL => [EVIDENCE_REMOVAL_COOLDOWN],
            CRIMINEL_NETWORK => [CRIMINAL_NETWORK_COOLDOWN],
            COMMERCIAL_POWER => [COMMERCIAL_POWER_CHARGE_INCREASE],
            SHOWCASE_I or SHOWCASE_II => [SHOWCASE_CUSTOMER_INCREASE],
            GUN_PERMIT_I => [GUN_PERMIT_I_REP],
            GUN_PERMIT_II => [GUN_PERMIT_II_REP],
            GUN_PERMIT_III => [GUN_PERMIT_III_REP],
            RENOVATION1 or RENOVATION2 or RENOVATION3 => [RENOVATION_ATTRACTIVENESS],
            BREWER_SHAREHOLDER => ShareTerms(ShareholderHelper.DIVIDEND_BEER_CASES),
            MINER_SHAREHOLDER => ShareTerms(ShareholderHelper.DIVIDEND_ORE),
            CHEMIST_SHAREHOLDER => ShareTerms(ShareholderHelper.DIVIDEND_DREAM_DUST),
            PHARMA_SHAREHOLDER => ShareTerms(ShareholderHelper.DIVIDEND_VUDIVID),
            _ => [],
        };

    internal static string OwnText(string id, string part, params object[] arguments) =>
        LocHelper.GetLocalizedNetworkUpgrade($"network_{id}_{part}", arguments);

    /// <summary>
    /// The bonus is passed with its sign turned round, ahead of the dividend.
    /// </summary>
    private static object[] ShareTerms(int dividend) => [-ShareholderHelper.WHOLESALE_BONUS, dividend];
}
