/*
 * Registers the armour lining under its identifier and builds it through a chain of recipe steps.
 * Add is given the method itself and not a finished item.
 */
using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

/// <summary>Armour.</summary>
public sealed class ArmorItemDirectory : ItemDirectory
{
    public override void InitDirectory() => Add("armor_lining", ArmorLining);

    /// <summary>
    /// Beyond an armour value of 100 and an efficiency of 4, the figures handed to InitArmorItem
    /// are 0. The sounds are set up after the armour values.
    /// </summary>
    public static GameItem ArmorLining() =>
        Goods("armor_lining", Sheet.Armor, "armor_lining", value: 60)
            .WithDescription()
            .WithFlavour()
            .MadeBy("pastel")
            .With(
                lining =>
                    ArmorHelper.InitArmorItem(
                        lining,
                        defaultArmorValue: 100,
                        efficiency: 4,
                        mitigation: 0,
                        protection: 0,
                        resilience: 0,
                        accuracyModifier: 0,
                        dodgeModifier: 0
                    ),
                AudioHelper.InitArmour
            );
}
