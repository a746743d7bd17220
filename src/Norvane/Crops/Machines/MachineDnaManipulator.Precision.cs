/*
 * Keeps the precision extractor's aim in one tag on the module itself. Setup empties the tag and
 * adds a use action that stores the trait id of the disk it is used on, and the refresh rebuilds
 * the name from that tag. GetPrecisionTrait later reads the same tag to decide what may be
 * extracted.
 */
namespace Norvane.Crops;

// The precision extractor is aimed by using it on a written disk: from then on it reads off only that trait.
public static partial class MachineDnaManipulator
{
    public static void SetupPrecisionModule(GameItem module)
    {
        module.SetTag(PRECISION_TRAIT_STRING, "");
        module.canUseOutsideCombat = true;
        module.UsedOn(
            may: static (self, target) => GeneralHelper.IsItemOwned(self) && PlantGeneticsHelper.IsWrittenDisk(target),
            use: static (self, disk) =>
            {
                // The null-forgiving mark relies on the may check, which admits only written
                // disks.
                self.SetTag(PRECISION_TRAIT_STRING, PlantGeneticsHelper.GetDiskTrait(disk)!.id);
                RefreshPrecisionModule(self);
                AudioManager.Instance.Play3(AudioHelper.SCANNER_ACTIVATE);
            }
        );
        RefreshPrecisionModule(module);
    }

    public static void RefreshPrecisionModule(GameItem module)
    {
        // Starting from the plain name each time means a new aim replaces the old trait in the
        // name instead of adding to it.
        var name = PlantGeneticsText.PrecisionName();
        module.SetName(
            PlantTraitRegistry.Get(module.GetTagString(PRECISION_TRAIT_STRING)) is { } trait
                ? PlantGeneticsText.NamedWithTrait(name, trait.displayName)
                : name
        );
        module.shortDescription = PlantGeneticsText.PrecisionDescription();
        module.Validate();
    }
}
