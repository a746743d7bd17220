namespace Norvane.Days;

public partial class StoreRequest
{
    public int duration;

    public static void StartDay() { }
}
