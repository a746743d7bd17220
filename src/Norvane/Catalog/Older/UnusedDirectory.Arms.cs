/*
 * Builds revolvers, a heavy suppressed pistol and a family of armour plates. The revolvers start
 * from Revolver and the plates from Plate, which set the sheet, the maker and other shared traits;
 * the public factories then add text, price and numbers. Gun figures go through GunHelper.InitGun
 * and armour figures through AsArmor, so balance changes belong in those calls. The heavy pistol
 * starts from Plain and has to state its maker and types itself.
 */
using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

public sealed partial class UnusedDirectory
{
    public static GameItem CreateRevolverLong() =>
        Revolver("Lancewell 7\" Revolver", "revolver_long", value: 200)
            .DescribedAs(
                "A 7\" Lancewell revolver chambered in .45 AFP. This long-barrel variant sports better ballistic performance."
            )
            .AsContraband(2);

    public static GameItem CreateRevolverShort() =>
        Revolver("Lancewell Snub-Nose Revolver", "revolver_short", value: 180)
            .DescribedAs("A compact revolver chambered in .45 AFP. This one is designed for concealed carry.")
            .AsContraband(2);

    /// <summary>
    /// Costs 230 against 180 for the plain snub-nose, and passes its own figures to InitGun. They
    /// are close to one another in size, so the argument names are what keeps, say, recoil 40 and
    /// accuracy 35 from being swapped unnoticed. With moddable false, the figures already include
    /// the built-in mods that the description mentions.
    /// </summary>
    public static GameItem CreateRevolverShortTactical() =>
        Revolver("Lancewell Snub-Nose Tactical", "revolver_short_tac", value: 230)
            .DescribedAs(
                "A compact revolver chambered in .45 AFP with built-in mods. This one is designed for concealed carry."
            )
            .OfTypes("MIDLINE")
            .With(AudioHelper.InitPistol, gun =>
                GunHelper.InitGun(
                    gun,
                    firepower: 25,
                    style: 55,
                    reliability: 85,
                    recoil: 40,
                    ergonomics: 65,
                    accuracy: 35,
                    caliber: 10,
                    repairbility: 75,
                    moddable: false
                )
            )
            .AsContraband(2);

    /// <summary>
    /// Shares neither the maker nor the flavour text of the revolvers, which is why it doesn't go
    /// through Revolver. Beside the tactical snub-nose it trades reliability (40 against 85) for
    /// firepower (38 against 25).
    /// </summary>
    public static GameItem CreateHeavyHandmadePistolSuppressed() =>
        Plain("Ironcraft 10S", Sheet.Security, "heavy_handmade_pistol_s", value: 225)
            .DescribedAs(
                "A heavy open-source pistol chambered in 10mm. This one contains built-in mods, including an integral suppressor."
            )
            .FlavouredAs(
                "This variant is known to be used by Republic intelligence services in operations that require plausible deniability."
            )
            .MadeBy("spacer")
            .With(gun =>
                GunHelper.InitGun(
                    gun,
                    firepower: 38,
                    style: 45,
                    reliability: 40,
                    recoil: 40,
                    ergonomics: 40,
                    accuracy: 45,
                    caliber: 10,
                    repairbility: 70,
                    moddable: false
                )
            )
            .OfTypes("WEAPON", "FIREARM", "LOWTECH")
            // After the gun's set-up, which reckons suppression from fitted mods alone.
            .SetTag("GUN_SUPPRESSED_TAG", 1)
            .AsContraband(2);

    /// <summary>
    /// The baseline of the X series: 100 as the leading armour number, with mitigation and
    /// protection left at AsArmor's defaults. Accuracy and dodge are given as negative numbers
    /// because they are penalties for the wearer.
    /// </summary>
    public static GameItem ArmorTitan10() =>
        Plate("X", "titan_armor", value: 50)
            .DescribedAs(
                "The latest version of the Republic's standard body armour. While it provides less protection, more importantly it's more durable and much cheaper to produce."
            )
            .AsArmor(100, efficiency: 15, accuracy: -5, dodge: -5);

    public static GameItem ArmorTitan10L() =>
        Plate("X (L)", "titan_armor10l", value: 150)
            .DescribedAs(
                "Lightweight variant of the Series X armour. Issued to security forces and troops stationed in low-risk areas. Preferred by the Republic's Long Range Reconnaissance Patrol units. It is designed to be lightweight and flexible."
            )
            .OfTypes("ARMOR");

    /// <summary>
    /// Raises the leading number from the baseline's 100 to 150 and pays for it in handling: dodge
    /// falls from -5 to -8 and accuracy from -5 to -6.
    /// </summary>
    public static GameItem ArmorTitan10H() =>
        Plate("X (H)", "titan_armor10h", value: 90)
            .DescribedAs(
                "Heavy variant of the Series X armour. Designed to be robust and durable, able to withstand the rigours of prolonged combat while providing superior protection. It can be heavy and cumbersome to wear for extended periods."
            )
            .AsArmor(150, efficiency: 20, mitigation: 5, protection: 3, accuracy: -6, dodge: -8);

    /// <summary>
    /// Sits between the baseline and the heavy plate at 125, yet has the mildest penalties of the
    /// plates that call AsArmor, -2 and -3. The higher price, 120 against 90 for the heavy one,
    /// balances that.
    /// </summary>
    public static GameItem ArmorTitan10S() =>
        Plate("X (S)", "titan_armor10s", value: 120)
            .DescribedAs(
                "Rare variant of the Series X armour. Issued sparingly to the Republic's special forces. This variant offers better protection and durability without sacrificing mobility, which made it too expensive to ever mass-produce. This armour is devoid of any Republic markings."
            )
            .AsArmor(125, efficiency: 18, mitigation: 5, protection: 1, accuracy: -2, dodge: -3);

    /// <summary>
    /// The leading number is only 65 against the baseline's 100, while efficiency is 30 against 15.
    /// That is the trade the description puts into words, so keep the two in step when tuning.
    /// </summary>
    public static GameItem ArmorTitan9() =>
        Plate("IX", "titan_armor9", value: 100)
            .DescribedAs(
                "An older series of Titanite armour. Provides more protection than the new Series X but is less durable. Preferred by the Republic's veteran troops over its newer counterpart."
            )
            .AsArmor(65, efficiency: 30, protection: 3, accuracy: -6, dodge: -6);

    /// <summary>
    /// Holds what the three revolvers have in common, so an edit here reaches them all. The flavour
    /// text is set here and the description by the caller. The sprite must be on the security
    /// sheet, and value has no default, so each caller has to choose a price.
    /// </summary>
    private static GameItem Revolver(string name, string sprite, int value) =>
        Plain(name, Sheet.Security, sprite, value)
            .FlavouredAs(
                "A simple and highly reliable weapon. Designed to endure extreme conditions while requiring minimal maintenance."
            )
            .MadeBy("frontier")
            .OfTypes("WEAPON", "FIREARM");

    /// <summary>
    /// The series goes into the middle of the name: "X (H)" gives "Titanite Series X (H) Armour
    /// Plate". Armour numbers are left to the caller, since they differ from plate to plate.
    /// </summary>
    private static GameItem Plate(string series, string sprite, int value) =>
        Plain($"Titanite Series {series} Armour Plate", Sheet.Armor, sprite, value)
            .MadeBy("republic")
            .With(AudioHelper.InitArmour);
}
