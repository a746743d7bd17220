/*
 * Adds two kinds of machine that run on turn power: accumulators that fill to a target, and
 * processors that advance a job. Their initialisers build on InitMachinery and hook the end of the
 * turn, where UseTurnPower reads and clears the received-power flag. Power must therefore be
 * marked as received again before the next turn ends. Charge, job progress and draw are all kept
 * in the item's tags, and the list methods collect machines from the ship or the station.
 */
namespace Norvane.Machines;

// On a voyage machines have no batteries: the grid powers them, or fails to, turn by turn.
public static partial class MachineryHelper
{
    public const string IS_DRAW_TYPE_MACHINE = "IS_DRAW_TYPE_MACHINE";
    public const string DRAW_CURRENT_INT = "DRAW_CURRENT_INT";
    public const string DRAW_TARGET_INT = "DRAW_TARGET_INT";
    /// <summary>
    /// The draw to go back to after a full accumulator's draw has been set to 0.
    /// </summary>
    public const string DRAW_CONSUMPTION_BACKUP_INT = "DRAW_CONSUMPTION_BACKUP_INT";

    public const string IS_PROCESSING_TYPE_MACHINE = "IS_PROCESSING_TYPE_MACHINE";
    public const string IS_ACTIVE_PROCESSING_BOOL = "IS_ACTIVE_PROCESSING_BOOL";
    public const string PROCESSING_CURRENT_PROGRESS_INT = "PROCESSING_CURRENT_PROGRESS_INT";
    public const string PROCESSING_MAX_PROGRESS_INT = "PROCESSING_MAX_PROGRESS_INT";
    public const string PROCESSING_PROGRESS_SPEED_INT = "PROCESSING_PROGRESS_SPEED_INT";
    public const string PROCESSING_PROGRESS_SPEED_BASE_INT = "PROCESSING_PROGRESS_SPEED_BASE_INT";
    public const string LOW_POWER_MODE_BOOL = "LOW_POWER_MODE_BOOL";
    public const string IS_BATTERY_POWERED_TAG = "IS_BATTERY_POWERED_TAG";

    /// <summary>An accumulator, which draws until it is full.</summary>
    public static void InitDrawTypeMachinery(GameItem item, int drawnPower, int targetPower, bool slotedCheck)
    {
        InitMachinery(item, drawnPower, isTogglable: false);
        item.EnableTag(IS_DRAW_TYPE_MACHINE);
        item.SetTag(DRAW_CURRENT_INT, 0).SetTag(DRAW_TARGET_INT, targetPower);
        item.SetTag(DRAW_CONSUMPTION_BACKUP_INT, drawnPower);
        item.onTurnEndSlotItemFunc += (self, _, _) =>
        {
            // The slot check comes first, so an accumulator that fails it does not spend its
            // received power.
            if ((!slotedCheck || ShipHelper.IsSloted(self)) && UseTurnPower(self))
                Accumulate(self);
        };
    }

    /// <summary>A job that advances each powered turn. Starting and ending it is up to the ship's system.</summary>
    public static void InitProgressTypeMachinery(
        GameItem item,
        int drawnPower,
        int progressSpeed,
        bool isBatteryPowered
    )
    {
        InitMachinery(item, drawnPower, isTogglable: false);
        if (isBatteryPowered)
            item.EnableTag(IS_BATTERY_POWERED_TAG);
        item.EnableTag(IS_PROCESSING_TYPE_MACHINE);
        // Starts idle, with a maximum of 0, so powered turns add nothing until a job sets one. The
        // low-power flag does not lower the draw by itself: it stays at drawnPower until
        // CheckLowPowerMode runs.
        item.SetTag(IS_ACTIVE_PROCESSING_BOOL, false).SetTag(LOW_POWER_MODE_BOOL, true);
        item.SetTag(PROCESSING_CURRENT_PROGRESS_INT, 0).SetTag(PROCESSING_MAX_PROGRESS_INT, 0);
        item.SetTag(PROCESSING_PROGRESS_SPEED_INT, progressSpeed);
        item.SetTag(PROCESSING_PROGRESS_SPEED_BASE_INT, progressSpeed);
        item.onTurnEndSlotItemFunc += (self, _, _) => UpdateProcessingTypeMachine(self);
    }

    /// <summary>
    /// Only looks at the flag. UseTurnPower is the one that also spends it.
    /// </summary>
    public static bool CanMachineOutput(GameItem item) =>
        IsMachineryToggleOn(item) && item.GetTagBool(IS_MACHINERY_RECEIVED_POWER);

    public static void ConsumePoweredTag(GameItem item) => item.SetTag(IS_MACHINERY_RECEIVED_POWER, false);

    public static bool IsProcessingActive(GameItem item) =>
        item.IsTag(IS_PROCESSING_TYPE_MACHINE) && item.GetTagBool(IS_ACTIVE_PROCESSING_BOOL);

    public static bool IsDrawSystemCharged(GameItem item) =>
        item.IsTag(IS_DRAW_TYPE_MACHINE) && item.GetTagInt(DRAW_CURRENT_INT) >= item.GetTagInt(DRAW_TARGET_INT);

    /// <summary>
    /// Empties an accumulator and leaves a processing job as it is. The draw is not touched here;
    /// Accumulate sets it on a later powered turn.
    /// </summary>
    public static void ResetProgress(GameItem item)
    {
        if (item.IsTag(IS_DRAW_TYPE_MACHINE))
            item.ModifyTag(DRAW_CURRENT_INT, tag => tag.SetInt(0));
    }

    public static bool IsStartingProcess(GameItem item, params string[] tags) => item.IsOneOfTags(tags);

    public static bool IsLowPowerMode(GameItem item) => item.GetTagBool(LOW_POWER_MODE_BOOL);

    /// <summary>
    /// Only the present draw is zeroed. The base tag keeps its value, so the draw can be worked out
    /// again when low power ends.
    /// </summary>
    public static void CheckLowPowerMode(GameItem item)
    {
        if (IsLowPowerMode(item))
            item.SetTag(MACHINERY_DRAWN_POWER, 0);
        else
            ModuleHelper.ApplyModifiedPower(item);
    }

    public static void UpdatePowerUsageProcessTypeMachine(GameItem item) => CheckLowPowerMode(item);

    public static void UpdateProcessingTypeMachine(GameItem item)
    {
        // The tag is tested first so that another kind of machine keeps its power flag. For a
        // processor the flag is spent even when the job has nothing left to do, so power is not
        // saved up for a later turn.
        if (!item.IsTag(IS_PROCESSING_TYPE_MACHINE) || !UseTurnPower(item))
            return;
        var done = item.GetTagInt(PROCESSING_CURRENT_PROGRESS_INT);
        var most = item.GetTagInt(PROCESSING_MAX_PROGRESS_INT);
        var speed = item.GetTagInt(PROCESSING_PROGRESS_SPEED_INT);
        // The last step is cut to fit: 8 of 10 at speed 5 becomes 10, not 13.
        if (done < most)
            item.SetTag(PROCESSING_CURRENT_PROGRESS_INT, Math.Min(most, done + speed));
    }

    /// <summary>
    /// Gives an empty list when the ship is asked for and there is none.
    /// </summary>
    public static List<GameItem> GetAllPoweredOnMachinery(bool isFromShip) =>
        [.. ItemsOnGrid(isFromShip).Where(IsMachineryToggleOn)];

    /// <summary>
    /// Searches the ship, whatever the name suggests, and includes machines that are switched off.
    /// </summary>
    public static List<GameItem> GetAllMachineryInBase() =>
        [.. ItemsOnGrid(isFromShip: true).Where(item => item.IsTag(MACHINERY_TAG))];

    /// <summary>The ship's or the station's items in the order the grid serves them: the last found comes first.</summary>
    internal static IEnumerable<GameItem> ItemsOnGrid(bool isFromShip) =>
        Enumerable.Reverse(
            isFromShip
                ? GameMaster.current.shipManager.ship?.FindAllChildItems() ?? []
                : GameMaster.current.raidManager.GetAllGameItemExcludeOnShip()
        );

    /// <summary>
    /// The flag must be read before it is cleared, or the answer would always be false. A
    /// switched-off machine loses its flag here too.
    /// </summary>
    private static bool UseTurnPower(GameItem item)
    {
        var powered = CanMachineOutput(item);
        ConsumePoweredTag(item);
        return powered;
    }

    private static void Accumulate(GameItem item)
    {
        var (charge, target) = (item.GetTagInt(DRAW_CURRENT_INT), item.GetTagInt(DRAW_TARGET_INT));
        // With a target of 50 and a draw of 20, the charge goes 20, 40, 50 over three powered
        // turns.
        if (charge < target)
            item.SetTag(DRAW_CURRENT_INT, Math.Min(target, charge + GetMachinePowerUsage(item)));
        // This must follow the charging, which uses the draw as the amount to add. A full
        // accumulator then asks for no power; one below its target gets its stored draw back.
        item.SetTag(MACHINERY_DRAWN_POWER, IsDrawSystemCharged(item) ? 0 : item.GetTagInt(DRAW_CONSUMPTION_BACKUP_INT));
    }
}
