/*
 * Writes the calls outside the suppliers' pattern, and holds Book, which the suppliers use too. A
 * method chains lines and answers on a PhoneScript and returns the line at which the call opens.
 * Conditions are checked while the script is written, but its effects wait in replies and hang-up
 * actions until the player gets there. A branch must therefore end in HangsUp, or end the call
 * itself as BrowseNetwork does, or the phone stays engaged.
 */
using static Norvane.Counter.PhoneScript;
using static Norvane.Counter.StorePhoneClient;

namespace Norvane.Counter;

/// <summary>The calls. Each is written afresh when the other side picks up.</summary>
public static partial class PhoneDialogList
{
    public const int REV_MERCHANT_DELIVERY_DAYS = 2;

    internal const string SecurityOperator = "Security Phone Operator";
    internal const string CommissarySystem = "Commissary Automated Phone System";

    private static PhoneUIManager Phone => PhoneUIManager.Instance;

    /// <summary>
    /// The browsing branch has no HangsUp: BrowseNetwork is the start action of its reply, so the
    /// call ends as that line begins.
    /// </summary>
    public static Dialogue PhoneZoza() =>
        Of(GetZozaPhoneClient())
            .Says("zoza1")
            .Says("zoza2")
            .Offers(Text("browse_zoza_service"), reply => reply.Says("zoza3").First.SetStartAction(BrowseNetwork))
            .Offers(Text("end_call"), reply => reply.Says("goodbye").HangsUp())
            .AwaitsAnswer();

    public static Dialogue RevMerchantPhoneDialog()
    {
        var merchant = GetRevMerchantClient();
        var call = Of(merchant);
        // Checked before the crackdown, so a blacklisted player hears this even while one is on.
        // Hanging up then leaves the merchant not responding.
        if (StoreReputation.IsPerkUnlocked("REV_BLACKLISTED"))
            return call.SaysAll("vuzu_blacklisted", 3).HangsUp(() => merchant.phoneState = PhoneState.NotResponding);
        if (StoreStation.Instance.storeEventManager.IsEventActive("crackdown"))
            return call.SaysAll("vuzu_crackdown", 2).HangsUp();

        // The question is the one line before the answers, so the call opens at it whether or not
        // it was a quick dial.
        return call.Says("vuzu_regular1")
            .Offers(Text("vuzu_yes"), Invite)
            .Offers(Text("vuzu_no"), reply => reply.Says("vuzu_goodbye").HangsUp())
            .First;

        Dialogue Invite(PhoneScript reply)
        {
            // One constant feeds both the booking and the spoken promise, which keeps the 2 days
            // the same in each.
            Book(merchant, "wanted4Normal", REV_MERCHANT_DELIVERY_DAYS);
            return reply.Says("vuzu_hold").Says("vuzu_dropby", REV_MERCHANT_DELIVERY_DAYS).HangsUp();
        }
    }

    public static Dialogue GenericCooldown(string displayName) =>
        new PhoneScript(displayName).Says("generic_cooldown").HangsUp(Phone.CloseUI);

    public static Dialogue BugDialog() =>
        new PhoneScript("[BUG]").SaysVerbatim("If you are seeing this, then there is a bug").HangsUp();

    public static Dialogue PhoneDialogTest() =>
        new PhoneScript("[Unknown]")
            .SaysVerbatim("Hello, we know who you are.")
            .SaysVerbatim("We are watching you.")
            .HearsVerbatim("Who is this??")
            .HangsUp();

    /// <summary>
    /// Returns First, so a quick dial hears the greeting as well. The report is passed as the first
    /// action and so goes in before the phone is told that the call is over.
    /// </summary>
    public static Dialogue PhoneDialogSec() =>
        new PhoneScript(SecurityOperator)
            .SaysVerbatim("This is the Security Department.")
            .SaysVerbatim("How may I help you?")
            .Offers("[Report Wanted Criminal]", reply =>
                reply
                    .SaysVerbatim("Understood. We will check it out.")
                    .SaysVerbatim("We will let you know tonight how it went.")
                    .HangsUp(first: () => PlayerStore.Instance.OnCustomerReported())
            )
            .Offers("[Stop]", reply =>
                reply.SaysVerbatim("Do not waste our time.").SaysVerbatim("You can be fined for this.").HangsUp()
            )
            .First;

    public static Dialogue CommissaryPhoneDialog() =>
        new PhoneScript(CommissarySystem)
            .SaysVerbatim("Hello, you have reached the Commissary Automated Phone System.")
            .HangsUp(() =>
            {
                // This runs after the call has ended, as the second action of HangsUp, and puts
                // the phone away before the commissary opens.
                Phone.CloseUI();
                CommissaryUIManager.InstanceOrNull?.OpenUI();
            });

    /// <summary>
    /// Does the work of HangsUp for a call that turns into another screen, and so asks for no end
    /// sound.
    /// </summary>
    private static void BrowseNetwork()
    {
        ZozaNetworkUI.Open(debug: false);
        Phone.CloseUI();
        Phone.OnPhoneDialogEnd(playEndSound: false);
    }

    /// <summary>The contact sends somebody round, and takes no more orders for a while.</summary>
    private static void Book(StorePhoneClient contact, string visitor, int days)
    {
        contact.UseService();
        PlayerStore.Instance.QueueFuturClient(visitor, days);
    }
}
