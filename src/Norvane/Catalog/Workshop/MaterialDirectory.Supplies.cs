/*
 * Builds the medical and chemical supplies. A chemical box holds a list of bottle factories, not
 * bottles; using an owned box goes through Open to UnpackOrWarn, which unpacks at once or after a
 * confirmation. Only then is the box destroyed and each factory run, so refusing costs nothing.
 */
using static Norvane.Catalog.PreBuildChemHelper;
using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

public sealed partial class MaterialDirectory
{
    public static GameItem CommonMedicalSupplies() =>
        Goods("common_medical", Sheet.Materials, "med1", value: 40).WithFlavour().OfTypes("MEDICAL");

    public static GameItem RestrictedMedicalSupplies() =>
        Goods("restricted_medical", Sheet.Materials, "med2", value: 0).WithFlavour();

    /// <summary>
    /// A factory listed twice gives two bottles, each filled by its own run: this box yields five,
    /// two of them alcohol.
    /// </summary>
    public static GameItem CommonChemicalSupplies() =>
        Chemicals(
            "common_chemical",
            "chemical1",
            value: 50,
            [
                CreateMiniAlcoholBottle,
                CreateMiniAlcoholBottle,
                CreateLipobondAgentBottle,
                CreateAcidBottle,
                CreateBaseBottle,
            ]
        );

    public static GameItem RestrictedChemicalSupplies() =>
        Chemicals(
                "restricted_chemical",
                "chemical2",
                value: 100,
                [CreateFantaPrecusorBottle, CreateFantaPrecusorBottle, CreateReducingAgentBottle]
            )
            .AsContraband(level: 2);

    /// <summary>Loose bottles are worth less than the box, so a player who has not met the chemist is asked first.</summary>
    public static void UnpackOrWarn(Action unpack)
    {
        if (NetworkUpgrade.IsUnlocked("RETIRED_CHEMIST"))
        {
            unpack();
            return;
        }

        // Combined delegates run in order, so "yes" closes the panel and then unpacks, while "no"
        // only closes it. The cast is needed because C# cannot add to a bare method group.
        var panel = GenericConfirmationUIManager.Instance;
        panel.OpenPanel(
            LocHelper.GetLocalizedMechanic("mech_chemical_supplies_unpack_warning"),
            LocHelper.GetLocalizedMainMenu("yes"),
            LocHelper.GetLocalizedMainMenu("no"),
            (Action)panel.ClosePanel + unpack,
            panel.ClosePanel
        );
    }

    private static GameItem Chemicals(string identifier, string sprite, int value, Func<GameItem>[] bottles) =>
        Goods(identifier, Sheet.Materials, sprite, value)
            .WithDescription()
            .WithFlavour()
            .OfTypes("CHEMICAL_SUPPLIES")
            .Activated(Owned, box => Open(box, box.parentInventory, bottles));

    /// <summary>
    /// The shelf was read when the box was used, so it is still known after the box is destroyed,
    /// however long the player takes to answer.
    /// </summary>
    private static void Open(GameItem box, GameInventory? shelf, Func<GameItem>[] bottles) =>
        UnpackOrWarn(() =>
        {
            box.Destroy();
            foreach (var bottle in bottles)
                GraphUtils.NorvaneTryAdd(shelf, bottle());
        });
}
