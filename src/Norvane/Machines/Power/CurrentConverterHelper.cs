/*
 * Lets a machine run on an item that stores no energy and pays credits instead. PowerHelper's
 * CanDrawPowerSource and DrawPowerSource come here for items with the converter tag: CanSupply
 * decides, and Supply repeats that check before it takes the cash. The shared flag isNightCycle
 * turns both from cash to the service, whose cost UpdateServiceCost sums over the player's
 * converters. The switch, rate and upgrade count are tags on the item, and the sprite is redrawn
 * from the switch tag.
 */
using static Norvane.Ui.ColorPalette;

namespace Norvane.Machines;

/// <summary>Feeds a machine from the mains. By day each draw costs cash; the night's are billed as one service.</summary>
public static class CurrentConverterHelper
{
    public const string IDENTIFIER = "current_converter";
    public const string CURRENT_CONVERTER_TAG = "CURRENT_CONVERTER_TAG";
    public const string CURRENT_CONVERTER_ON_BOOL = "CURRENT_CONVERTER_ON_BOOL";
    public const string CURRENT_CONVERTER_RATE_FLOAT = "CURRENT_CONVERTER_RATE_FLOAT";
    public const string CURRENT_CONVERTER_UPGRADE_COUNT_INT = "CURRENT_CONVERTER_UPGRADE_COUNT_INT";
    public const string SPRITE_SHEET = "Items/items_tool2";
    public const string SPRITE_ON = "current_converter";
    public const string SPRITE_OFF = "current_converter_off";
    public const float DEFAULT_RATE = 1.5f;
    public const float UPGRADE_RATE_REDUCTION = 0.1f;
    public const int MAX_UPGRADES = 5;

    /// <summary>Set while the night runs the machines.</summary>
    public static bool isNightCycle;

    public static void InitCurrentConverter(GameItem item, float rate)
    {
        PowerHelper.InitBottomlessSource(item);
        // Must follow InitBottomlessSource, which gives the item this type by way of
        // InitPowerSourceItem. The power source tag stays, so battery code still accepts the item.
        item.RemoveGameItemType(TypeHelper.ENERGY_CELL);
        (item.soundDragStart, item.soundDragEnd) = ("small_machine_drag", "small_machine_drop");
        item.Tagged(CURRENT_CONVERTER_TAG).Toggled(_ => true, Flip);
        item.SetTag(CURRENT_CONVERTER_RATE_FLOAT, rate).SetTag(CURRENT_CONVERTER_UPGRADE_COUNT_INT, 0);
        SetOn(item, on: true);
    }

    /// <summary>
    /// Drops the energy cell type again and redraws the sprite from the saved switch. The rate and
    /// upgrade tags are left as loaded.
    /// </summary>
    public static void OnLoad(GameItem item)
    {
        if (!IsCurrentConverter(item))
            return;
        item.RemoveGameItemType(TypeHelper.ENERGY_CELL);
        RefreshSprite(item);
    }

    public static bool IsCurrentConverter(GameItem? item) => item?.IsTag(CURRENT_CONVERTER_TAG) == true;

    public static bool IsOn(GameItem converter) => converter.GetTagBool(CURRENT_CONVERTER_ON_BOOL);

    /// <summary>
    /// The tag is written before the sprite is refreshed, because RefreshSprite reads the tag to
    /// choose the picture.
    /// </summary>
    public static void SetOn(GameItem converter, bool on) =>
        RefreshSprite(converter.SetTag(CURRENT_CONVERTER_ON_BOOL, on));

    public static void RefreshSprite(GameItem converter) =>
        converter.SetSpriteQuick(SPRITE_SHEET, IsOn(converter) ? SPRITE_ON : SPRITE_OFF);

    /// <summary>Credits for a unit of energy.</summary>
    public static float GetRate(GameItem converter) =>
        converter.GetTagFloat(CURRENT_CONVERTER_RATE_FLOAT) is > 0 and var rate ? rate : DEFAULT_RATE;

    /// <summary>
    /// Rounds up on each call: 5 units at 1.5 come to 7.5 and cost 8. Two such draws cost 16, while
    /// one draw of 10 costs 15.
    /// </summary>
    public static int ToCredits(int energy, float rate) => Numbers.CeilToInt(energy * rate);

    public static int GetUpgradeCount(GameItem converter) => converter.GetTagInt(CURRENT_CONVERTER_UPGRADE_COUNT_INT);

    public static bool CanUpgradeEfficiency(GameItem converter) =>
        IsCurrentConverter(converter) && GetUpgradeCount(converter) < MAX_UPGRADES;

    /// <summary>
    /// Does nothing once five upgrades are in, and then the upgrade item is not built in either.
    /// </summary>
    public static void UpgradeEfficiency(GameItem converter, GameItem upgradeItem)
    {
        if (!CanUpgradeEfficiency(converter))
            return;
        converter.SetTag(CURRENT_CONVERTER_UPGRADE_COUNT_INT, GetUpgradeCount(converter) + 1);
        // Starts from GetRate, so a converter without a positive rate counts down from the
        // default: 1.5, then 1.4, and about 1.0 after the fifth upgrade.
        converter.SetTag(CURRENT_CONVERTER_RATE_FLOAT, Math.Max(0, GetRate(converter) - UPGRADE_RATE_REDUCTION));
        MachineHelper.BuildIn(converter, upgradeItem);
    }

    public static GameItem? GetHostMachine(GameItem converter) => PowerHelper.HostMachineOf(converter);

    /// <summary>
    /// A converter outside a machine has no host and so counts as using nothing.
    /// </summary>
    public static int GetHostUsage(GameItem? host) => host is null ? 0 : MachineryHelper.GetMachinePowerUsage(host);

    /// <summary>
    /// Finds the first converter among the machine's child items, whether it is switched on or off.
    /// </summary>
    public static GameItem? FindConverter(GameItem machine) => machine.FindAllChildItems().Find(IsCurrentConverter);

    public static bool IsBlackedOut() =>
        StoreStation.Instance.storeEventManager is { } events
        && events.IsBlackoutEventActive()
        && events.IsPlayerAffectedByBlackout();

    public static bool IsServiceActive() => StoreService.GetCurrentConverterService()?.IsActive() == true;

    /// <summary>
    /// A converter that is off or blacked out refuses by day and night alike. By night only the
    /// service counts, and neither the amount nor the player's cash is looked at.
    /// </summary>
    public static bool CanSupply(GameItem converter, int amount) =>
        IsOn(converter)
        && !IsBlackedOut()
        && (isNightCycle ? IsServiceActive() : PlayerStore.Instance.CanPay(ToCredits(amount, GetRate(converter))));

    public static bool Supply(GameItem converter, int amount)
    {
        if (!CanSupply(converter, amount))
            return false;
        // Nothing is taken at night, since the service cost already covers the hosts' usage.
        if (!isNightCycle)
            PlayerStore.Instance.ModCash(-ToCredits(amount, GetRate(converter)));
        return true;
    }

    /// <summary>True of any machine without a converter.</summary>
    public static bool CanHostDraw(GameItem machine) =>
        FindConverter(machine) is not { } converter || CanSupply(converter, GetHostUsage(machine));

    public static void UpdateServiceCost(StoreService service)
    {
        var converters = PlayerStore.Instance.FindAllItem(isOwn: true).FindAll(IsCurrentConverter);
        // The first converter owned introduces the service and switches it on. Once introduced is
        // set this step is skipped, so a later change to isUsing stands.
        if (converters.Count > 0 && !service.introduced)
            service.introduced = service.isUsing = true;
        service.unlocked = service.introduced;

        // Adds up fractions and rounds once at the end: two converters at 1.5 with hosts using 5
        // each cost 15, not 16. Those switched off add nothing, and a blackout, when CanSupply
        // refuses, makes the bill zero.
        var cost = 0f;
        foreach (var converter in converters.Where(IsOn))
            cost += GetRate(converter) * GetHostUsage(GetHostMachine(converter));
        service.cost = IsBlackedOut() ? 0 : Numbers.CeilToInt(cost);
    }

    /// <summary>How many the inventor has for sale.</summary>
    public static int GetVarevurStockCount() =>
        1 + (NetworkUpgrade.IsVarevur1Unlocked() ? 1 : 0) + (NetworkUpgrade.IsVarevur2Unlocked() ? 1 : 0);

    public static void CreateTooltip(RichTextBuilder builder, GameItem item)
    {
        if (!IsCurrentConverter(item))
            return;
        if (IsOn(item))
            builder.AddMechanic(LightGreen, "mech_current_converter_status_on");
        else
            builder.AddMechanic(LightOrange, "mech_current_converter_status_off");
        builder.AddMechanic(LightOrange, "mech_current_converter_rate", $"{GetRate(item):0.00}");
        if (GetHostMachine(item) is { } host)
        {
            var usage = GetHostUsage(host);
            builder.AddMechanic(LightCyan, "mech_current_converter_connected", host.name, usage);
            // Rounded for this converter alone and shown even when it is off, so these figures
            // need not add up to the service cost.
            builder.AddMechanic(LightCyan, "mech_current_converter_nightly_cost", ToCredits(usage, GetRate(item)));
        }
        var part = LocHelper.GetLocalizedItem("item_common_electronic_name");
        builder.AddSpacer().AddMechanic(LightCyan, "mech_fridge_tooltip_upgrade_header");
        builder.AddMechanic(
            LightCyan,
            "mech_fridge_tooltip_upgrade_efficiency",
            part,
            GetUpgradeCount(item),
            MAX_UPGRADES
        );
    }

    private static void Flip(GameItem converter)
    {
        SetOn(converter, !IsOn(converter));
        // The host is validated after the switch has changed, so that it sees the new state. A
        // converter outside a machine has no host to validate.
        GetHostMachine(converter)?.Validate();
        MachineSounds.Play("click_vintage");
    }
}
