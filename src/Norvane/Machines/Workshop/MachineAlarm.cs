/*
 * Builds the store's alarm machine and works out what it achieves. Alarme wires the events: at the
 * end of a cycle, Arm tries to draw power from the battery and, if that succeeds, raises the
 * store's alarm flag. GetAlarmeStopRate turns the machine's performance into a chance in 100.
 * Operate reads the targets that ToggleTransmitter keeps as tags on the modules, and improves the
 * reputation with those factions.
 */
using static Norvane.Machines.WorkshopParts;

namespace Norvane.Machines;

/// <summary>Arms the store against burglars on every night its battery pays for. Transmitters in it win friends.</summary>
public static class MachineAlarm
{
    public const string ALARM_ID = "security_alarm";
    public const string TRANSMITTER_ID = "alarm_module_transmitter";
    public const string TRANSMITTER_TARGET_TAG = "TRANSMITTER_TARGET_TAG";
    public const int BASE_STOP_RATE = 50;

    private const int DrawnPower = 4;
    private const string Armed = "alarm_system_r";
    private const string Idle = "alarm_system";

    /// <summary>Each target, the one after it, and the key that describes the one after it.</summary>
    private static readonly (string Target, string Next, string Description)[] Transmission =
    [
        ("FACTION_SECURITY", "FACTION_BLACK_MARKET", "mech_transmitter_desc_blackmarket"),
        ("FACTION_BLACK_MARKET", "FACTION_UPPER_LEVEL", "mech_transmitter_desc_upperlevel"),
        ("FACTION_UPPER_LEVEL", "FACTION_REVOLUTION", "mech_transmitter_desc_revolution"),
        ("FACTION_REVOLUTION", "FACTION_SECURITY", "mech_transmitter_desc_security"),
    ];

    /// <summary>
    /// Holds the same four factions as Transmission, in the order they are credited. A faction
    /// missing here would gain nothing, even with a transmitter aimed at it.
    /// </summary>
    private static readonly string[] ReputationOrder =
    [
        "FACTION_REVOLUTION",
        "FACTION_SECURITY",
        "FACTION_BLACK_MARKET",
        "FACTION_UPPER_LEVEL",
    ];

    public static GameItem Alarme()
    {
        var (window, battery, bay, _) = CreateMachineInventoryWindow(isDraggable: true, isCentered: false, 0);
        var alarm = Recipe
            .Goods(ALARM_ID, Sheet.Tools, Idle, value: 150)
            .WithFlavour()
            .WithDescription()
            .Tagged(ContainerHelper.CONTAINER_TAG, "manufacture", MachineHelper.STANDARD_MACHINE_TAG)
            .OfTypes(TypeHelper.MACHINE)
            .With(AudioHelper.InitSmallMachine);
        MachineryHelper.InitMachinery(alarm, DrawnPower, isTogglable: false);
        Fit(alarm, window, battery, bay, ModuleHelper.MODULE_TYPE_ALARM);
        // Set after InitMachinery and Fit, so that both handlers stand whatever those calls
        // assign. The early one does all the work, and the later one is left empty.
        alarm.onCycleEndEarlySlotItemFunc = (self, _, _) => Arm(self, battery, bay);
        alarm.onCycleEndSlotItemFunc = (_, _, _) => { };
        battery.onSlotAddItemEndFunc += (source, _, _) => ShowCharge(alarm, source);
        // No source is left to test, so the idle picture is set outright.
        battery.onSlotRemoveItemEndFunc += (_, _, _) => alarm.SetSprite(Sheet.Tools, Idle);
        return alarm;
    }

    public static (PixelWindow, GameSlotInventory, GameGridInventory, GameSlotInventory) CreateMachineInventoryWindow(
        bool isDraggable,
        bool isCentered,
        int minWidth
    ) => BayWindow(isDraggable, LocHelper.GetLocalizedMechanic("mech_alarm_label_module"));

    /// <summary>
    /// Gives the first alarm that is not broken, or null if there is none.
    /// </summary>
    public static GameItem? FindAlarmeItem() =>
        PlayerStore
            .Instance.FindAllItem(true)
            .Find(item => item.IsID(ALARM_ID) && !item.IsTag(MachineBrokenHelper.BROKEN_MACHINE_TAG));

    public static int GetAlarmePerformance(GameItem? item) =>
        (item ?? FindAlarmeItem()) is { } alarm ? MachineryHelper.GetCurrentPerformanceBonus(alarm) : 0;

    public static int GetAlarmeStopRate(GameItem? alarm)
    {
        // An alarm passed in is taken as it is; broken ones are passed over only when the alarm
        // has to be looked up.
        if ((alarm ?? FindAlarmeItem()) is not { } found)
        {
            Debug.Log("<b>Alarm not found in inventory.</b>");
            return 0;
        }
        // A bonus of 20 gives 70, and one of -60 gives 0 rather than -10.
        var rate = Math.Max(0, GetAlarmePerformance(found) + BASE_STOP_RATE);
        Debug.Log($"[MachineAlarm] Stops a burglary {rate} times in 100.");
        return rate;
    }

    /// <summary>Each faction hears from the store once a night, however many transmitters are aimed at it.</summary>
    public static void Operate(GameItem? alarm)
    {
        if (alarm is null)
            return;
        // Being a set, it counts two transmitters on one faction once. An alarm without a module
        // inventory gives an empty set, and an empty or unknown target matches nothing in
        // ReputationOrder.
        var targets = (MachineHelper.GetModuleInv(alarm)?.childItems ?? [])
            .Where(module => module.IsID(TRANSMITTER_ID))
            .Select(module => module.GetTagString(TRANSMITTER_TARGET_TAG))
            .ToHashSet();
        foreach (var faction in ReputationOrder.Where(targets.Contains))
            StoreReputation.GetStoreReputation(faction)?.ModReputation(1.0);
    }

    public static void ToggleTransmitter(GameItem module)
    {
        var current = module.GetTagString(TRANSMITTER_TARGET_TAG);
        // FACTION_SECURITY moves on to FACTION_BLACK_MARKET, and four steps lead back to the
        // start. For a target outside the table, Find returns a tuple of nulls: the tag becomes
        // empty and the description stays.
        var step = Array.Find(Transmission, entry => entry.Target == current);
        module.ModifyTag(TRANSMITTER_TARGET_TAG, tag => tag.SetString(step.Next ?? ""));
        if (step.Description is not null)
            module.shortDescription =
                LocHelper.GetLocalizedMechanic(step.Description)
                + LocHelper.GetLocalizedMechanic("mech_transmitter_postfix");
    }

    public static void CreateAlarmTooltip(RichTextBuilder builder, GameItem item)
    {
        if (item.IsID(ALARM_ID) && !item.IsTag(MachineBrokenHelper.BROKEN_MACHINE_TAG))
            builder.AddMechanic(ColorPalette.LightCyan, "mech_alarm_theft_prevention_rate", GetAlarmeStopRate(item));
    }

    public static GameItem CreateNote() => Note("alarm");

    private static void Arm(GameItem alarm, GameSlotInventory battery, GameGridInventory bay)
    {
        // Cleared first, so that a night without enough power does not keep the mark of the night
        // before.
        alarm.DisableTag(MachineHelper.POWERED);
        if (battery.currentItem is { } source && MachineHelper.TryDrawCyclePower(alarm, battery))
        {
            PlayerStore.Instance.isSecurityAlarmActive = true;
            alarm.EnableTag(MachineHelper.POWERED);
            // Tests what is left after the draw, so the picture tells whether the next night is
            // paid for; it can turn idle on a night that is armed.
            ShowCharge(alarm, source);
        }
        // Runs whether or not power was drawn.
        MachineHelper.OnMachineActioned(alarm, bay);
    }

    private static void ShowCharge(GameItem alarm, GameItem source) =>
        alarm.SetSprite(
            Sheet.Tools,
            PowerHelper.CanDrawPowerSource(source, MachineryHelper.GetMachinePowerUsage(alarm)) ? Armed : Idle
        );
}
