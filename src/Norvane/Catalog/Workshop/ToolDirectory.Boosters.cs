/*
 * Builds three boosters that share one way of boosting a machine and differ in what a boost costs.
 * Boosts adds the tests and the action, and takes from each booster a readiness test and a spend
 * step. The simple one is destroyed by its use; the other two keep a charge in a tag, fed each
 * night from a battery slot. An advanced booster can also be merged into a hypertech one, which
 * uses it up.
 */
using static Norvane.Catalog.Recipe;
using static Norvane.Machines.MachineTurboBoosterAdv;

namespace Norvane.Catalog;

// A boost runs a machine's night there and then.
public sealed partial class ToolDirectory
{
    public static GameItem CreateTurboBooster() =>
        Tool("turbo_booster", "turbo_booster", value: 35)
            .With(AudioHelper.InitPlasticMachinery, Boosts(isReady: _ => true, spend: booster => booster.Destroy()));

    /// <summary>
    /// The local functions share the booster and its battery slot. The picture depends on both, so
    /// it is redrawn when a battery goes in or out and after the charge changes.
    /// </summary>
    public static GameItem CreateTurboBoosterAdv()
    {
        var booster = Tool("turbo_booster_adv", "turbo_booster_adv", value: 300)
            .Tagged(TURBO_BOOST_ADV)
            .With(self => MachineryHelper.SetPowerUsage(self, POWER_USE));
        var battery = AddBatterySlot(booster);
        battery.onSlotAddItemEndFunc += (_, _, _) => Redraw();
        battery.onSlotRemoveItemEndFunc += (_, _, _) => Redraw();
        return booster
            .With(Boosts(IsTurboReady, spend: Drain))
            .UsedOn((_, other) => Owned(booster) && Owned(other) && other.IsTag(TURBO_BOOST_HYPERTECH), MergeInto)
            .Nightly(TopUp);

        void Redraw() => UpdateSprite(booster, battery);

        void Drain(GameItem self)
        {
            SetCharge(self, 0);
            Redraw();
        }

        void TopUp(GameItem self)
        {
            // A full booster draws nothing from the battery, but its charge is still written,
            // which refreshes the ready state. Fullness is tested before drawing and the sum is
            // not trimmed to the target.
            var isFull = self.GetTagInt(CURRENT_CHARGE_TAG) >= POWER_TARGET;
            SetCharge(self, self.GetTagInt(CURRENT_CHARGE_TAG) + (isFull ? 0 : Draw(battery, POWER_USE)));
            Redraw();
        }
    }

    /// <summary>
    /// A boost takes one POWER_TARGET and keeps the rest, so a charge of two and a half targets
    /// leaves one and a half. The nightly draw has no full test, which lets charge for several
    /// boosts build up.
    /// </summary>
    public static GameItem CreateTurboBoosterHypertech()
    {
        var booster = Goods("turbo_booster_hypertech", Sheet.Tools2, "turbo_booster_hypertech", value: 15000)
            .WithDescription()
            .OfTypes("TOOL")
            .Tagged(TURBO_BOOST_HYPERTECH)
            .SetTag(CURRENT_CHARGE_TAG, 0)
            .SetTag(HYPERTECH_CHARGE_RATE_TAG, HYPERTECH_BASE_RATE)
            .With(SetHypertechPowerTags);
        var battery = AddBatterySlot(booster);
        return booster
            .With(
                Boosts(IsTurboReady, spend: self =>
                    SetCharge(self, Math.Max(0, self.GetTagInt(CURRENT_CHARGE_TAG) - POWER_TARGET))
                )
            )
            .Nightly(self =>
                SetCharge(self, self.GetTagInt(CURRENT_CHARGE_TAG) + Draw(battery, GetHypertechChargeRate(self)))
            );
    }

    /// <summary>
    /// Returns a step for With. An eligible machine is enough for the boost to be offered;
    /// CanBoostNow decides whether it goes through. Both need booster and machine owned and the
    /// booster ready.
    /// </summary>
    private static Action<GameItem> Boosts(Func<GameItem, bool> isReady, Action<GameItem> spend)
    {
        return booster =>
            booster
                .Holdable()
                .UsedOn(
                    (self, machine) => IsAtHand(self, machine) && IsTurboBoostEligible(machine),
                    Boost,
                    can: (self, machine) => IsAtHand(self, machine) && CanBoostNow(machine)
                );

        bool IsAtHand(GameItem booster, GameItem machine) => Owned(booster) && Owned(machine) && isReady(booster);

        void Boost(GameItem booster, GameItem machine)
        {
            // The advanced booster has two uses on its hooks. This one turns hypertech boosters
            // away and MergeInto turns away everything else, so a target gets one or the other.
            // Leaving here also skips the spend step.
            if (machine.IsTag(TURBO_BOOST_HYPERTECH))
                return;
            BoostMachine(machine);
            AudioManager.Instance.Play(AudioHelper.TURBO);
            spend(booster);
        }
    }

    private static void MergeInto(GameItem booster, GameItem other)
    {
        if (!other.IsTag(TURBO_BOOST_HYPERTECH))
            return;
        UpgradeHypertech(other);
        AudioManager.Instance.Play(AudioHelper.TURBO);
        booster.Destroy();
    }

    private static GameSlotInventory AddBatterySlot(GameItem booster)
    {
        var (window, slot) = CreateTurboBoosterWindow();
        MachineHelper.SetupBatterySlot(slot, booster.SetContentWindow(window));
        booster.With(AudioHelper.InitPlasticMachinery, ContainerHelper.AddContainerTooltipTag);
        return slot;
    }

    /// <summary>All of the amount, or nothing.</summary>
    private static int Draw(GameSlotInventory slot, int amount) =>
        slot.childItems is [var battery] && PowerHelper.DrawPowerSource(battery, amount) ? amount : 0;

    /// <summary>
    /// Changes to the charge go through here so that the ready state is refreshed with them.
    /// Despite the name of the refresh, the advanced booster relies on it too.
    /// </summary>
    private static void SetCharge(GameItem booster, int charge) =>
        RefreshHypertechReady(booster.SetTag(CURRENT_CHARGE_TAG, charge));
}
