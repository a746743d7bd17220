namespace Norvane.Space;

/// <summary>
/// The voyage's panels are the crew's console: plates of hull bolted into a raised bezel, with the read-outs set in as
/// glass. The plate tiles, so a panel of any size keeps its seams a plate apart.
/// </summary>
public static class ConsoleFinish
{
    const string Sheet = "Backgrounds/raid_panels";
    const string PlateSprite = "console_plate";
    const string GlassSprite = "console_screen";

    public static void Plate(params PixelWindow[] windows)
    {
        var plate = RenderHandler.LoadFromAtlas(Sheet, PlateSprite);
        foreach (var window in windows)
        {
            window.background.image.Sprite = plate;
            window.background.image.Mode = ImageMode.Tiled;
        }
    }

    /// <summary>The glass's own rim stands in for the box's frame.</summary>
    public static void Glaze(params RichTextElement[] readouts)
    {
        foreach (var readout in readouts)
            Glaze(readout.background, readout.insideBorder);
    }

    public static void Glaze(ScrollableRichTextElement readout) => Glaze(readout.background, readout.insideBorder);

    static void Glaze(TreeNodeRender background, TreeNodeRender frame)
    {
        background.image.Sprite = RenderHandler.LoadFromAtlas(Sheet, GlassSprite);
        background.image.Mode = ImageMode.Tiled;
        frame.image.Enabled = false;
    }
}
