/*
 * Turns a mod's plain arguments into entries for the upgrade, scenario, perk, difficulty and
 * appraisal registries, and answers questions about the current run. Each adder that takes a mod
 * id first has Refused check that id and the entry's own, then builds the entry with the mod's id
 * as its source, fills its lists and registers it last, so that the registry receives a finished
 * entry. Entry ids go in as given, without the mod's id in front. Questions about the run read
 * PlayerStore and give an empty, false or zero answer while it has no instance. ModifyDifficulty
 * differs: it changes an entry that is already registered.
 */
namespace Norvane.Mods;

// A mod's upgrades, starts, perks, difficulties and appraisal goods.
public static partial class ModHelper
{
    /// <summary>
    /// True means the caller must stop: at least one id is null or empty, and the message has been
    /// logged. A bad id therefore costs the mod that one entry and raises no exception. An id of
    /// blanks alone passes.
    /// </summary>
    static bool Refused(string what, params string?[] ids)
    {
        if (ids.All(id => !string.IsNullOrEmpty(id)))
            return false;
        Debug.LogError($"[ModHelper] {what}");
        return true;
    }

    /// <summary>An upgrade with a cooldown above nought days can be bought again once it has cooled down.</summary>
    public static void AddNetworkUpgrade(
        string modId,
        string id,
        int cost,
        string? subtitle,
        Func<string?>? title,
        Func<string?>? description,
        Action? onUnlock,
        string? tab = null,
        string? iconKey = null,
        IEnumerable<string>? prerequisites = null,
        int cooldownDays = 0,
        Func<string?>? subtitleLabel = null,
        Func<string?>? alreadyBought = null,
        bool recommended = false
    )
    {
        if (Refused("AddNetworkUpgrade needs a mod id and an upgrade id", modId, id))
            return;

        // A negative cooldown counts as none, and the same clamped number decides whether the
        // upgrade repeats: -3 gives 0 and a single purchase, 2 gives 2 and a repeatable one.
        var cooldown = Math.Max(0, cooldownDays);
        var upgrade = new NetworkUpgrade(id)
        {
            cost = cost,
            iconKey = iconKey,
            source = modId,
            state = NetworkUpgrade.Available,
            recommended = recommended,
            cooldownDuration = cooldown,
            isRepeatable = cooldown > 0,
            titleProvider = AsHandedOver(title),
            subtitleProvider = AsHandedOver(subtitleLabel),
            descriptionProvider = AsHandedOver(description),
            alreadyBoughtProvider = AsHandedOver(alreadyBought),
            subtitle = subtitle ?? "",
            tab = tab ?? NetworkUpgrade.DEFAULT_TAB,
        };
        // Copies the ids into the upgrade's own list, so the caller's collection is read once,
        // here, and later changes to it have no effect; null adds nothing.
        upgrade.prerequisite.AddRange(prerequisites ?? []);
        NetworkUpgrade.RegisterModUpgrade(upgrade, AsHandedOver(onUnlock));
    }

    /// <summary>
    /// Takes no mod id: the label belongs to the tab string itself, the same string
    /// AddNetworkUpgrade takes as its tab.
    /// </summary>
    public static void SetNetworkTabLabel(string tab, Func<string?>? label) =>
        NetworkUpgrade.RegisterTabLabel(tab, AsHandedOver(label));

    /// <returns>How many upgrades the mod had.</returns>
    public static int RemoveNetworkUpgrades(string modId) => NetworkUpgrade.RemoveModUpgrades(modId);

    public static bool IsNetworkUpgradeUnlocked(string id) => NetworkUpgrade.IsUnlocked(id);

    public static NetworkUpgrade? GetNetworkUpgrade(string id) => NetworkUpgrade.Record(id);

    public static void OpenZozaNetwork() => ZozaNetworkUI.Open();

    public static void CloseZozaNetwork() => ZozaNetworkUI.Close();

    public static void AddStartingScenario(
        string modId,
        string id,
        Func<string?>? title,
        Func<string?>? description,
        IEnumerable<Func<string?>>? startWith,
        Action? onStart,
        string? iconKey = null,
        Func<string?>? tag = null,
        StartingScenario.TagTone tagTone = StartingScenario.TagTone.Warning,
        bool skipIntro = false,
        bool comingSoon = false
    )
    {
        if (Refused("AddStartingScenario needs a mod id and a scenario id", modId, id))
            return;

        // Scenarios added here share the start type MODDED, so the type alone cannot tell one from
        // another; that is why GetStartingScenarioId resolves from both the type and the stored
        // scenario id.
        var scenario = new StartingScenario
        {
            id = id,
            source = modId,
            iconKey = iconKey,
            titleProvider = AsHandedOver(title),
            descriptionProvider = AsHandedOver(description),
            tagProvider = AsHandedOver(tag),
            startType = NewGameData.StartType.MODDED,
            tagTone = tagTone,
            skipIntro = skipIntro,
            comingSoon = comingSoon,
            onStart = AsHandedOver(onStart),
        };
        // AddRange runs the lazy Select at once, so each line's function is wrapped now, before
        // the scenario is registered; a null startWith leaves the list as it was.
        scenario.startWithProviders.AddRange((startWith ?? []).Select(each => AsHandedOver(each)));
        StartingScenario.Register(scenario);
    }

    /// <summary>
    /// An empty string means that there is no run, so callers should test for it before they use
    /// the id.
    /// </summary>
    public static string GetStartingScenarioId() =>
        PlayerStore.HasInstance
            ? StartingScenario.ResolveId(PlayerStore.Instance.startType, PlayerStore.Instance.startScenarioId)
            : "";

    /// <summary>
    /// Without the check for an empty id, asking about "" outside a run would come out true,
    /// because GetStartingScenarioId returns "" there.
    /// </summary>
    public static bool IsStartingScenario(string id) => !string.IsNullOrEmpty(id) && id == GetStartingScenarioId();

    public static void OpenNewGameSpecialization() => NewGameSpecializationUI.Open();

    public static void CloseNewGameSpecialization() => NewGameSpecializationUI.Close();

    public static void AddStartingPerk(
        string modId,
        string id,
        int cost,
        StartingPerk.StartingPerkType type,
        Func<string?>? name,
        Func<string?>? description,
        string? iconKey = null,
        IEnumerable<string>? incompatiblePerks = null,
        int extraPerkSlots = 0,
        bool mindEditable = false
    )
    {
        if (Refused("AddStartingPerk needs a mod id and a perk id", modId, id))
            return;

        // The extraPerkSlots argument is stored as the perk's maxSlot; look for that name when
        // tracing how the slots are used.
        var perk = new StartingPerk
        {
            id = id,
            type = type,
            cost = cost,
            maxSlot = extraPerkSlots,
            mindEditable = mindEditable,
            source = modId,
            iconKey = iconKey,
            nameProvider = AsHandedOver(name),
            descriptionProvider = AsHandedOver(description),
        };
        // The ids are copied and not looked up, so a perk may name one that is not registered yet.
        perk.incompatiblePerks.AddRange(incompatiblePerks ?? []);
        StartingPerkList.RegisterModPerk(perk);
    }

    public static bool IsStartingPerkActive(string id) =>
        !string.IsNullOrEmpty(id)
        && PlayerStore.HasInstance
        && PlayerStore.Instance.startingPerks.Any(perk => perk.id == id);

    /// <summary>
    /// Builds a new list on each call, so the caller may change it without touching the player's
    /// perks.
    /// </summary>
    public static List<string> GetStartingPerkIds() =>
        PlayerStore.HasInstance ? [.. PlayerStore.Instance.startingPerks.Select(perk => perk.id)] : [];

    public static void OpenNewGamePerks() => NewGamePerksUI.Open();

    public static void CloseNewGamePerks() => NewGamePerksUI.Close();

    /// <summary>A difficulty starts from a copy of another's rules, "normal" unless told otherwise.</summary>
    public static void AddDifficulty(
        string modId,
        string id,
        int order,
        Func<string?>? title,
        Func<string?>? subtitle,
        Action<DifficultyRules>? configure = null,
        string basedOn = Difficulty.NORMAL,
        IEnumerable<Func<string?>>? notes = null,
        string? iconKey = null
    )
    {
        if (Refused("AddDifficulty needs a mod id and a difficulty id", modId, id))
            return;

        // The rules are cloned so that configure changes this difficulty and not the one it is
        // based on. An unknown basedOn falls back to normal without a word in the log, so a
        // difficulty used as a base has to be registered before those built on it.
        var difficulty = new Difficulty
        {
            id = id,
            order = order,
            source = modId,
            titleProvider = AsHandedOver(title),
            subtitleProvider = AsHandedOver(subtitle),
            iconKey = iconKey,
            rules = (Difficulty.Get(basedOn) ?? Difficulty.Normal).rules.Clone(),
        };
        difficulty.notes.AddRange((notes ?? []).Select(each => AsHandedOver(each)));
        // configure runs here, once, before registration. If it throws, the error is logged and
        // the difficulty is registered all the same, with the changes made up to that point: had
        // it set two rules and failed on the third, those two stay and the rest keep the base's
        // values.
        try
        {
            configure?.Invoke(difficulty.rules);
        }
        catch (Exception error)
        {
            Debug.LogError(
                $"[ModHelper] AddDifficulty configure of '{Norvane.Mods.ModLoader.OneLine(id)}' threw: {ModErrorText.Whole(error)}"
            );
        }
        Difficulty.Register(difficulty);
    }

    /// <summary>Changes a registered difficulty in place, the game's own included.</summary>
    public static void ModifyDifficulty(string id, Action<Difficulty>? modify)
    {
        // Works on the registered object itself, so the difficulty must exist by now; an unknown
        // id is logged and nothing is changed.
        if (Difficulty.Get(id) is not { } difficulty)
        {
            Debug.LogError($"[ModHelper] ModifyDifficulty: no difficulty '{Norvane.Mods.ModLoader.OneLine(id)}'");
            return;
        }
        // A callback that throws is logged and not passed on to the caller, but what it changed
        // before the throw remains, as there is no copy to go back to. A null callback does
        // nothing.
        try
        {
            modify?.Invoke(difficulty);
        }
        catch (Exception error)
        {
            Debug.LogError(
                $"[ModHelper] ModifyDifficulty of '{Norvane.Mods.ModLoader.OneLine(id)}' threw: {ModErrorText.Whole(error)}"
            );
        }
    }

    /// <summary>A kind of goods the player learns to value; one with the id of the game's own replaces it.</summary>
    public static void AddAppraisalItem(
        string modId,
        string id,
        string itemId,
        int unlockRank,
        Func<GameItem> createRandom,
        Func<GameItem, int> getCorrectValue,
        Func<GameItem, bool>? isType = null,
        string? guideItemId = null,
        Func<string>? displayName = null
    )
    {
        if (Refused("AddAppraisalItem needs a mod id and an appraisal item id", modId, id))
            return;

        // The source set here is the id that RemoveAppraisalItems later hands to the registry to
        // take the mod's goods back.
        AppraisalItemRegistry.Register(
            new AppraisalItemType
            {
                id = id,
                itemId = itemId,
                unlockRank = unlockRank,
                createRandom = createRandom,
                getCorrectValue = getCorrectValue,
                isType = isType,
                guideItemId = guideItemId,
                displayName = displayName,
                source = modId,
            }
        );
    }

    /// <returns>How many kinds of goods the mod had.</returns>
    public static int RemoveAppraisalItems(string modId) => AppraisalItemRegistry.RemoveAll(modId);

    /// <returns>From 0 to 3; 0 outside a run.</returns>
    public static int GetAppraiserRank() => PlayerStore.HasInstance ? AppraisalRankHelper.GetRank() : 0;
}
