namespace Norvane.Machines;

public static partial class MachineAlarm
{
    public static void CreateAlarmTooltip(RichTextBuilder builder, GameItem item) { }
}
