/*
 * Keeps one phone contact's state and looks contacts up by number in the player store's
 * PhoneClientDict. A contact's phoneState helps decide whether it answers and whether the phone
 * book lists it, and dialogFuncId picks what it says. UseService puts it on cooldown, and OnEndDay
 * counts the rest down by one per call until the contact is Regular again, so it must run once a
 * night.
 */
namespace Norvane.Counter;

/// <summary>Somebody who can be reached by phone. The run keeps its contacts by number, and saves them.</summary>
public sealed class StorePhoneClient
{
    public const long ZOZA_CLIENT_NUMBER = 8376;
    public const long RED_IMP_REP_NUMBER = 8815;
    public const long MINING_NUMBER = 56371;
    public const long PHARMA_NUMBER = 4615;
    public const long CHEM_NUMBER = 3319;
    public const long REV_MERCHANT_NUMBER = 51189;

    public PhoneClientType phoneClientType;
    public PhoneState phoneState = PhoneState.NotResponding;
    public string? displayName;
    public string? locID;
    public string dialogFuncId = "";

    /// <summary>The nights a contact rests after a service.</summary>
    public int cooldownDuration;
    public int currentCooldown;
    /// <summary>
    /// Set when a dialogue starts, so a number that only rang stays out of the phone book.
    /// </summary>
    public bool dialedBefore;

    /// <summary>The clients that this contact is when standing at the counter.</summary>
    public List<string> alias = [];

    /// <summary>What the contact's couriers have been paid so far.</summary>
    public int amountSpent;

    /// <summary>The last order: 0 for the small one, 1 for the large.</summary>
    public int stockType;

    public enum PhoneClientType
    {
        None,
        Supplier,
    }

    public enum PhoneState
    {
        /// <summary>
        /// The phone treats this like a number that does not exist: the caller hears the no-number
        /// tone.
        /// </summary>
        None,
        NotResponding,
        Responding,
        Introduction,
        Regular,
        Cooldown,
    }

    /// <summary>
    /// Read afresh on each access, so lookups follow whichever PlayerStore is current.
    /// </summary>
    private static OrderedDictionary<long, StorePhoneClient> Contacts => PlayerStore.Instance.PhoneClientDict;

    public static OrderedDictionary<long, StorePhoneClient> InitPhoneClientDict() =>
        new()
        {
            [ZOZA_CLIENT_NUMBER] = PhoneClientList.CreateZozaClient(),
            [RED_IMP_REP_NUMBER] = PhoneClientList.CreateRedImpRep(),
            [MINING_NUMBER] = PhoneClientList.CreateMining(),
            [PHARMA_NUMBER] = PhoneClientList.CreatePharma(),
            [CHEM_NUMBER] = PhoneClientList.CreateChem(),
            [REV_MERCHANT_NUMBER] = PhoneClientList.CreateRevMerchant(),
        };

    /// <summary>
    /// The named getters throw if their number is missing from the dictionary, whereas
    /// GetPhoneClientByNumber returns null.
    /// </summary>
    public static StorePhoneClient GetZozaPhoneClient() => Contacts[ZOZA_CLIENT_NUMBER];

    public static StorePhoneClient GetBrewerPhoneClient() => Contacts[RED_IMP_REP_NUMBER];

    public static StorePhoneClient GetMiningPhoneClient() => Contacts[MINING_NUMBER];

    public static StorePhoneClient GetPharmaPhoneClient() => Contacts[PHARMA_NUMBER];

    public static StorePhoneClient GetChemPhoneClient() => Contacts[CHEM_NUMBER];

    public static StorePhoneClient GetRevMerchantClient() => Contacts[REV_MERCHANT_NUMBER];

    public static StorePhoneClient? GetPhoneClientByNumber(long number) => Contacts.GetValueOrDefault(number);

    public static bool IsNumberExist(long number) => Contacts.ContainsKey(number);

    public static bool IsPhoneClientAtStore(long number) =>
        PlayerStore.Instance.CurrentClient is { } client
        && GetPhoneClientByNumber(number) is { } contact
        && contact.alias.Contains(client.identifier);

    public static void OnEndDay()
    {
        foreach (var contact in Contacts.Values)
            contact.OnNewDay();
    }

    public string GetLocalizedDisplayName() => locID is null ? displayName ?? "" : LocHelper.GetLocalizedName(locID);

    /// <summary>
    /// The "or" joins the two states within the pattern, so dialedBefore is required for both.
    /// </summary>
    public bool ShownInPhoneBook() => dialedBefore && phoneState is PhoneState.Regular or PhoneState.Cooldown;

    /// <summary>
    /// An id without an entry in DialogFuncs falls back to BugDialog. A found function may return
    /// null, and then no talk starts.
    /// </summary>
    public Dialogue? GetCallDialog() =>
        PhoneClientList.DialogFuncs.TryGetValue(dialogFuncId, out var call) ? call(this) : PhoneDialogList.BugDialog();

    public void UseService() => (phoneState, currentCooldown) = (PhoneState.Cooldown, cooldownDuration);

    /// <summary>
    /// With a cooldownDuration of 2, the first night leaves 1 and the contact still rests; the
    /// second reaches 0 and makes it Regular. Durations of 0 and 1 both end on the first night.
    /// </summary>
    public void OnNewDay()
    {
        if (phoneState != PhoneState.Cooldown)
            return;
        if (currentCooldown > 0)
            currentCooldown--;
        if (currentCooldown > 0)
            return;

        phoneState = PhoneState.Regular;
        NightLog.ContactReady(GetLocalizedDisplayName());
    }
}
