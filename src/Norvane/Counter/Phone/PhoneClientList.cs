/*
 * Sets up the phone's contacts and maps each one's dialogFuncId to the function that writes its
 * call. The factory methods go through Contact or Supplier, and the id they pass must be a key of
 * DialogFuncs. A function receives the contact when it is called, so entries that depend on
 * phoneState see the state of that moment.
 */
using static Norvane.Counter.PhoneDialogList;
using static Norvane.Counter.StorePhoneClient;

namespace Norvane.Counter;

/// <summary>Everyone who has a phone, and what each of them says on picking it up.</summary>
public static class PhoneClientList
{
    /// <summary>
    /// RevMerchant tests for the cooldown alone, so a contact in any other state gets the usual
    /// call, where an entry made by ByState would answer an unlisted state with BugDialog.
    /// </summary>
    public static readonly Dictionary<string, Func<StorePhoneClient, Dialogue?>> DialogFuncs = new()
    {
        ["Test"] = _ => PhoneDialogTest(),
        ["Sec"] = _ => PhoneDialogSec(),
        ["Zoza"] = _ => PhoneZoza(),
        ["RedImp"] = ByState(RedImpRepIntro, RedImpRepRegular, RedImpRepCooldown),
        ["Pharma"] = ByState(PharmaIntro, PharmaRegular, PharmaCooldown),
        ["Mining"] = ByState(MiningIntro, MiningRegular, MiningCooldown),
        ["Bug"] = _ => BugDialog(),
        ["Chem"] = ByState(ChemistIntro, ChemistRegular, ChemistCooldown),
        ["Commissary"] = _ => CommissaryPhoneDialog(),
        ["RevMerchant"] = contact =>
            contact.phoneState == PhoneState.Cooldown
                ? GenericCooldown(contact.GetLocalizedDisplayName())
                : RevMerchantPhoneDialog(),
    };

    public static StorePhoneClient CreateZozaClient() => Contact("Zoza", "Zoz Iziv's Assistant", "name_zov_assistant");

    public static StorePhoneClient CreateRedImpRep() => Supplier("RedImp", "Red Imp Rep", "name_red_imp_rep", rest: 4);

    public static StorePhoneClient CreatePharma() => Supplier("Pharma", "Dale", "name_dale", rest: 7);

    public static StorePhoneClient CreateMining() => Supplier("Mining", "Vavurir", "name_vavurir", rest: 5);

    public static StorePhoneClient CreateChem() => Supplier("Chem", "Tamsin", "name_tamsin", rest: 4);

    public static StorePhoneClient CreateRevMerchant()
    {
        var merchant = Contact("RevMerchant", "Vuzu Revovadize", "name_vuzu");
        merchant.cooldownDuration = 5;
        // The second alias is the visitor that RevMerchantPhoneDialog books, so the two strings
        // must stay the same.
        merchant.alias = ["wanted4", "wanted4Normal"];
        return merchant;
    }

    public static StorePhoneClient CreateSecPhoneClient() =>
        Contact("Sec", SecurityOperator, state: PhoneState.Regular);

    public static StorePhoneClient CreateCommissaryPhone() =>
        Contact("Commissary", CommissarySystem, state: PhoneState.Regular);

    public static StorePhoneClient CreateTestClient() => Contact("Test", "Unknown");

    /// <summary>
    /// Contacts start as NotResponding unless told otherwise; security and the commissary pass
    /// Regular, and can be served from the start without an introduction.
    /// </summary>
    private static StorePhoneClient Contact(
        string call,
        string name,
        string? nameKey = null,
        PhoneState state = PhoneState.NotResponding
    ) =>
        new()
        {
            dialogFuncId = call,
            displayName = name,
            locID = nameKey,
            phoneState = state,
        };

    /// <summary>
    /// The rest becomes cooldownDuration, 7 for Pharma. The state stays NotResponding, so it has to
    /// change before ByState finds one of the supplier's own scripts.
    /// </summary>
    private static StorePhoneClient Supplier(string call, string name, string nameKey, int rest)
    {
        var supplier = Contact(call, name, nameKey);
        (supplier.phoneClientType, supplier.cooldownDuration) = (PhoneClientType.Supplier, rest);
        return supplier;
    }

    /// <summary>
    /// Takes the three scripts as functions, so that just the one matching the state is written.
    /// NotResponding has no script and ends in BugDialog.
    /// </summary>
    private static Func<StorePhoneClient, Dialogue?> ByState(
        Func<Dialogue> introduction,
        Func<Dialogue> regular,
        Func<Dialogue> resting
    ) =>
        contact =>
            contact.phoneState switch
            {
                PhoneState.Introduction => introduction(),
                PhoneState.Regular => regular(),
                PhoneState.Cooldown => resting(),
                _ => BugDialog(),
            };
}
