/*
 * Models a phone contact's state and offers static lookups by role or number.
 */
namespace Norvane.Counter;

public partial class StorePhoneClient
{
    public static void OnEndDay() { }

    /// <summary>
    /// Returns a new empty dictionary on each call, so entries added to one result do not appear in
    /// the next.
    /// </summary>
    public static OrderedDictionary<long, StorePhoneClient> InitPhoneClientDict() => [];

    public static StorePhoneClient? GetZozaPhoneClient() => null;

    public bool dialedBefore;

    /// <summary>
    /// Starts as None, the enum's zero value.
    /// </summary>
    public PhoneState phoneState;

    public enum PhoneState
    {
        None,
        NotResponding,
        Responding,
        Introduction,
        Regular,
    }

    public static StorePhoneClient? GetBrewerPhoneClient() => null;

    public static StorePhoneClient? GetChemPhoneClient() => null;

    public static StorePhoneClient? GetPharmaPhoneClient() => null;

    public static StorePhoneClient? GetMiningPhoneClient() => null;

    /// <summary>
    /// Returns null for any number, so callers must handle an absent contact.
    /// </summary>
    public static StorePhoneClient? GetPhoneClientByNumber(long number) => null;
}
