namespace Norvane.Days;

public static partial class AfterhourEvents
{
    public static void OnNewDay() { }

    public static void Start(string eventId, int duration) { }
}
