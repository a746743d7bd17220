/*
 * Presses drug extract into a finished product and checks the purity, the water limit and the
 * refusal when the tray has no room. Finisher must run first, since it sets the machine that the
 * other helpers use; Choose then picks the product, and the control panel's button at place 3
 * presses it.
 */
using static Norvane.Machines.MachineChemFinisher;
using static Norvane.Tests.Liquids.LiquidParts;

namespace Norvane.Tests.Machines;

public class ChemFinisherTests : MachineTest
{
    private GameItem finisher = null!;

    /// <summary>
    /// Storage 0 takes the modules, 1 the liquid container and 2 the finished product.
    /// </summary>
    private GameInventory Slot(int index) => (GameInventory)MachineHelper.GetBodyStorage(finisher, index)!;

    /// <summary>
    /// Returns the filled container, not the machine, because the tests measure what is left in it.
    /// </summary>
    private GameItem Finisher(int modules, int extract, int water = 0)
    {
        finisher = Game.Stock(FINISHER_ID);
        for (var i = 0; i < modules; i++)
            Game.Stock("chem_module", Slot(0));
        var container = Game.Stock("bottled_water", Slot(1));
        WaterHelper.AddLiquid(container, Liquid.LIQUID_DREAM_CAP_EXTRACT, extract);
        if (water > 0)
            WaterHelper.AddLiquid(container, Liquid.Water.identifier, water);
        return container;
    }

    private void Choose(string product)
    {
        ChemFinisherUIManager.Instance.OpenUI(finisher);
        Game.Step();
        ChemFinisherUIManager.Instance.Rows.Single(row => row.identifier == product).OnButtonClick();
        Assert.NotNull(ChemFinisherUIManager.Instance.UIPanel);
    }

    /// <summary>
    /// Both products total 2000: without modules 240 of that, or 12%, is contaminant, and with four
    /// there is none.
    /// </summary>
    [Theory]
    [InlineData(0, 1760, 240, "near_pharma")]
    [InlineData(4, 2000, 0, "lab_pure")]
    public void A_pressed_product_is_cut_with_contaminant_that_modules_reduce(
        int modules,
        int extract,
        int contaminant,
        string grade
    )
    {
        var container = Finisher(modules, extract: 2500);
        Choose("dream_dust");
        Open(finisher);
        Game.Wait(1.5f);
        Assert.Contains("ready", MachineryStatus().ToLowerInvariant());
        Press(finisher, "control", 3);

        var dust = Assert.Single(((GameInventory)Slot(2)).childItems);
        Assert.Equal(
            ("dream_dust", extract, contaminant),
            (
                dust.identifier,
                Part(dust, Liquid.LIQUID_DREAM_CAP_EXTRACT),
                Part(dust, Liquid.LIQUID_PHYSICAL_CONTAMINANT)
            )
        );
        Assert.Equal(grade, ChemicalProductHelper.GetCurrentChemicalConditionId(dust));
        // The container gives up 2000 of its 2500 in either case, so contaminant takes the place
        // of extract and doesn't spare any.
        Assert.Equal(500, WaterHelper.GetTotalVolume(container));
    }

    /// <summary>
    /// Water at 150 in 2150 is about 7% and refused; 100 in 2100 is about 4.8% and accepted.
    /// </summary>
    [Theory]
    [InlineData(150, false)]
    [InlineData(100, true)]
    public void A_wet_container_is_not_pressed(int water, bool pressed)
    {
        Finisher(0, extract: 2000, water);
        Choose("dream_dust");
        Assert.Equal(pressed, CanOutput(finisher, (GameSlotInventory)Slot(1)));
    }

    [Fact]
    public void A_full_tray_refuses_the_press_and_keeps_the_reagent()
    {
        var container = Finisher(0, extract: 2000);
        Choose("dream_dust");
        ((GameGridInventory)Slot(2)).SetShape(0, 0);
        Open(finisher);
        Press(finisher, "control", 3);
        // A tray shrunk to no cells can't take the product, and the unchanged volume shows that
        // the refusal costs no reagent.
        Assert.Equal(2000, WaterHelper.GetTotalVolume(container));
    }

    /// <summary>
    /// The status text sits at place 2 of the control stack, just before the press button.
    /// </summary>
    private string MachineryStatus() =>
        (
            (MachineryText)
                (
                    (MachineryStack)
                        ((MachineryPanelRow)finisher.contentWindow!.childElement!).GetPanel("control")!.content!
                ).elements[2]
        ).GetText();
}
