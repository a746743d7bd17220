using static Norvane.Menu.StartingPerkList;

namespace Norvane.Menu;

// What the rest of the game asks about the perks of the run being played.
public sealed partial class StartingPerk
{
    /// <summary>The run's perk of that id; to a mod's code, none where it is another mod's, as the perk lists leave it out.</summary>
    public static StartingPerk? GetPerkById(string perkId) =>
        Mods.ModLoader.HandedOverOne(RunPerk(perkId), perk => perk.source ?? SourceOf(perk.id));

    // Asked every frame by some fixtures, so it walks the list without a closure.
    /// <summary>The run's perk of that id, whoever's, for the game's own code whoever's code called it.</summary>
    internal static StartingPerk? RunPerk(string perkId)
    {
        foreach (var perk in PlayerStore.Instance.startingPerks)
            if (perk.id == perkId)
                return perk;
        return null;
    }

    public static bool IsPerkActive(string perkId) => RunPerk(perkId) is not null;

    /// <summary>Takes the perk out of the run; another mod's perk a mod's code takes out only as it may act for that mod.</summary>
    public static void RemovePerk(string perkId)
    {
        if (
            RunPerk(perkId) is { } perk
            && !Mods.ModLoader.KeptFromActingFor(
                $"The perk '{Mods.ModLoader.Escaped(perkId)}' is not taken out of the run",
                perk.source ?? SourceOf(perk.id)
            )
        )
            PlayerStore.Instance.startingPerks.Remove(perk);
    }

    /// <summary>Everybody may read what is in a container of water.</summary>
    public static bool IsExperiencedChemist() => true;

    public static bool IsSaving() => IsPerkActive(SAVING);

    public static bool IsBadLease() => IsPerkActive(BAD_LEASE);

    public static bool IsConvict() => IsPerkActive(CONVICT);

    public static bool IsModelCitizen() => IsPerkActive(MODEL_CITIZEN);

    public static bool IsWellConnected() => IsPerkActive(WELL_CONNECTED);

    public static bool IsPublicEnemy() => IsPerkActive(PUBLIC_ENEMY);

    public static bool IsAlert() => IsPerkActive(ALERT);

    public static bool IsRoreroCrew() => IsPerkActive(RORERO_CREW);

    public static bool IsDiplomatic() => IsPerkActive(DIPLOMATIC);

    public static bool IsIntimidating() => IsPerkActive(INTIMIDATING);

    public static bool IsSideStreet() => IsPerkActive(SIDE_STREET);

    public static bool IsNicotineAddiction() => IsPerkActive(NICOTINE_ADDICTION);

    public static bool IsNarcoticAddiction() => IsPerkActive(NARCOTIC_ADDICTION);

    public static bool IsAlcoholAddiction() => IsPerkActive(ALCOHOL_ADDICTION);

    public static bool IsSecretAdmirer() => IsPerkActive(SECRET_ADMIRER);

    public static bool IsBlackmail() => IsPerkActive(BLACKMAIL);

    public static bool IsBlabbermouth() => IsPerkActive(BLABBERMOUTH);

    public static bool IsMinimalist() => IsPerkActive(MINIMALIST);

    public static bool IsAscetic() => IsPerkActive(ASCETIC);

    public static bool IsSentinel() => IsPerkActive(SENTINEL);

    public static bool IsWelfareProgram() => IsPerkActive(WELFARE_PROGRAM);

    public static bool IsProficientScavenger() => IsPerkActive(PROFICIENT_SCAVENGER);

    public static bool IsMaimed() => IsPerkActive(MAIMED);

    public static bool IsGamblingAddiction() => IsPerkActive(GAMBLING_ADDICTION);

    public static bool IsTapehead() => IsPerkActive(TAPEHEAD);

    public static bool IsHandy() => IsPerkActive(HANDY);

    public static bool IsZozaFavorite() => IsPerkActive(ZOZA_FAVORITE);

    public static bool IsZozaBadSide() => IsPerkActive(ZOZA_BAD_SIDE);

    public static bool IsAugMenace() => IsPerkActive(AUG_MENACE);

    public static bool IsLucky() => IsPerkActive(LUCKY);

    public static bool IsUnlucky() => IsPerkActive(UNLUCKY);

    public static bool IsTinkerer() => IsPerkActive(TINKERER);

    public static bool IsCarefulScavenger() => IsPerkActive(CAREFUL_SCAVENGER);

    public static bool IsSycophant() => IsPerkActive(SYCOPHANT);

    public static bool IsAwfulNegotiator() => IsPerkActive(AWFUL_NEGOTIATOR);

    public static bool IsBannedCommissary() => IsPerkActive(BANNED_COMMISSARY);

    public static bool IsHoarder() => IsPerkActive(HOARDER);

    public static bool IsMakeshiftReactor() => IsPerkActive(MAKESHIFT_REACTOR);

    public static bool IsShortSleeper() => IsPerkActive(SHORT_SLEEPER);

    public static bool IsWorkingPipes() => IsPerkActive(WORKING_PIPES);

    public static bool IsIlliterate() => IsPerkActive(ILLITERATE);

    public static bool IsPrimeRealEstate() => IsPerkActive(PRIME_REAL_ESTATE);

    public static bool IsVending() => IsPerkActive(VENDING);

    public static bool IsRevolutionSympathizer() => IsPerkActive(REVOLUTION_SYMPATHIZER);

    public static bool IsAgoraphobia() => IsPerkActive(AGORAPHOBIA);

    public static bool IsDegenerativeOsteoarthritis() => IsPerkActive(DEGENERATIVE_OSTEOARTHRITIS);

    public static bool IsKnownSnitch() => IsPerkActive(KNOWN_SNITCH);

    public static bool IsLoan() => IsPerkActive(LOAN);

    public static bool IsDebt() => IsPerkActive(DEBT);

    public static bool IsUnsubscribed() => IsPerkActive(UNSUBSCRIBED);

    public static bool IsSpeedy() => IsPerkActive(SPEEDY);

    public static bool IsExpeditionOrganizer() => IsPerkActive(EXPEDITION_ORGANIZER);
}
