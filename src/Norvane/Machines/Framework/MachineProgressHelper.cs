/*
 * Keeps a long job in the machine's tags: a state, a counter and a target. InitProgressTypeMachine
 * makes the machine ready, a start zeroes the counter and sets the target, and the caller then
 * calls ContinueProgressTypeMachine once per powered cycle. When the state is working and the job
 * tests as finished, FinishProgressTypeMachine makes the machine ready again.
 */
using static Norvane.Ui.ColorPalette;

namespace Norvane.Machines;

/// <summary>Jobs that take several nights: each powered cycle adds the machine's speed to a counter.</summary>
public static partial class MachineProgressHelper
{
    public const string PROGRESS_TYPE_MACHINE_TAG = "PROGRESS_TYPE_MACHINE_TAG";
    public const string PROGRESS_TYPE_DEFAULT_TOOLTIP = "PROGRESS_TYPE_DEFAULT_TOOLTIP";
    public const string MACHINE_STATE_TAG = "MACHINE_STATE_TAG";
    public const string MACHINE_PROGRESS_CURRENT_TAG = "MACHINE_PROGRESS_CURRENT_TAG";
    public const string MACHINE_PROGRESS_TARGET_TAG = "MACHINE_PROGRESS_TARGET_TAG";
    public const string BASE_PROCESSING_SPEED_TAG = "BASE_PROCESSING_SPEED_TAG";
    public const string CURRENT_PROCESSING_SPEED_TAG = "CURRENT_PROCESSING_SPEED_TAG";
    public const string STATE_READY = "STATE_READY";
    public const string STATE_WORKING = "STATE_WORKING";

    public static void InitProgressTypeMachine(GameItem machine, int baseProcessingSpeed, bool useDefaultTooltip)
    {
        machine.EnableTag(PROGRESS_TYPE_MACHINE_TAG);
        // Restart also zeroes the counter, so initialising a machine in mid-job drops that job's
        // progress.
        Restart(machine, STATE_READY).SetEnableDisableTag(PROGRESS_TYPE_DEFAULT_TOOLTIP, useDefaultTooltip);
        machine.SetTag(BASE_PROCESSING_SPEED_TAG, baseProcessingSpeed);
        machine.SetTag(CURRENT_PROCESSING_SPEED_TAG, baseProcessingSpeed);
    }

    public static void StartProgressTypeMachine(GameItem machine, GameItem sourceItem)
    {
        machine.SetTag(MACHINE_STATE_TAG, STATE_WORKING);
        // The target comes from the source item's own tag, and the other overload does the actual
        // start.
        if (sourceItem.IsTag(PROGRESS_ITEM_TAG))
            StartProgressTypeMachine(machine, sourceItem.GetTagInt(PROGRESS_ITEM_TARGET_TAG));
        else
            Debug.Log("The source item is not a progress item");
    }

    /// <summary>
    /// With a target of 15 and a speed of 3, the job is finished after five calls of
    /// ContinueProgressTypeMachine.
    /// </summary>
    public static void StartProgressTypeMachine(GameItem machine, int targetAmount) =>
        Restart(machine, STATE_WORKING).SetTag(MACHINE_PROGRESS_TARGET_TAG, targetAmount);

    /// <summary>
    /// Adds the current speed, not the base one, and does not cap the sum: 14 plus 3 gives 17 of
    /// 15. That is why the finished test uses "at least" and not equality.
    /// </summary>
    public static void ContinueProgressTypeMachine(GameItem machine) =>
        machine.SetTag(
            MACHINE_PROGRESS_CURRENT_TAG,
            GetProgress(machine).current + machine.GetTagInt(CURRENT_PROCESSING_SPEED_TAG)
        );

    /// <summary>Also true of a machine that never started, so ask for the state first.</summary>
    public static bool IsProgressTypeMachineFinished(GameItem machine) =>
        GetProgress(machine) is var (current, target) && current >= target;

    /// <summary>
    /// The old target stays until the next start overwrites it. With the counter back at 0, a
    /// positive target no longer reads as finished.
    /// </summary>
    public static void FinishProgressTypeMachine(GameItem machine) => Restart(machine, STATE_READY);

    public static string GetMachineState(GameItem machine) => machine.GetTagString(MACHINE_STATE_TAG);

    public static (int current, int target) GetProgress(GameItem machine) =>
        (machine.GetTagInt(MACHINE_PROGRESS_CURRENT_TAG), machine.GetTagInt(MACHINE_PROGRESS_TARGET_TAG));

    /// <summary>
    /// The machine must carry each tag the source item asks for. An item that asks for none fits
    /// any machine, and a null on either side is refused.
    /// </summary>
    public static bool CanStart(GameItem? sourceItem, GameItem? machine) =>
        sourceItem is not null && machine is not null && GetRequiredMachineTags(sourceItem).TrueForAll(machine.IsTag);

    public static void CreateMachineTooltip(RichTextBuilder builder, GameItem item)
    {
        if (!item.IsTag(PROGRESS_TYPE_MACHINE_TAG) || !item.IsTag(PROGRESS_TYPE_DEFAULT_TOOLTIP))
            return;
        var (current, target) = GetProgress(item);
        if (GetMachineState(item) == STATE_WORKING)
            builder.AddMechanic(LightGreen, "mech_status_working").AddGauge(LightGreen, current, target);
        else
            builder.AddMechanic(LightCyan, "mech_desequencer_status_ready");
    }

    /// <summary>
    /// Leaves the target alone and returns the machine so that callers can chain further tags.
    /// </summary>
    private static GameItem Restart(GameItem machine, string state) =>
        machine.SetTag(MACHINE_STATE_TAG, state).SetTag(MACHINE_PROGRESS_CURRENT_TAG, 0);
}
