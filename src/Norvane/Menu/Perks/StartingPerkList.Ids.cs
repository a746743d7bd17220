/*
 * Names the perks by the strings that tie the catalogue to the rest of the game. The same id marks
 * a perk's record, appears in the exclusion lists of others, selects its sprite in the icon table
 * and is compared when a mod registers a perk. The comparisons are exact and mind upper and lower
 * case, so a changed string has to be matched by the sprite's name. As these are compile-time
 * constants, a mod built against them keeps the old text until it is compiled again.
 */
namespace Norvane.Menu;

public static partial class StartingPerkList
{
    public const string SAVING = "saving";
    public const string BAD_LEASE = "bad_lease";
    public const string CONVICT = "convict";
    public const string MODEL_CITIZEN = "model_citizen";
    public const string WELL_CONNECTED = "well_connected";
    public const string PUBLIC_ENEMY = "public_enemy";
    public const string ALERT = "alert";
    public const string RORERO_CREW = "rorero_crew";
    public const string DIPLOMATIC = "diplomatic";
    public const string INTIMIDATING = "intimidating";
    public const string SIDE_STREET = "side_street";
    public const string NICOTINE_ADDICTION = "nicotine_addiction";
    public const string NARCOTIC_ADDICTION = "narcotic_addiction";
    public const string ALCOHOL_ADDICTION = "alcohol_addiction";
    public const string SECRET_ADMIRER = "secret_admirer";
    public const string COLORFUL_CHARACTER = "colorful_character";
    public const string BLACKMAIL = "blackmail";
    public const string BLABBERMOUTH = "blabbermouth";
    public const string MINIMALIST = "minimalist";
    public const string ASCETIC = "ascetic";
    public const string SENTINEL = "sentinel";
    public const string WELFARE_PROGRAM = "welfare_program";
    public const string PROFICIENT_SCAVENGER = "proficient_scavenger";
    public const string MAIMED = "maimed";
    public const string GAMBLING_ADDICTION = "gambling_addiction";
    public const string TAPEHEAD = "tapehead";
    public const string HANDY = "handy";
    public const string ZOZA_FAVORITE = "zoza_favorite";
    public const string ZOZA_BAD_SIDE = "zoza_bad_side";
    public const string AUG_MENACE = "aug_menace";
    public const string LUCKY = "lucky";
    public const string UNLUCKY = "unlucky";
    public const string TINKERER = "tinkerer";
    public const string CAREFUL_SCAVENGER = "careful_scavenger";
    public const string SYCOPHANT = "sycophant";
    public const string AWFUL_NEGOTIATOR = "awful_negotiator";
    public const string BANNED_COMMISSARY = "banned_commissary";
    public const string HOARDER = "hoarder";
    public const string MAKESHIFT_REACTOR = "makeshift_reactor";
    public const string SHORT_SLEEPER = "short_sleeper";
    public const string WORKING_PIPES = "working_pipes";
    public const string ILLITERATE = "illiterate";
    public const string PRIME_REAL_ESTATE = "prime_real_estate";
    /// <summary>
    /// The text is "vending" and not "vending_machine", so a sprite for this perk needs the shorter
    /// name.
    /// </summary>
    public const string VENDING = "vending";
    public const string REVOLUTION_SYMPATHIZER = "revolution_sympathizer";
    public const string AGORAPHOBIA = "agoraphobia";
    public const string DEGENERATIVE_OSTEOARTHRITIS = "degenerative_osteoarthritis";
    public const string KNOWN_SNITCH = "known_snitch";

    // No perk of ours has these ids, so that a mod may take them up.
    public const string LOAN = "loan";
    public const string DEBT = "debt";
    public const string UNSUBSCRIBED = "unsubscribed";
    /// <summary>
    /// Agoraphobia already lists this id as incompatible, so a mod perk that takes it up is
    /// excluded from that side without further work. RegisterModPerk lets it through, as
    /// AllPerkDefinitions holds no such id.
    /// </summary>
    public const string SPEEDY = "speedy";
    public const string EXPEDITION_ORGANIZER = "expedition_organizer";
}
