namespace Norvane.Counter;

public partial class StorePhoneClient
{
    public static void OnEndDay() { }
}
