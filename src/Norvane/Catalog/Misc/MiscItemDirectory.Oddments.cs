/*
 * Builds miscellaneous goods, from a flashlight to a scanner that checks the current client. A
 * factory here starts from a Recipe base and chains steps that add texts, types, sounds or
 * behaviour, and InitDirectory registers it as a delegate, so the chain runs when an item is asked
 * for. The scanner has the most moving parts: its lambdas hold on to its battery slot, CanScan
 * decides whether it may be used, and Scan spends the energy and marks the client held by
 * PlayerStore.
 */
using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

public sealed partial class MiscItemDirectory
{
    public static GameItem Flashlight() =>
        Goods("flashlight", Sheet.Misc, "flashlight3", value: 40).WithDescription().OfTypes("TOOL");

    // Older saves hold shards that are not junk, and coins that can be repossessed.
    public static GameItem GlassShard() =>
        Goods("glass_shard", Sheet.Melee, "glass_shard", value: 2)
            .OfTypes("JUNK")
            .OnLoaded(shard => shard.OfTypes("JUNK"));

    public static GameItem GamblersCoin() =>
        Goods("gamblers_coin", Sheet.Misc, "the_coin", value: 50)
            .WithFlavour()
            .Important()
            .OnLoaded(coin => coin.Important())
            .With(AudioHelper.InitTinyMetal);

    public static GameItem CanisterMBS() =>
        Goods("canister_mbs", Sheet.Security, "canister_nerve", value: 400)
            .WithDescription()
            .WithFlavour()
            .AsContraband(3)
            .OfTypes("WEAPON");

    public static GameItem ScavToken() =>
        Goods("scav_token", Sheet.Atlas, "scav_medal", value: 100).WithDescription().WithFlavour().Important();

    public static GameItem BlackLamp() =>
        Goods("black_lamp", Sheet.Signs, "black_lamp", value: 120)
            .WithDescription()
            .Important()
            .With(BlackLampHelper.InitBlackLamp);

    /// <summary>
    /// The 150 is given twice, as the item's value and to InitAppraisalItem, so a price change has
    /// to touch both to keep them equal.
    /// </summary>
    public static GameItem Ribwich() =>
        Goods("ribwich", Sheet.Food, "ribwich", value: 150)
            .WithDescription()
            .With(AudioHelper.InitEdibleAudio, sandwich => AppraisalHelper.InitAppraisalItem(sandwich, 150));

    /// <summary>
    /// As with the ribwich, the price of 300 is repeated for the appraisal and has to be changed in
    /// both places.
    /// </summary>
    public static GameItem PlasmaFuel() =>
        Goods("plasma_fuel", Sheet.Ship, "plasma_fuel_cell", value: 300)
            .WithDescription()
            .With(cell => AppraisalHelper.InitAppraisalItem(cell, 300));

    public static GameItem Hand() =>
        Plain(LocHelper.GetLocalizedItem("item_hand"), Sheet.Inspectable, "hand_steel", value: 100)
            .WithFlavour("item_hand_flavor")
            .With(AppHandHelper.InitAppHandItem);

    /// <summary>
    /// Registered under "plastic_bag"; the "bag" passed first is the item's name, so look it up by
    /// the registered id.
    /// </summary>
    public static GameItem PlasticBag() => Plain("bag", Sheet.Containers, "bag");

    public static GameItem AugChip() => Plain("Augmentation Chip", Sheet.Modules, "aug_chip");

    public static GameItem AugScanner()
    {
        // The class is reached through Behaviours because the bare name means this method. The
        // lambdas below capture the returned battery slot, so check, scan and slot setup work on
        // the same one.
        var (window, battery) = Behaviours.AugScanner.CreateWindow();
        return Goods("aug_scanner", Sheet.Tools, "aug_scanner", value: 200)
            .WithDescription()
            .WithFlavour()
            .SetContentWindow(window)
            .With(scanner => MachineHelper.SetupBatterySlot(battery, scanner))
            .Tagged(Behaviours.AugScanner.AUG_SCANNER_TAG, "CONTAINER_TAG")
            .Activated(scanner => Owned(scanner) && CanScan(battery), _ => Scan(battery));
    }

    /// <summary>
    /// The instance test comes first because the next line reads Instance. The property pattern
    /// fails for a null client as well as for one already scanned, and Scan relies on that when it
    /// uses the client without a null check.
    /// </summary>
    private static bool CanScan(GameSlotInventory battery) =>
        PlayerStore.IsInstanceExist()
        && PlayerStore.Instance.CurrentClient is { isAugScanned: false }
        && PowerHelper.CanDrawPowerSource(battery.currentItem, Behaviours.AugScanner.ACTIVATION_COST);

    private static void Scan(GameSlotInventory battery)
    {
        var client = PlayerStore.Instance.CurrentClient!;
        // Draws the same ACTIVATION_COST that CanScan tested for, so the two must go on using one
        // constant.
        PowerHelper.DrawPowerSource(battery.currentItem!, Behaviours.AugScanner.ACTIVATION_COST);
        // From here CanScan refuses this client, so a second attempt on the same client draws no
        // further energy.
        client.isAugScanned = true;
        // The finding is given by sound: alarm2 when isAug is set, PING_SONAR when it is not.
        if (client.isAug)
            NorvaneAudioPlayer.Instance.alarm2.Play();
        else
            AudioManager.Instance.Play("PING_SONAR");
    }
}
