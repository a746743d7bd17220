namespace Norvane.Counter;

public partial class StorePhoneClient
{
    public static void OnEndDay() { }

    public static OrderedDictionary<long, StorePhoneClient> InitPhoneClientDict() => [];

    public static StorePhoneClient? GetZozaPhoneClient() => null;

    public bool dialedBefore;

    public PhoneState phoneState;

    public enum PhoneState
    {
        None,
        NotResponding,
        Responding,
        Introduction,
        Regular,
    }
}
