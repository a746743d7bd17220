/*
 * Supplies the alarm item and its note, and answers queries with fixed results: no alarm is found
 * and the stop rate is 0. Operate and GetAlarmeStopRate accept null, so the result of
 * FindAlarmeItem can be passed straight in.
 */
namespace Norvane.Machines;

public static partial class MachineAlarm
{
    public static void CreateAlarmTooltip(RichTextBuilder builder, GameItem item) { }

    public static GameItem? FindAlarmeItem() => null;

    public static void Operate(GameItem? alarm) { }

    public static int GetAlarmeStopRate(GameItem? alarm) => 0;

    public static GameItem Alarme() => ItemDirectory.CreateEmptyItem();

    public static void ToggleTransmitter(GameItem module) { }

    public static GameItem CreateNote() => DirectoryMaster.Item("postit", isOwned: true);
}
