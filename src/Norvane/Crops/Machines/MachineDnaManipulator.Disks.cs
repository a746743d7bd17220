/*
 * Chooses a disk's sprite from the trait it carries.
 */
namespace Norvane.Crops;

// A disk's colour tells what it carries: chemistry, something special, a flaw, or a plain good trait.
public static partial class MachineDnaManipulator
{
    public const string DISK_SPRITE_ATLAS = Sheet.Plants;
    public const string DISK_SPRITE_BLANK = "dna_disk_black_empty";
    public const string DISK_SPRITE_WRITTEN = "dna_disk_black_full";
    public const string DISK_SPRITE_CHEMICAL = "dna_disk_purple_full";
    public const string DISK_SPRITE_SPECIAL = "dna_disk_blue_full";
    public const string DISK_SPRITE_NEGATIVE = "dna_disk_red_full";
    public const string DISK_SPRITE_POSITIVE = "dna_disk_green_full";

    /// <summary>
    /// The arms are tried from the top, so the order ranks the kinds: a trait both chemical and
    /// negative gets the purple disk, one both special and negative the blue. No trait gives the
    /// blank disk, and one with none of the three flags the green.
    /// </summary>
    public static string DiskSpriteFor(PlantTrait? trait) =>
        trait switch
        {
            null => DISK_SPRITE_BLANK,
            { IsChemical: true } => DISK_SPRITE_CHEMICAL,
            { IsSpecial: true } => DISK_SPRITE_SPECIAL,
            { IsNegative: true } => DISK_SPRITE_NEGATIVE,
            _ => DISK_SPRITE_POSITIVE,
        };
}
