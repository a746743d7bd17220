namespace Norvane.Days;

public static partial class AfterhourEvents
{
    public static void OnNewDay() { }
}
