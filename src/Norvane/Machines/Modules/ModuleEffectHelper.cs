/*
 * Keeps up to two effects on an item as identifiers in slot tags, and works out the temporary
 * stats that result. When a bay changes or a module is used, ComputeAllModuleTempStat sets
 * temporary stats back to the base ones and then lets each item's effects add to them. Adding and
 * removing a module stop there, while ActivateOnUseAction goes on to ApplyBay, which sums the
 * temporary stats into the machine. Lasting changes belong in the base stats, where the reset does
 * not undo them.
 */
namespace Norvane.Machines;

/// <summary>The special effects in a module's two slots, and the temporary stats that come of them.</summary>
public static partial class ModuleEffectHelper
{
    public const string MODULE_EFFECT1_TAG = "MODULE_EFFECT1_TAG";
    public const string MODULE_EFFECT2_TAG = "MODULE_EFFECT2_TAG";

    /// <summary>
    /// The gate compares with less-than, so day 20 still gives plain modules and day 21 is the
    /// first with effects.
    /// </summary>
    private const int FirstDayWithEffects = 21;

    private static readonly string[] Slots = [MODULE_EFFECT1_TAG, MODULE_EFFECT2_TAG];

    /// <summary>A node fits where modules do, but has no bonuses of its own.</summary>
    public static void InitNode(GameItem item)
    {
        item.SetGameItemType(ModuleHelper.NodeType);
        // With base bonuses of zero, a percentage of the node's own base comes to nothing. It
        // still gets MODULE_TAG here, so a bay counts it.
        ModuleHelper.InitModuleItem(item, ModuleHelper.MODULE_TYPE_UNIVERSAL, 0, 0, 0, isShipModule: true, "", tier: 1);
        // Has to follow InitModuleItem, which gives the MODULE type that a node must not keep.
        item.RemoveGameItemType(ModuleHelper.ModuleType);
    }

    public static void AddEffectToModule(GameItem item, string effectIdentifier)
    {
        var slot = 1;
        if (item.IsTag(MODULE_EFFECT1_TAG))
        {
            var first = item.GetTagString(MODULE_EFFECT1_TAG);
            // An identifier missing from the table gives null, which compares as no clash.
            var clashes = Find(first)?.incompatibleWithEffects.Contains(effectIdentifier) == true;
            if (item.IsTag(MODULE_EFFECT2_TAG) || first == effectIdentifier || clashes)
                return;
            slot = 2;
        }
        item.SetTag(Slots[slot - 1], effectIdentifier);
        Find(effectIdentifier)?.onCreateAction?.Invoke(item, slot);
    }

    /// <summary>What the effect did to the bonuses and the price when it was added stays.</summary>
    public static void RemoveEffectFromModule(GameItem item, string effectIdentifier)
    {
        if (
            Slots.FirstOrDefault(slot => item.IsTag(slot) && item.GetTagString(slot) == effectIdentifier)
            is not { } held
        )
            return;
        // Runs while the slot still holds the effect; clearing the slot first would hide the
        // identifier from the action.
        Find(effectIdentifier)?.onRemoveAction?.Invoke(item);
        item.SetTag(held, "").DisableTag(held);
    }

    /// <param name="count">Attempts, some of which may be refused; -1 for up to two. A node always makes one.</param>
    public static void InitRandomEffect(GameItem gameItem, int count = -1)
    {
        var isNode = gameItem.IsGameItemType(ModuleHelper.NodeType);
        if (!isNode && !PlayerStore.Instance.skipIntro && StoreStation.GetDayCounter() < FirstDayWithEffects)
            return;
        var barred = isNode ? ModuleEffectType.ModuleOnly : ModuleEffectType.NodeOnly;
        var candidates = moduleEffects.Values.Where(effect => effect.effectType != barred).ToList();
        count = count == -1 ? RNG.GetRandomInt(0, 2) : count;
        for (var attempts = isNode ? 1 : count; attempts > 0 && candidates.Count > 0; attempts--)
        {
            var pick = RNG.GetRandomElement(candidates);
            // Taken out whether or not it is then accepted, so no effect is tried twice and a
            // refused pick uses up an attempt.
            candidates.Remove(pick);
            AddEffectToModule(gameItem, pick.identifier);
        }
    }

    public static void ResetAllTempStat(GameItem module) =>
        ModuleStats.Temporary.Write(module, ModuleStats.Base.Of(module));

    /// <summary>
    /// Takes the percentage from the base stats and adds it to the temporary ones, so several
    /// effects add up and do not compound: a base of 40 with 10 and 20 percent gives 40 + 4 + 8 =
    /// 52. Integer division drops small gains: 20 percent of 4 adds 0.
    /// </summary>
    public static void ModifyTempStatFromBaseByPercentage(GameItem item, int percentage) =>
        ModuleStats.Temporary.Write(
            item,
            ModuleStats.Temporary.Of(item) + ModuleStats.Base.Of(item).Each(bonus => bonus * percentage / 100)
        );

    public static void HandleModuleEffectAction(GameItem item, GameInventory? inventory)
    {
        foreach (var effect in EffectsOf(item))
            effect.onAnyAction?.Invoke(item, inventory);
    }

    public static void ComputeTemporaryStat(GameItem item) => HandleModuleEffectAction(item, inventory: null);

    public static void ComputeAllModuleTempStat(List<GameItem> moduleList)
    {
        // The whole list is reset before any effect runs, so an effect that looks at neighbours
        // meets no figures left from the last round, and a repeated call does not add twice.
        moduleList.ForEach(ResetAllTempStat);
        moduleList.ForEach(ComputeTemporaryStat);
    }

    public static void OnAddedModuleToGrid(GameItem module, GameItem machine, List<GameItem> moduleList)
    {
        MachineSounds.Play("module_insert");
        // Must come before the achievement check, which sums temporary quality.
        ComputeAllModuleTempStat(moduleList);
        AchievementTracker.InstanceOrNull?.CheckOverload(ModuleHelper.SumQualityBonus(moduleList));
    }

    public static void OnRemovedModuleFromGrid(GameItem module, GameItem machine, List<GameItem> moduleList)
    {
        MachineSounds.Play("module_remove");
        ComputeAllModuleTempStat(moduleList);
        // Once out of the list, the module is missed by the pass above and would keep what its old
        // place gave it.
        ResetAllTempStat(module);
    }

    public static void ActivateOnUseAction(GameItem item, GameGridInventory moduleGrid, GameItem machine)
    {
        foreach (var effect in EffectsOf(item))
        {
            // The first effect may have burnt it out.
            if (item is not GameItemElement element || !element.IsDestroyed())
                effect.onUsedAction?.Invoke(item);
        }
        // Use may have changed the base bonuses, so the temporary stats are rebuilt first and then
        // summed into the machine.
        ComputeAllModuleTempStat(moduleGrid.childItems);
        ModuleHelper.ApplyBay(moduleGrid, machine);
    }

    public static void CreateModuleEffectTooltip(RichTextBuilder builder, GameItem item)
    {
        foreach (var effect in EffectsOf(item))
        {
            builder.AddLine(effect.displayName, color: ColorPalette.LightBlue, bold: true);
            builder.AddLine(effect.description, color: ColorPalette.LightBlue);
        }
    }

    private static ModuleEffect? Find(string identifier) => moduleEffects.GetValueOrDefault(identifier);

    /// <summary>
    /// Evaluated lazily: the second slot is read only after the caller has dealt with the first
    /// effect, so a slot change made by that effect is seen. OfType leaves out identifiers that the
    /// table does not know.
    /// </summary>
    private static IEnumerable<ModuleEffect> EffectsOf(GameItem item) =>
        Slots.Where(item.IsTag).Select(slot => Find(item.GetTagString(slot))).OfType<ModuleEffect>();
}
