/*
 * Receives broken machines at setup, at load and when a welder, wire cutter or screwdriver is
 * used, and leaves machine and tool unchanged in each case.
 */
namespace Norvane.Machines;

public static partial class MachineBrokenHelper
{
    public static void LoadBrokenMachine(GameItem item) { }

    public static void OnWelderUsed(GameItem machine, GameItem tool) { }

    public static void OnWireCutterUsed(GameItem machine, GameItem tool) { }

    public static void OnScrewdriverUsed(GameItem machine, GameItem tool) { }

    public static void InitBrokenMachine(GameItem item) { }

    public static void AddBrokenMachineItem(GameItem item) { }
}
