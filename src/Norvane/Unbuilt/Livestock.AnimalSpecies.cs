/*
 * Describes an animal species; Rat is one shared instance, so changing its sound affects every
 * user.
 */
namespace Norvane.Livestock;

public partial class AnimalSpecies
{
    public string? killSoundEffect;

    public static readonly AnimalSpecies Rat = new();
}
