/*
 * Tests the two kinds of ship machinery by their turn-end step alone: one stores power up to a
 * target, the other advances a job. EndTurn sets the received-power flag by hand and then invokes
 * the step, so no grid or battery is involved.
 */
using static Norvane.Machines.MachineryHelper;

namespace Norvane.Tests.Machines;

public sealed class ShipMachineryTests : IDisposable
{
    readonly TestGame game = new();

    public ShipMachineryTests() => game.OpenPixelStage();

    public void Dispose() => game.Dispose();

    [Fact]
    public void An_accumulator_stops_drawing_when_full_and_after_a_reset_first_only_restores_its_draw()
    {
        var navigation = Machine();
        InitDrawTypeMachinery(navigation, drawnPower: 3, targetPower: 15, slotedCheck: false);
        var seen = new List<(int charge, int draw)>();
        void Turns(int count, bool powered = true)
        {
            for (var turn = 0; turn < count; turn++)
            {
                EndTurn(navigation, powered);
                seen.Add((navigation.GetTagInt(DRAW_CURRENT_INT), GetMachinePowerUsage(navigation)));
            }
        }

        // Six turns at 3 fill it to 15, where the draw drops to 0 and the sixth adds nothing.
        // After the reset the first turn stays at 0 and only brings the draw back, the next adds
        // 3, and the unpowered one adds nothing.
        Turns(6);
        ResetProgress(navigation);
        Turns(2);
        Turns(1, powered: false);
        // From 14, another 3 would make 17, but the charge stops at the target of 15.
        navigation.SetTag(DRAW_CURRENT_INT, 14);
        Turns(1);

        Assert.Equal([(3, 3), (6, 3), (9, 3), (12, 3), (15, 0), (15, 0), (0, 3), (3, 3), (3, 3), (15, 0)], seen);
        // The last turn was powered, so the step itself must clear the flag; power counts for one
        // turn only.
        Assert.False(navigation.GetTagBool(IS_MACHINERY_RECEIVED_POWER));
    }

    /// <summary>
    /// At speed 5, a job at 8 of 10 would reach 13 but ends at 10. A job with no length stays at 0,
    /// and an unpowered turn changes nothing.
    /// </summary>
    [Theory]
    [InlineData(8, 10, true, 10)]
    [InlineData(10, 10, true, 10)]
    [InlineData(0, 0, true, 0)]
    [InlineData(8, 10, false, 8)]
    public void A_job_advances_by_its_speed_only_on_powered_turns_and_never_past_its_end(
        int done,
        int most,
        bool powered,
        int after
    )
    {
        var printer = Machine();
        InitProgressTypeMachinery(printer, drawnPower: 4, progressSpeed: 5, isBatteryPowered: false);
        printer.SetTag(PROCESSING_CURRENT_PROGRESS_INT, done).SetTag(PROCESSING_MAX_PROGRESS_INT, most);

        EndTurn(printer, powered);

        Assert.Equal((after, false), (printer.GetTagInt(PROCESSING_CURRENT_PROGRESS_INT), CanMachineOutput(printer)));
    }

    static GameItem Machine() => GameItem.Create(Sheet.Tools, "postit");

    /// <summary>
    /// The flag has to be set before the step runs, because the step reads it to decide whether
    /// this turn counts.
    /// </summary>
    static void EndTurn(GameItem machine, bool powered)
    {
        machine.SetTag(IS_MACHINERY_RECEIVED_POWER, powered);
        machine.onTurnEndSlotItemFunc!(machine, null, null);
    }
}
