/*
 * Builds the requests tied to station events, one parameterless method for each pairing of event
 * and client. Posting creates the request with its localized texts, then Wanting and Paying fill
 * in the goods, the deadline and the reward on that same object and return it. Each call therefore
 * gives a new request that the caller may change freely.
 */
using static Norvane.Store.StoreReputation;

namespace Norvane.Days;

// Posted when a station event begins. The needy pay in goodwill, the others in credits.
public static partial class StoreRequestList
{
    /// <summary>
    /// Here the id is also the text stem, so the title comes from request_meteor_ll_title. The card
    /// then asks for one eng_box within 3 days, for 350 credits and 10 reputation.
    /// </summary>
    public static StoreRequest MeteorLL() =>
        Posting("meteor_ll", FACTION_LOWER_LEVEL, "meteor_ll")
            .Wanting(1, "eng_box", days: 3)
            .Paying(350, reputation: 10);

    public static StoreRequest MeteorUL() =>
        Posting("meteor_ul", FACTION_UPPER_LEVEL, "meteor_ul")
            .Wanting(1, "eng_box", days: 3)
            .Paying(500, reputation: 5);

    public static StoreRequest MedShortageLL() =>
        Posting("medshortage_ll", FACTION_LOWER_LEVEL, "medshortage_ll")
            .Wanting(3, "common_medical", days: 3)
            .Paying(60, reputation: 8);

    public static StoreRequest MedShortageUL() =>
        Posting("medshortage_ul", FACTION_UPPER_LEVEL, "medshortage_ul")
            .Wanting(3, "common_medical", days: 3)
            .Paying(100, reputation: 3);

    /// <summary>
    /// Same three items as the two requests above, but for 360 credits against their 60 and 100.
    /// Paying stores the amounts as given and does not multiply them by the count.
    /// </summary>
    public static StoreRequest MedShortageBM() =>
        Posting("medshortage_bm", FACTION_BLACK_MARKET, "medshortage_bm")
            .Wanting(3, "common_medical", days: 3)
            .Paying(360, reputation: 3);

    public static StoreRequest LLConstruction() =>
        Posting("ll_construction", FACTION_LOWER_LEVEL, "ll_construction")
            .Wanting(5, "scrap_metal", days: 3)
            .Paying(75, reputation: 6);

    public static StoreRequest BMConstruction() =>
        Posting("bm_construction", FACTION_BLACK_MARKET, "bm_construction")
            .Wanting(5, "scrap_metal", days: 3)
            .Paying(100, reputation: 3);

    public static StoreRequest LLSoupKitchen() =>
        Posting("ll_soup_kitchen", FACTION_LOWER_LEVEL, "ll_soup_kitchen")
            .Wanting(5, "processed_meat", days: 4)
            .Paying(187, reputation: 8);

    public static StoreRequest SecEvidence() =>
        Posting("sec_evidence", FACTION_SECURITY, "sec_evidence")
            .Wanting(1, "evidence_box", days: 3)
            .Paying(400, reputation: 10);

    public static StoreRequest BMEvidence() =>
        Posting("bm_evidence", FACTION_BLACK_MARKET, "bm_evidence")
            .Wanting(1, "evidence_box", days: 3)
            .Paying(700, reputation: 5);
}
