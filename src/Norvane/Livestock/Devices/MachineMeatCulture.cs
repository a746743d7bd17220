/*
 * Builds a lab with one input slot for a meat sample and an output grid that only the lab fills.
 * Each night Culture reads the sample's identifier, creates a new owned item of that kind and
 * offers it to the output, leaving the sample in place.
 */
namespace Norvane.Livestock;

/// <summary>
/// Copies a sample of raw meat every night without using it up. No catalogue sells it, so it never turns up in a run.
/// </summary>
public static class MachineMeatCulture
{
    private const int OutputSize = 8;

    /// <summary>
    /// Used both to admit items to the slot and to check the sample at night, so a new kind of meat
    /// needs adding only here.
    /// </summary>
    private static readonly string[] Samples = ["small_raw_meat", "raw_meat"];

    public static GameItem AutomaticMeatCultureLab()
    {
        var (window, input, output) = CreateDoubleInventoryWindowSlotInput(OutputSize, OutputSize, canMove: true);
        var lab = Recipe
            .Plain("Automatic Meat Culture Lab", Sheet.Machines, "meat_culture_machine")
            .DescribedAs("Fully automatic meat culture lab that produces fresh lab-grown meat from a sample.")
            .SetContentWindow(window)
            .Tagged("manufacture")
            .OfTypes(TypeHelper.MACHINE);
        input.mayInventoryAddItemFunc = (item, _) => Samples.Contains(item.identifier);
        input.SetBackgroundFadeSprite(Sheet.Food, "raw_meat", 0.5f, 0.5f);
        // Nothing may be put into the output by hand; Culture lifts this ban for its own delivery.
        output.mayInventoryAddItemFunc = (_, _) => false;
        return lab.Nightly(_ => Culture(input, output));
    }

    public static (
        PixelWindow window,
        GameSlotInventory input,
        GameGridInventory output
    ) CreateDoubleInventoryWindowSlotInput(int width, int height, bool canMove)
    {
        var (input, output) = (new GameSlotInventory(), new GameGridInventory(width, height));
        var window = MachineHelper.CreateMachineryWindow(
            canMove,
            MachineHelper.Panel(null, input, "input"),
            MachineHelper.Panel(null, output, "storage")
        );
        return (window, input, output);
    }

    /// <summary>
    /// The output must be opened before the copy is offered, or its own rule would refuse it, and
    /// is closed again even on nights without a sample. An empty slot gives a null identifier and
    /// produces nothing.
    /// </summary>
    private static void Culture(GameSlotInventory input, GameGridInventory output)
    {
        output.mayInventoryAddItemFunc = (_, _) => true;
        if (input.currentItem?.identifier is { } sample && Samples.Contains(sample))
            GraphUtils.TryAcceptAllOrDestroy(
                output,
                DirectoryMaster.Item(sample, isOwned: true),
                "meat culture output full"
            );
        output.mayInventoryAddItemFunc = (_, _) => false;
    }
}
