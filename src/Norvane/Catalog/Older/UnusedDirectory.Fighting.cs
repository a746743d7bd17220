/*
 * Builds throwables and a mirage generator, and holds the targeting and casting helpers they use.
 * An item pairs a test, such as IsEnemy or IsCarrier, with an action, and the action reaches the
 * raid manager through Cast. Grenades made by Thrown are used up by a successful cast, while the
 * generator stays and has to charge again. IsFriend and Cast also serve the healing gel.
 */
using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

// What a crew throws or switches on in a fight.
public sealed partial class UnusedDirectory
{
    private const int PanelWidth = 150;

    public static GameItem MolotovCocktail() =>
        Thrown(Plain("Molotov Cocktail", Sheet.Atlas, "molotov_cocktail", value: 35))
            .WithEffects("molotov_cocktail_burn");

    public static GameItem AntiqueGrenade() =>
        Plain("Antique Fragmentation Grenade", Sheet.Atlas, "frag", value: 40)
            .DescribedAs("A very old grenade, but still deadly.")
            .With(AudioHelper.InitGrenade)
            .AsContraband(2)
            .OfTypes("WEAPON", "MUNITION");

    /// <summary>
    /// IsCarrier limits the target to the character who holds the generator, so it can't be
    /// projected onto someone else.
    /// </summary>
    public static GameItem MirageGenerator()
    {
        var (window, modules, battery) = DirectoryUtils.CreateEquipmentWindow(
            8,
            12,
            isCentered: true,
            minWidth: PanelWidth
        );
        return Unnamed(Sheet.Atlas, "mirage_generator", value: 100)
            .SetContentWindow(window)
            .Holdable()
            .MeetsItems(IsCarrier, Project)
            .WithAbility("mirage_generator")
            .With(self =>
                EquipmentHelper.InitEquipment(self, battery, modules, drawnPower: 2, targetPower: 10, switchOn: true)
            )
            .OfMainType("TECHNICAL_EQUIPMENT_TAG");
    }

    public static GameItem FragGrenade() =>
        Tactical(Unnamed(Sheet.Atlas, "frag", value: 45).WithAbility("frag_grenade"));

    /// <summary>
    /// Names the same effect as the Molotov cocktail, so a change to that effect alters both.
    /// </summary>
    public static GameItem IncendiaryGrenade() =>
        Tactical(
            Plain("Incendiary Grenade", Sheet.Atlas, "small_incendiary", value: 35).WithEffects("molotov_cocktail_burn")
        );

    /// <summary>
    /// Adds a proficiency and a main type to Thrown. The Molotov cocktail calls Thrown directly and
    /// so has neither.
    /// </summary>
    private static GameItem Tactical(GameItem grenade) =>
        Thrown(grenade).WithProficiency("TACTICAL_PROFICIENCY").OfMainType("TACTICAL_EQUIPMENT_TAG");

    private static GameItem Thrown(GameItem grenade) =>
        grenade.Holdable().MeetsItems(IsEnemy, CastAndSpend).With(AudioHelper.InitGrenade);

    private static void Project(GameItem generator, GameItem wearer)
    {
        if (!EquipmentHelper.IsEquipmentCharged(generator))
        {
            Report("Mirage Projector is still charging...");
            return;
        }
        Cast(generator, wearer);
        // Starts the charge over, so the next use is turned away by the check above until the
        // generator has drawn its power again.
        EquipmentHelper.ResetEquipmentDrawProgress(generator);
    }

    private static bool IsEnemy(GameItem item, GameItem target) => target.IsTag("enemy");

    /// <summary>
    /// The type test comes first, so a null target or a plain object such as a bandage gives false.
    /// A character without the enemy tag counts as a friend.
    /// </summary>
    private static bool IsFriend(GameItem item, GameItem target) =>
        target is GameCharacterItem && !IsEnemy(item, target);

    private static bool IsCarrier(GameItem item, GameItem target) =>
        target == GraphUtils.FindParentType<GameCharacterItem>(item);

    private static bool Cast(GameItem item, GameItem target) =>
        GameMaster.current.raidManager.CastAbility(item, target);

    /// <summary>
    /// The item is destroyed only if the cast reports success, so a refused throw doesn't cost the
    /// grenade.
    /// </summary>
    private static void CastAndSpend(GameItem item, GameItem target)
    {
        if (Cast(item, target))
            item.Destroy();
    }

    private static void Report(string line) => CombatLog.log(line, ColorPalette.VeryLightGray);
}
