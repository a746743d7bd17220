/*
 * Defines the reactor item and the rules read from its tags. Integrity, its maximum, the upgrades
 * and the waste progress live on the item itself, where CreateReactor gives them their first
 * values, and decay, charge, power and the explosion warning are worked out from them on each
 * call. The nightly wear, the tooltip and the store's power check share these formulas, so a
 * change here shows in each of them.
 */
using static Norvane.Ui.ColorPalette;

namespace Norvane.Machines;

/// <summary>The store's own power plant, in runs that start with one. It wears down nightly, and at 0 it ends the run.</summary>
public static partial class ReactorHelper
{
    public const string REACTOR_ID = "makeshift_reactor";
    public const string REACTOR_TAG = "MAKESHIFT_REACTOR_TAG";
    public const string INTEGRITY_INT = "REACTOR_INTEGRITY_INT";
    public const string MAX_INTEGRITY_INT = "REACTOR_MAX_INTEGRITY_INT";
    public const string UPGRADES_INT = "REACTOR_UPGRADES_INT";
    public const string WASTE_PROGRESS_INT = "REACTOR_WASTE_PROGRESS_INT";
    public const string SPRITE_ATLAS = "Items/items_ship";
    public const string SPRITE = "makeshift_reactor";

    public const int START_INTEGRITY = 100;
    public const int BASE_DECAY = 18;
    /// <summary>
    /// Integrity must be above this, so a reactor at exactly 25 gives no power.
    /// </summary>
    public const int POWER_THRESHOLD = 25;
    public const int WARNING_INTEGRITY = 50;
    public const int SCRAP_REPAIR = 60;
    public const int JUNK_REPAIR = 30;
    public const int JUNK_MAX_LOSS = 5;
    /// <summary>
    /// Equal to BASE_DECAY, so a fully upgraded reactor no longer decays.
    /// </summary>
    public const int MAX_UPGRADES = 18;
    public const int BASE_CHARGE = 1;
    public const int MAX_CHARGE = 4;
    public const int UPGRADES_PER_CHARGE_STEP = 5;
    public const int DAMAGE_PER_WASTE = 160;
    public const int STOCK_REACTOR_VALUE = 150;

    public static GameItem CreateReactor()
    {
        var reactor = Recipe
            .Goods(REACTOR_ID, SPRITE_ATLAS, SPRITE, value: 0)
            .WithDescription(POWER_THRESHOLD, SCRAP_REPAIR, JUNK_REPAIR, JUNK_MAX_LOSS)
            .Tagged(REACTOR_TAG)
            .Important()
            .OfTypes(TypeHelper.MACHINE)
            .SetTag(INTEGRITY_INT, START_INTEGRITY)
            .SetTag(MAX_INTEGRITY_INT, START_INTEGRITY)
            .SetTag(UPGRADES_INT, 0)
            .SetTag(WASTE_PROGRESS_INT, 0)
            .With(AudioHelper.InitMetalMachine)
            .OnLoaded(self => self.SetGameItemType(TypeHelper.MACHINE));
        // Charging is hooked to the item's own cycle end; ChargeAdjacent checks the power itself,
        // so a badly worn reactor charges nothing.
        reactor.onCycleEndEarlySlotItemFunc = (self, _, _) => ChargeAdjacent(self);
        return reactor;
    }

    /// <summary>
    /// A null item counts as no reactor, since null is not equal to true.
    /// </summary>
    public static bool IsReactor(GameItem? item) => item?.IsTag(REACTOR_TAG) == true;

    public static int GetIntegrity(GameItem reactor) => reactor.GetTagInt(INTEGRITY_INT);

    public static void SetIntegrity(GameItem reactor, int value) => reactor.SetTag(INTEGRITY_INT, value);

    public static int GetMaxIntegrity(GameItem reactor) => reactor.GetTagInt(MAX_INTEGRITY_INT);

    public static int GetUpgrades(GameItem reactor) => reactor.GetTagInt(UPGRADES_INT);

    /// <summary>
    /// Each upgrade takes 1 off. Without any, 100 falls to 82, 64, 46, 28 and 10, so power fails on
    /// the fifth night and the sixth brings 0.
    /// </summary>
    public static int GetDecay(GameItem reactor) => Math.Max(0, BASE_DECAY - GetUpgrades(reactor));

    /// <summary>
    /// Whole-number division makes steps: 0 to 4 upgrades give 1, 5 to 9 give 2, 10 to 14 give 3,
    /// and from 15 on it stays at 4.
    /// </summary>
    public static int GetChargePerNight(GameItem reactor) =>
        Math.Min(MAX_CHARGE, BASE_CHARGE + GetUpgrades(reactor) / UPGRADES_PER_CHARGE_STEP);

    public static bool ProvidesPower(GameItem reactor) => GetIntegrity(reactor) > POWER_THRESHOLD;

    /// <summary>
    /// Without decay there is nothing to warn of. At a decay of 18, integrity 18 warns and 19 does
    /// not, as 1 would be left.
    /// </summary>
    public static bool WillExplodeNextNight(GameItem reactor) =>
        GetDecay(reactor) > 0 && GetIntegrity(reactor) <= GetDecay(reactor);

    public static List<GameItem> FindReactors() => NorvaneEntry.Instance.GetAllItems().FindAll(IsReactor);

    public static bool IsStorePowered() => FindReactors().Exists(ProvidesPower);

    public static string NoPowerText() => LocHelper.GetLocalizedMechanic("mech_nightlog_reactor_no_power");

    public static string CriticalText() => LocHelper.GetLocalizedMechanic("mech_nightlog_reactor_critical");

    /// <summary>A run that lives off a reactor must be able to replace a lost one.</summary>
    public static void TryOfferStockReactor(IEnumerable<GameItem> playerItems)
    {
        if (!StartingPerk.IsMakeshiftReactor() || playerItems.Any(IsReactor))
            return;
        // CreateReactor sets a value of 0, so the price is given here.
        var reactor = DirectoryMaster.Item(REACTOR_ID, isOwned: false).SetValue(STOCK_REACTOR_VALUE);
        PlayerStore.Instance.AddDirectSellingItemToTable(reactor);
    }

    public static void CreateTooltip(RichTextBuilder builder, GameItem item)
    {
        if (!IsReactor(item))
            return;
        // The first matching band wins: 25 is red, 26 to 50 orange, 51 and up green.
        var color = GetIntegrity(item) switch
        {
            <= POWER_THRESHOLD => LightRed,
            <= WARNING_INTEGRITY => LightOrange,
            _ => LightGreen,
        };
        builder.AddSpacer();
        builder.AddMechanic(color, "mech_reactor_tooltip_integrity", GetIntegrity(item), GetMaxIntegrity(item));
        if (!ProvidesPower(item))
            builder.AddLine(NoPowerText(), color: LightRed);
        if (WillExplodeNextNight(item))
            builder.AddLine(CriticalText(), color: Red);
        builder.AddMechanic(LightCyan, "mech_reactor_tooltip_decay", GetDecay(item));
        builder.AddMechanic(LightCyan, "mech_reactor_tooltip_upgrades", GetUpgrades(item), MAX_UPGRADES);
        builder.AddMechanic(LightCyan, "mech_reactor_tooltip_charge", GetChargePerNight(item));
    }
}
