/*
 * Stores water as a current and a maximum volume in tags on an item and moves it between
 * containers and characters. InitLiquidContainerItem sets the tags and the slot and targeting
 * hooks, and each later change of volume goes through SetVolume. A character's currentThirst rises
 * towards maxThirst as it drinks, so the difference between them is what it can still take.
 * Sipping draws on the carried containers that are switched to it, while SplitWater divides one
 * container among the whole party.
 */
namespace Norvane.Equipment;

/// <summary>
/// Bottles and pouches of drinking water for the crew, counted in millilitres, one to one with thirst. Only the
/// flag is shared with the chemistry's vessels, which hold no volume here and so count as empty.
/// </summary>
public static class LiquidContainerHelper
{
    public const string LIQUID_CONTAINER_TAG = "LIQUID_CONTAINER_TAG";
    public const string LIQUID_CONTAINER_MAX = "LIQUID_CONTAINER_MAX";
    public const string LIQUID_CONTAINER_CURRENT = "LIQUID_CONTAINER_CURRENT";
    public const string LIQUID_CONTAINER_SIPPING = "LIQUID_CONTAINER_SIPPING";
    const int MillilitresPerValueUnit = 100;

    public static void InitLiquidContainerItem(GameItem item, int capacity, bool isStartFull)
    {
        item.SetGameItemType("WATER");
        item.EnableTag(LIQUID_CONTAINER_TAG);
        item.SetTag(LIQUID_CONTAINER_MAX, capacity).EnableTag(LIQUID_CONTAINER_MAX);
        item.SetTag(LIQUID_CONTAINER_CURRENT, isStartFull ? capacity : 0).EnableTag(LIQUID_CONTAINER_CURRENT);
        item.SetTag(LIQUID_CONTAINER_SIPPING, false).EnableTag(LIQUID_CONTAINER_SIPPING);

        item.mayToggleSlotItemFunc = item.canToggleSlotItemFunc = static (_, _, _) => true;
        item.onToggleSlotItemFunc = static (self, _, _) =>
            self.SetTag(LIQUID_CONTAINER_SIPPING, !IsSipping(self)).EnableTag(LIQUID_CONTAINER_SIPPING);
        item.mayActivateSlotItemFunc = item.canActivateSlotItemFunc = static (_, _, _) => true;
        item.maySelectSlotItemFunc = item.canSelectSlotItemFunc = static (_, _, _) => true;
        item.mayThisTargetItemFunc += static (_, target) => target?.IsTag(LIQUID_CONTAINER_TAG) == true;
        item.canThisTargetItemFunc += static (_, target) => target?.IsTag(LIQUID_CONTAINER_TAG) == true;
        // The item being used is the source and the one aimed at is filled, hence the swapped
        // order of the arguments.
        item.onThisTargetItemFunc += static (self, target) =>
        {
            if (target?.IsTag(LIQUID_CONTAINER_TAG) == true)
                TransferLiquid(target, self);
        };
        AudioHelper.InitDrinkableAudio(item);
        item.onActivateSlotItemFunc = static (self, _, _) => VoyageWater.Share(self);
    }

    public static void AddLiquid(GameItem item, int volume)
    {
        // What goes past the capacity is lost: 300 added to 800 of 1000 leaves 1000.
        if (item.IsTag(LIQUID_CONTAINER_TAG))
            SetVolume(item, Math.Min(Capacity(item), Volume(item) + volume));
    }

    /// <summary>Pours as much as the target has room for; the source keeps the rest.</summary>
    public static void TransferLiquid(GameItem targetItem, GameItem sourceItem)
    {
        if (!targetItem.IsTag(LIQUID_CONTAINER_TAG) || !sourceItem.IsTag(LIQUID_CONTAINER_TAG))
            return;
        // Both figures are read before either container changes. A source of 400 and a target at
        // 900 of 1000 give room for 100, so the target ends at 1000 and the source at 300.
        var (held, room) = (Volume(sourceItem), Capacity(targetItem) - Volume(targetItem));
        var poured = Math.Min(held, room);
        SetVolume(targetItem, Volume(targetItem) + poured);
        SetVolume(sourceItem, held - poured);
    }

    public static bool CanRemoveVolume(GameItem sourceItem, int volume) =>
        sourceItem.IsTag(LIQUID_CONTAINER_TAG) && Volume(sourceItem) >= volume;

    /// <summary>
    /// Stops at 0 and does not tell how much was really there, so ask CanRemoveVolume first where
    /// the full amount matters.
    /// </summary>
    public static void RemoveVolume(GameItem sourceItem, int volume) =>
        SetVolume(sourceItem, Math.Max(0, Volume(sourceItem) - volume));

    public static void AutoSipFromContainer(GameItem item, GameCharacterItem GCI)
    {
        // The smaller of thirst and supply moves, one millilitre for one point: 30 missing and 500
        // in the bottle leave 470.
        var taken = Math.Min(GCI.maxThirst - GCI.currentThirst, Volume(item));
        SetVolume(item, Volume(item) - taken);
        GCI.currentThirst += taken;
    }

    public static void DrinkFromContainer(GameItem item, GameCharacterItem GCI) => AutoSipFromContainer(item, GCI);

    /// <summary>Only what lies in the character's own inventories: a bottle inside a bag is out of reach.</summary>
    public static void CheckLiquidContainers(GameCharacterItem GCI)
    {
        // Containers are drained one after another, and each sees the thirst that the one before
        // it left, so once the character is full the rest give 0.
        foreach (
            var container in GraphUtils
                .FindChildrenType<GameItem>(GCI)
                .Where(item => item.IsTag(LIQUID_CONTAINER_TAG) && IsSipping(item))
        )
            AutoSipFromContainer(container, GCI);
    }

    /// <summary>What a character will sip on its own from what it carries, as the turns go by.</summary>
    public static int SippableVolume(GameCharacterItem GCI) =>
        GraphUtils
            .FindChildrenType<GameItem>(GCI)
            .Where(item => item.IsTag(LIQUID_CONTAINER_TAG) && IsSipping(item))
            .Sum(Volume);

    /// <summary>
    /// Whole hundreds only: 250 millilitres count as 2, and 99 as 0.
    /// </summary>
    public static int GetLiquidContainerValue(GameItem item) =>
        item.IsTag(LIQUID_CONTAINER_TAG) ? Volume(item) / MillilitresPerValueUnit : 0;

    public static bool CanSplitWater(GameItem item) => true;

    /// <summary>Shares the water out evenly; what no one could drink stays in the container.</summary>
    public static void SplitWater(GameItem item)
    {
        var party = MetaHelper.GetCurrentPartyGCI();
        var volume = Volume(item);
        var share = party.Count == 0 ? 0 : volume / party.Count;
        // The quick way out, taken only if each member has room for a full share; otherwise the
        // water is handed out in the two steps below.
        if (party.TrueForAll(member => member.maxThirst - member.currentThirst >= share))
        {
            party.ForEach(member => member.currentThirst += share);
            SetVolume(item, 0);
            return;
        }

        // First each member drinks up to one share, and what it refuses goes into the pool. With
        // 100 for two members missing 20 and 60, the share is 50: they drink 20 and 50, so drunk
        // is 70 and pool is 30.
        var (drunk, pool) = (0, 0);
        foreach (var member in party)
        {
            var rest = TryDrinkAmount(member, share);
            drunk += share - rest;
            pool += rest;
        }
        // Then the pool goes round one millilitre at a time to whoever still has room. In that
        // example the second member takes 10 more, drunk reaches 80, and 20 stay in the container.
        // CanAnyoneDrink is what ends the loop when the party is full before the pool is empty,
        // and TakeWhile checks the pool again before each member.
        while (pool >= 1 && CanAnyoneDrink(party))
            foreach (var member in party.TakeWhile(_ => pool >= 1))
                if (TryDrinkAmount(member, 1) == 0)
                {
                    drunk++;
                    pool--;
                }
        SetVolume(item, volume - drunk);
    }

    /// <summary>Answers the part of the amount that the character had no thirst for.</summary>
    public static int TryDrinkAmount(GameCharacterItem gci, int amount)
    {
        // With 20 missing and an amount of 50, the character is filled up and 30 is returned; 0
        // means that all of it was drunk.
        var missing = gci.maxThirst - gci.currentThirst;
        if (missing < amount)
        {
            gci.currentThirst = gci.maxThirst;
            return amount - missing;
        }
        gci.currentThirst += amount;
        return 0;
    }

    public static bool CanAnyoneDrink(List<GameCharacterItem> party) =>
        party.Exists(member => member.currentThirst < member.maxThirst);

    public static void CreateLiquidContainerToolTip(RichTextBuilder builder, GameItem item)
    {
        var (volume, capacity) = (Volume(item), Capacity(item));
        builder
            .AddLine("Water: ")
            .AddProgressBar(
                (float)volume / capacity,
                length: 10,
                ColorPalette.LightCyan,
                ColorPalette.VeryDarkCyan,
                end: " "
            )
            .AddLine($"({volume}/{capacity})", color: ColorPalette.LightCyan)
            .AddLine(" ");
        // Shows the same flag that CheckLiquidContainers and SippableVolume go by, so the text
        // matches what will be sipped.
        if (IsSipping(item))
            builder.AddLine("Auto Drink When Carried: On", color: ColorPalette.LightCyan);
        else
            builder.AddLine("Auto Drink When Carried: Off", color: ColorPalette.Red);
        builder.AddLine(" ");
    }

    static int Volume(GameItem item) => item.GetTagInt(LIQUID_CONTAINER_CURRENT);

    static int Capacity(GameItem item) => item.GetTagInt(LIQUID_CONTAINER_MAX);

    static bool IsSipping(GameItem item) => item.GetTagBool(LIQUID_CONTAINER_SIPPING);

    // Redrawn, as a bottle shows what is left in it.
    static void SetVolume(GameItem item, int volume) => item.SetTag(LIQUID_CONTAINER_CURRENT, volume).Validate();
}
