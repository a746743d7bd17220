/*
 * Writes the calls of the four suppliers on one shared pattern. Each supplier's property gathers
 * its contact, courier, orders, threshold and text keys in a Supplier record, and the public
 * methods add the lines particular to that voice. Introduce books a free delivery as the call
 * ends, TakeOrder books the order that the player picks, and PutOff books nothing and quotes the
 * days left. Both bookings pass through Book, which uses the contact's service and queues the
 * courier.
 */
using static Norvane.Counter.StorePhoneClient;

namespace Norvane.Counter;

// The four suppliers. The quantities are only quoted here: they must match what each courier brings.
public static partial class PhoneDialogList
{
    public const int INTRO_COURIER_DELAY = 1;

    public const int RED_IMP_ORDER1_QUANTITY = 8;
    /// <summary>
    /// Unlike the quantities, the delivery days take effect here: the same number is quoted in the
    /// offer and passed on when the courier is queued.
    /// </summary>
    public const int RED_IMP_ORDER1_DELIVERY_DAYS = 1;
    public const int RED_IMP_ORDER2_QUANTITY = 16;
    public const int RED_IMP_ORDER2_DELIVERY_DAYS = 2;
    public const int RED_IMP_UNLOCK_THRESHOLD = 400;

    public const int CHEM_ORDER1_QUANTITY = 8;
    public const int CHEM_ORDER1_DELIVERY_DAYS = 1;
    public const int CHEM_ORDER2_QUANTITY = 16;
    public const int CHEM_ORDER2_DELIVERY_DAYS = 2;
    public const int CHEM_UNLOCK_THRESHOLD = 400;

    public const int MINING_ORDER1_QUANTITY = 6;
    public const int MINING_ORDER1_DELIVERY_DAYS = 1;
    public const int MINING_ORDER2_QUANTITY = 12;
    public const int MINING_ORDER2_DELIVERY_DAYS = 2;
    public const int MINING_UNLOCK_THRESHOLD = 350;

    public const int PHARMA_ORDER1_QUANTITY = 5;
    public const int PHARMA_ORDER1_DELIVERY_DAYS = 1;
    public const int PHARMA_ORDER2_QUANTITY = 10;
    public const int PHARMA_ORDER2_DELIVERY_DAYS = 2;
    public const int PHARMA_UNLOCK_THRESHOLD = 500;

    /// <summary>
    /// A property, not a field, so the contact is looked up again for each call; a static field
    /// would hold on to the first one found.
    /// </summary>
    private static Supplier Brewer =>
        new(
            GetBrewerPhoneClient(),
            "courrierRedImp",
            Small: new("red_imp_order1", RED_IMP_ORDER1_QUANTITY, RED_IMP_ORDER1_DELIVERY_DAYS),
            Large: new("red_imp_order2", RED_IMP_ORDER2_QUANTITY, RED_IMP_ORDER2_DELIVERY_DAYS),
            RED_IMP_UNLOCK_THRESHOLD,
            Thanks: "red_imp_rep4",
            Farewell: "end_call"
        );

    private static Supplier Pharma =>
        new(
            GetPharmaPhoneClient(),
            "courrierPharma",
            Small: new("pharma_order1", PHARMA_ORDER1_QUANTITY, PHARMA_ORDER1_DELIVERY_DAYS),
            Large: new("pharma_order2", PHARMA_ORDER2_QUANTITY, PHARMA_ORDER2_DELIVERY_DAYS),
            PHARMA_UNLOCK_THRESHOLD,
            Thanks: "dale_ready",
            Farewell: "goodbye"
        );

    private static Supplier Miner =>
        new(
            GetMiningPhoneClient(),
            "courrierMining",
            Small: new("mining_order1", MINING_ORDER1_QUANTITY, MINING_ORDER1_DELIVERY_DAYS),
            Large: new("mining_order2", MINING_ORDER2_QUANTITY, MINING_ORDER2_DELIVERY_DAYS),
            MINING_UNLOCK_THRESHOLD,
            Thanks: "vavurir_ready",
            Farewell: "goodbye"
        );

    private static Supplier Chemist =>
        new(
            GetChemPhoneClient(),
            "courrierChem",
            Small: new("chem_order1", CHEM_ORDER1_QUANTITY, CHEM_ORDER1_DELIVERY_DAYS),
            Large: new("chem_order2", CHEM_ORDER2_QUANTITY, CHEM_ORDER2_DELIVERY_DAYS),
            CHEM_UNLOCK_THRESHOLD,
            Thanks: "tamsin_ready",
            Farewell: "goodbye"
        );

    public static Dialogue RedImpRepIntro() => Brewer.Introduce(call => call.SaysAll("red_imp_rep_intro", 6));

    public static Dialogue RedImpRepRegular() =>
        Brewer.TakeOrder(call => call.Says("red_imp_rep2").Says("red_imp_rep3"));

    public static Dialogue RedImpRepCooldown() =>
        Brewer.PutOff(
            (call, days) =>
                call.Says("red_imp_rep2").Says("red_imp_out1").Says("red_imp_out2", days).Says("red_imp_out3")
        );

    /// <summary>
    /// The numbering runs on across speakers: the contact says dale_intro1 to dale_intro7, the
    /// player answers with dale_intro8, and the contact closes with dale_intro9. A line added in
    /// the middle shifts the keys after it.
    /// </summary>
    public static Dialogue PharmaIntro() =>
        Pharma.Introduce(call => call.SaysAll("dale_intro", 7).Hears("dale_intro8").Says("dale_intro9"));

    public static Dialogue PharmaRegular() => Pharma.TakeOrder(call => call.SaysAll("dale_regular", 3));

    /// <summary>
    /// The days go into the second line alone, so that is the text with a place for a number.
    /// </summary>
    public static Dialogue PharmaCooldown() =>
        Pharma.PutOff((call, days) => call.Says("dale_cooldown1").Says("dale_cooldown2", days).Hears("dale_cooldown3"));

    public static Dialogue MiningIntro() =>
        Miner.Introduce(call => call.SaysAll("vavurir_intro", 5).Hears("vavurir_intro6").Says("vavurir_intro7"));

    public static Dialogue MiningRegular() => Miner.TakeOrder(call => call.SaysAll("vavurir_regular", 2));

    /// <summary>
    /// Here the number belongs to the third line, after the two that SaysAll writes, and the player
    /// has the last word.
    /// </summary>
    public static Dialogue MiningCooldown() =>
        Miner.PutOff(
            (call, days) =>
                call.SaysAll("vavurir_cooldown", 2)
                    .Says("vavurir_cooldown3", days)
                    .Says("vavurir_cooldown4")
                    .Hears("vavurir_cooldown5")
        );

    public static Dialogue ChemistIntro() =>
        Chemist.Introduce(call => call.SaysAll("tamsin_intro", 4).Hears("tamsin_intro5").Says("tamsin_intro6"));

    public static Dialogue ChemistRegular() => Chemist.TakeOrder(call => call.SaysAll("tamsin_regular", 2));

    public static Dialogue ChemistCooldown() =>
        Chemist.PutOff((call, days) => call.SaysAll("tamsin_cooldown", 2).Says("tamsin_cooldown3", days));

    /// <summary>
    /// Key names the text of the offer, which takes Quantity and Days in that order. Days also sets
    /// when the courier comes.
    /// </summary>
    private sealed record Order(string Key, int Quantity, int Days);

    /// <param name="LargeFrom">What the player must have paid the supplier to be offered the large order.</param>
    private sealed record Supplier(
        StorePhoneClient Contact,
        string Courier,
        Order Small,
        Order Large,
        int LargeFrom,
        string Thanks,
        string Farewell
    )
    {
        /// <summary>
        /// The first delivery is free, and counts as an order. The introduction itself takes none, so the player
        /// is told when the next call will.
        /// </summary>
        public Dialogue Introduce(Func<PhoneScript, PhoneScript> pitch) =>
            pitch(PhoneScript.Of(Contact))
                .HangsUp(() =>
                {
                    // Booking comes before the notice because the notice reads currentCooldown;
                    // the other way round it would quote the value from before the service was
                    // used. For the brewer this queues courrierRedImpFree in 1 day.
                    Book(Contact, Courier + "Free", INTRO_COURIER_DELAY);
                    ReputationUIManager.InstanceOrNull?.Notify(
                        LocHelper.GetLocalizedUI(
                            "store_phone_supplier_first_order",
                            Contact.GetLocalizedDisplayName(),
                            Contact.currentCooldown
                        )
                    );
                });

        /// <summary>
        /// The greeting must write at least one line, since the answers are attached to its last.
        /// That line should also be the question, because a quick dial opens there.
        /// </summary>
        public Dialogue TakeOrder(Func<PhoneScript, PhoneScript> greeting)
        {
            Debug.Log($"Amount Spent: {Contact.amountSpent}");
            var call = greeting(PhoneScript.Of(Contact));
            Offer(call, Small, stockType: 0);
            // The threshold itself is enough: at 500 spent Pharma offers both orders, at 499 the
            // small one alone.
            if (Contact.amountSpent >= LargeFrom)
                Offer(call, Large, stockType: 1);
            // Ending the call stands last among the answers and books nothing, so the contact can
            // still take an order later.
            return call.Offers(PhoneScript.Text("end_call"), reply => reply.Says(Farewell).HangsUp()).AwaitsAnswer();
        }

        /// <summary>
        /// The cooldown is read while the call is being written, so the days quoted are those left
        /// at pickup.
        /// </summary>
        public Dialogue PutOff(Func<PhoneScript, int, PhoneScript> excuse) =>
            excuse(PhoneScript.Of(Contact), Contact.currentCooldown).HangsUp();

        /// <summary>
        /// The reply runs once the answer is chosen, so an offer that is passed over changes
        /// nothing. The miner's small order quotes 6 and 1, then sets stockType to 0 and queues
        /// courrierMining in 1 day.
        /// </summary>
        private void Offer(PhoneScript call, Order order, int stockType) =>
            call.Offers(PhoneScript.Text(order.Key, order.Quantity, order.Days), reply =>
            {
                // Set ahead of the booking, so the contact already carries the chosen size when
                // its courier is queued.
                Contact.stockType = stockType;
                Book(Contact, Courier, order.Days);
                return reply.Says(Thanks).HangsUp();
            });
    }
}
