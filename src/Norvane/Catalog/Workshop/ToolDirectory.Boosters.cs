using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

// A boost runs a machine's night there and then.
public sealed partial class ToolDirectory
{
    private const string ChargeTag = "CURRENT_CHARGE_TAG";
    private const string ReadyTag = "TURBO_READY_TAG";
    private const string HypertechTag = "TURBO_BOOST_HYPERTECH";
    private const int ChargePerBoost = 15;
    private const int ChargePerNight = 5;

    public static GameItem CreateTurboBooster() =>
        Tool("turbo_booster", "turbo_booster", value: 35)
            .With(AudioHelper.InitPlasticMachinery, Boosts(isReady: _ => true, spend: booster => booster.Destroy()));

    public static GameItem CreateTurboBoosterAdv()
    {
        var booster = Tool("turbo_booster_adv", "turbo_booster_adv", value: 300)
            .Tagged("TURBO_BOOST_ADV")
            .SetTag("machinery_drawn_power", ChargePerNight)
            .SetTag("MACHINERY_DRAWN_POWER_BASE", ChargePerNight);
        var battery = AddBatterySlot(booster);
        battery.onSlotAddItemEndFunc += (_, _, _) => Redraw();
        battery.onSlotRemoveItemEndFunc += (_, _, _) => Redraw();
        return booster
            .With(Boosts(IsCharged, spend: Drain))
            .UsedOn((_, other) => Owned(booster) && Owned(other) && other.IsTag(HypertechTag), MergeInto)
            .Nightly(TopUp);

        void Redraw() => MachineTurboBoosterAdv.UpdateSprite(booster, battery);

        void Drain(GameItem self)
        {
            SetCharge(self, 0);
            Redraw();
        }

        void TopUp(GameItem self)
        {
            var isFull = self.GetTagInt(ChargeTag) >= ChargePerBoost;
            SetCharge(self, self.GetTagInt(ChargeTag) + (isFull ? 0 : Draw(battery, ChargePerNight)));
            Redraw();
        }
    }

    public static GameItem CreateTurboBoosterHypertech()
    {
        var booster = Goods("turbo_booster_hypertech", Sheet.Tools2, "turbo_booster_hypertech", value: 15000)
            .WithDescription()
            .OfTypes("TOOL")
            .Tagged(HypertechTag)
            .SetTag(ChargeTag, 0)
            .SetTag("HYPERTECH_CHARGE_RATE_TAG", ChargePerNight)
            .With(MachineTurboBoosterAdv.SetHypertechPowerTags);
        var battery = AddBatterySlot(booster);
        return booster
            .With(
                Boosts(IsCharged, spend: self =>
                    SetCharge(self, Math.Max(0, self.GetTagInt(ChargeTag) - ChargePerBoost))
                )
            )
            .Nightly(self =>
                SetCharge(
                    self,
                    self.GetTagInt(ChargeTag) + Draw(battery, MachineTurboBoosterAdv.GetHypertechChargeRate(self))
                )
            );
    }

    private static Action<GameItem> Boosts(Func<GameItem, bool> isReady, Action<GameItem> spend)
    {
        return booster =>
            booster
                .Holdable()
                .UsedOn(
                    (self, machine) => IsAtHand(self, machine) && MachineTurboBoosterAdv.IsTurboBoostEligible(machine),
                    Boost,
                    can: (self, machine) => IsAtHand(self, machine) && MachineTurboBoosterAdv.CanBoostNow(machine)
                );

        bool IsAtHand(GameItem booster, GameItem machine) => Owned(booster) && Owned(machine) && isReady(booster);

        void Boost(GameItem booster, GameItem machine)
        {
            if (machine.IsTag(HypertechTag))
                return;
            MachineTurboBoosterAdv.BoostMachine(machine);
            AudioManager.Instance.Play(AudioHelper.TURBO);
            spend(booster);
        }
    }

    private static void MergeInto(GameItem booster, GameItem other)
    {
        if (!other.IsTag(HypertechTag))
            return;
        MachineTurboBoosterAdv.UpgradeHypertech(other);
        AudioManager.Instance.Play(AudioHelper.TURBO);
        booster.Destroy();
    }

    private static GameSlotInventory AddBatterySlot(GameItem booster)
    {
        var (window, slot) = MachineTurboBoosterAdv.CreateTurboBoosterWindow();
        MachineHelper.SetupBatterySlot(slot, booster.SetContentWindow(window));
        booster.With(AudioHelper.InitPlasticMachinery, ContainerHelper.AddContainerTooltipTag);
        return slot;
    }

    private static bool IsCharged(GameItem booster) => booster.IsTag(ReadyTag);

    /// <summary>All of the amount, or nothing.</summary>
    private static int Draw(GameSlotInventory slot, int amount) =>
        slot.childItems is [var battery] && PowerHelper.DrawPowerSource(battery, amount) ? amount : 0;

    private static void SetCharge(GameItem booster, int charge) =>
        booster.SetTag(ChargeTag, charge).SetEnableDisableTag(ReadyTag, charge >= ChargePerBoost);
}
