/*
 * Builds the game's own perks as plain data: each factory method passes an id, a type, a cost and
 * a few options to Perk, which makes a new record on every call. Two lists call these factories in
 * different orders. InCatalogueOrder feeds the catalogue of the perk screens, while
 * AllPerkDefinitions serves RegisterModPerk, which refuses a mod perk whose id is found there. A
 * new perk has to go into both lists, or it is either missing from the screens or its id is left
 * open to mods.
 */
using static Norvane.Menu.StartingPerk.StartingPerkType;

namespace Norvane.Menu;

public static partial class StartingPerkList
{
    /// <summary>Fresh records of our own perks, in the order in which they were added to the game.</summary>
    public static List<StartingPerk> AllPerkDefinitions() =>
        [
            Saving(),
            BadLease(),
            Convict(),
            ModelCitizen(),
            WellConnected(),
            Alert(),
            RoreroCrew(),
            Diplomatic(),
            Intimidating(),
            SideStreet(),
            NicotineAddiction(),
            NarcoticAddiction(),
            AlcoholAddiction(),
            SecretAdmirer(),
            ColorfulCharacter(),
            Blackmail(),
            Blabbermouth(),
            Minimalist(),
            Sentinel(),
            Agoraphobia(),
            WelfareProgram(),
            ProficientScavenger(),
            RevolutionSympathizer(),
            GamblingAddiction(),
            Tapehead(),
            VendingMachine(),
            ShortSleeper(),
            WorkingPipes(),
            Illiterate(),
            PrimeRealEstate(),
            DegenerativeOsteoarthritis(),
            KnownSnitch(),
            Handy(),
            PublicEnemy(),
            Ascetic(),
            Maimed(),
            ZozaFavorite(),
            ZozaBadSide(),
            AugMenace(),
            Lucky(),
            Unlucky(),
            Tinkerer(),
            CarefulScavenger(),
            Sycophant(),
            AwfulNegotiator(),
            BannedCommissary(),
            Hoarder(),
            MakeshiftReactor(),
        ];

    /// <summary>
    /// In these records the sign of the cost follows the type: POSITIVE perks cost 1 or more,
    /// NEGATIVE ones less than 0, and NEUTRAL ones 0 or 1.
    /// </summary>
    public static StartingPerk Saving() => Perk(SAVING, POSITIVE, cost: 1);

    public static StartingPerk BadLease() => Perk(BAD_LEASE, NEGATIVE, cost: -1);

    /// <summary>
    /// HandleReportRewardConvict cuts report rewards by CONVICT_VALUE_REWARD percent, so 100
    /// becomes 75. The exclusion of MODEL_CITIZEN is stated on both records, as with the other
    /// pairs in this catalogue, so change both sides together.
    /// </summary>
    public static StartingPerk Convict() => Perk(CONVICT, NEGATIVE, cost: -1, excludes: [MODEL_CITIZEN]);

    /// <summary>
    /// The counterpart raises the same rewards by half: HandleReportRewardModelCitizen turns 100
    /// into 150.
    /// </summary>
    public static StartingPerk ModelCitizen() => Perk(MODEL_CITIZEN, POSITIVE, cost: 1, excludes: [CONVICT]);

    public static StartingPerk WellConnected() => Perk(WELL_CONNECTED, POSITIVE, cost: 2, excludes: [PUBLIC_ENEMY]);

    public static StartingPerk PublicEnemy() => Perk(PUBLIC_ENEMY, NEGATIVE, cost: -2, excludes: [WELL_CONNECTED]);

    public static StartingPerk Alert() => Perk(ALERT, POSITIVE, cost: 2, ofTheMind: true);

    public static StartingPerk RoreroCrew() => Perk(RORERO_CREW, POSITIVE, cost: 1);

    public static StartingPerk Diplomatic() => Perk(DIPLOMATIC, POSITIVE, cost: 2, ofTheMind: true);

    public static StartingPerk Intimidating() => Perk(INTIMIDATING, POSITIVE, cost: 2, ofTheMind: true);

    public static StartingPerk SideStreet() => Perk(SIDE_STREET, NEGATIVE, cost: -1, excludes: [PRIME_REAL_ESTATE]);

    public static StartingPerk NicotineAddiction() => Perk(NICOTINE_ADDICTION, NEGATIVE, cost: -1, ofTheMind: true);

    public static StartingPerk NarcoticAddiction() => Perk(NARCOTIC_ADDICTION, NEGATIVE, cost: -1, ofTheMind: true);

    public static StartingPerk AlcoholAddiction() => Perk(ALCOHOL_ADDICTION, NEGATIVE, cost: -1, ofTheMind: true);

    public static StartingPerk SecretAdmirer() => Perk(SECRET_ADMIRER, POSITIVE, cost: 1);

    /// <summary>
    /// The one perk here that passes slots: its maxSlot is COLORFUL_CHARACTER_VALUE, which is 3,
    /// where the others keep 0.
    /// </summary>
    public static StartingPerk ColorfulCharacter() =>
        Perk(COLORFUL_CHARACTER, NEUTRAL, cost: 1, slots: COLORFUL_CHARACTER_VALUE);

    public static StartingPerk Blackmail() => Perk(BLACKMAIL, NEGATIVE, cost: -2);

    public static StartingPerk Blabbermouth() => Perk(BLABBERMOUTH, NEGATIVE, cost: -2, ofTheMind: true);

    /// <summary>
    /// The milder of two exclusive perks: it gives a cost of -2 and a width constant of 20, against
    /// -4 and 16 for Ascetic.
    /// </summary>
    public static StartingPerk Minimalist() =>
        Perk(MINIMALIST, NEGATIVE, cost: -2, ofTheMind: true, excludes: [ASCETIC]);

    public static StartingPerk Ascetic() => Perk(ASCETIC, NEGATIVE, cost: -4, ofTheMind: true, excludes: [MINIMALIST]);

    public static StartingPerk Sentinel() => Perk(SENTINEL, NEGATIVE, cost: -3);

    /// <summary>
    /// HandleWelfareProgram pays on days 1, 8, 15 and so on, by cash plus a third of the other
    /// goods. With 900 in cash and a total value of 2400, that is 900 + 1500 / 3 = 1400, which
    /// falls in the band up to 1800 and delivers a stamp of 120. Above 3000 nothing comes.
    /// </summary>
    public static StartingPerk WelfareProgram() =>
        Perk(WELFARE_PROGRAM, POSITIVE, cost: 1, excludes: [BANNED_COMMISSARY]);

    public static StartingPerk ProficientScavenger() =>
        Perk(PROFICIENT_SCAVENGER, POSITIVE, cost: 1, ofTheMind: true, excludes: [MAIMED]);

    /// <summary>
    /// Three perks are excluded at once, and each of them names MAIMED in return. They do not
    /// exclude one another, so ProficientScavenger and CarefulScavenger are compatible by these
    /// lists.
    /// </summary>
    public static StartingPerk Maimed() =>
        Perk(
            MAIMED,
            NEGATIVE,
            cost: -2,
            excludes: [PROFICIENT_SCAVENGER, DEGENERATIVE_OSTEOARTHRITIS, CAREFUL_SCAVENGER]
        );

    public static StartingPerk GamblingAddiction() => Perk(GAMBLING_ADDICTION, NEGATIVE, cost: -1, ofTheMind: true);

    public static StartingPerk Tapehead() => Perk(TAPEHEAD, POSITIVE, cost: 1);

    public static StartingPerk Handy() => Perk(HANDY, POSITIVE, cost: 1);

    public static StartingPerk ZozaFavorite() => Perk(ZOZA_FAVORITE, POSITIVE, cost: 1, excludes: [ZOZA_BAD_SIDE]);

    public static StartingPerk ZozaBadSide() => Perk(ZOZA_BAD_SIDE, NEGATIVE, cost: -1, excludes: [ZOZA_FAVORITE]);

    public static StartingPerk AugMenace() => Perk(AUG_MENACE, NEUTRAL, cost: 1);

    public static StartingPerk Lucky() => Perk(LUCKY, POSITIVE, cost: 1, excludes: [UNLUCKY]);

    public static StartingPerk Unlucky() => Perk(UNLUCKY, NEGATIVE, cost: -1, excludes: [LUCKY]);

    /// <summary>
    /// ConsumeUpgradeMaterial rolls TINKERER_KEEP_CHANCE for this perk and leaves the material
    /// whole when the roll succeeds; otherwise the material is destroyed.
    /// </summary>
    public static StartingPerk Tinkerer() => Perk(TINKERER, POSITIVE, cost: 1);

    public static StartingPerk CarefulScavenger() =>
        Perk(CAREFUL_SCAVENGER, NEUTRAL, cost: 0, ofTheMind: true, excludes: [MAIMED]);

    public static StartingPerk Sycophant() => Perk(SYCOPHANT, POSITIVE, cost: 1);

    public static StartingPerk AwfulNegotiator() => Perk(AWFUL_NEGOTIATOR, NEGATIVE, cost: -3, ofTheMind: true);

    public static StartingPerk BannedCommissary() =>
        Perk(BANNED_COMMISSARY, NEGATIVE, cost: -1, excludes: [WELFARE_PROGRAM]);

    public static StartingPerk Hoarder() => Perk(HOARDER, NEUTRAL, cost: 0);

    public static StartingPerk MakeshiftReactor() => Perk(MAKESHIFT_REACTOR, NEUTRAL, cost: 1);

    public static StartingPerk ShortSleeper() => Perk(SHORT_SLEEPER, POSITIVE, cost: 1, ofTheMind: true);

    public static StartingPerk WorkingPipes() => Perk(WORKING_PIPES, POSITIVE, cost: 2);

    public static StartingPerk Illiterate() => Perk(ILLITERATE, NEGATIVE, cost: -1, ofTheMind: true);

    public static StartingPerk PrimeRealEstate() => Perk(PRIME_REAL_ESTATE, NEUTRAL, cost: 0, excludes: [SIDE_STREET]);

    /// <summary>
    /// The id constant is VENDING, shorter than the method's name, and the icon is looked up by
    /// that id.
    /// </summary>
    public static StartingPerk VendingMachine() => Perk(VENDING, POSITIVE, cost: 2);

    public static StartingPerk RevolutionSympathizer() => Perk(REVOLUTION_SYMPATHIZER, POSITIVE, cost: 1);

    /// <summary>
    /// After an outing on day 5 the player is ready on day 5 + 2 + 1 = 8, so IsAgoraphobiaResting
    /// holds on days 6 and 7. SPEEDY is the one excluded id with no perk in this catalogue; the
    /// entry matters only once a mod registers a perk under it.
    /// </summary>
    public static StartingPerk Agoraphobia() =>
        Perk(AGORAPHOBIA, NEGATIVE, cost: -1, ofTheMind: true, excludes: [SPEEDY]);

    public static StartingPerk DegenerativeOsteoarthritis() =>
        Perk(DEGENERATIVE_OSTEOARTHRITIS, NEGATIVE, cost: -1, excludes: [MAIMED]);

    public static StartingPerk KnownSnitch() => Perk(KNOWN_SNITCH, NEGATIVE, cost: -2);

    /// <summary>The same perks with opposites side by side.</summary>
    private static List<StartingPerk> InCatalogueOrder() =>
        [
            Saving(),
            BadLease(),
            Convict(),
            ModelCitizen(),
            WellConnected(),
            PublicEnemy(),
            Alert(),
            RoreroCrew(),
            Diplomatic(),
            Intimidating(),
            SideStreet(),
            NicotineAddiction(),
            NarcoticAddiction(),
            AlcoholAddiction(),
            SecretAdmirer(),
            ColorfulCharacter(),
            Blackmail(),
            Blabbermouth(),
            Minimalist(),
            Ascetic(),
            Sentinel(),
            WelfareProgram(),
            ProficientScavenger(),
            Maimed(),
            GamblingAddiction(),
            Tapehead(),
            Handy(),
            ZozaFavorite(),
            ZozaBadSide(),
            AugMenace(),
            Lucky(),
            Unlucky(),
            Tinkerer(),
            CarefulScavenger(),
            Sycophant(),
            AwfulNegotiator(),
            BannedCommissary(),
            Hoarder(),
            MakeshiftReactor(),
            ShortSleeper(),
            WorkingPipes(),
            Illiterate(),
            PrimeRealEstate(),
            VendingMachine(),
            RevolutionSympathizer(),
            Agoraphobia(),
            DegenerativeOsteoarthritis(),
            KnownSnitch(),
        ];

    /// <summary>
    /// Maps the short arguments onto the record's fields, with the defaults of most perks: no
    /// slots, not editable by the mind, no exclusions. A null excludes becomes a new empty list, so
    /// incompatiblePerks is not null on these records, and no two of them share a list that a
    /// change to one could spread through. Neither source nor iconKey is set here, so the icon
    /// falls back on the id unless something sets the key later.
    /// </summary>
    private static StartingPerk Perk(
        string id,
        StartingPerk.StartingPerkType type,
        int cost,
        int slots = 0,
        bool ofTheMind = false,
        List<string>? excludes = null
    ) =>
        new()
        {
            id = id,
            type = type,
            cost = cost,
            maxSlot = slots,
            mindEditable = ofTheMind,
            incompatiblePerks = excludes ?? [],
        };
}
