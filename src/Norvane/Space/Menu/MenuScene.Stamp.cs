namespace Norvane.Space;

// The ship's papers carry the crew's patch, stitched small, low in the dark between the ship and the key to the next
// one and level with the papers' foot. It keeps that one place and size whichever ship is shown, so that paging through
// the ships moves nothing but the ship.
public sealed partial class MenuScene
{
    /// <summary>Pixels kept between the patch and the key beside it, and at the least between the patch and a ship.</summary>
    const int StampGap = 6;

    const string SmallPatch = "crew_patch_independent_small";

    internal readonly SpritePixelElement scenarioStamp = new(RenderHandler.LoadFromAtlas("Menu/voyage", SmallPatch));

    void HideStamp()
    {
        scenarioStamp.handler.SetParent(scenarioDescriptionWindow.handler);
        scenarioStamp.Hide();
    }

    /// <summary>
    /// On the canvas, against the key at <paramref name="right"/>, its foot at <paramref name="bottom"/>: twice its size
    /// where the widest ship on offer still leaves it room beside it, else as stitched, and hidden where even that
    /// would touch a ship.
    /// </summary>
    void PlaceStamp(int left, int right, int bottom)
    {
        if (shipElement is null || availableScenarios is not { Count: > 0 } scenarios)
        {
            HideStamp();
            return;
        }
        var widest = scenarios.Max(scenario => (scenario.ship as GameItemElement)?.widthPixels ?? 0);
        var beside = (right - left - widest) / 2;
        foreach (var zoom in new[] { 2, 1 })
        {
            scenarioStamp.zoom = zoom;
            var (width, height) = (scenarioStamp.widthPixels, scenarioStamp.heightPixels);
            if (beside < width + 2 * StampGap)
                continue;
            scenarioStamp.handler.SetParent(shipElement.handler.parent);
            scenarioStamp.handler.MoveTo(right - StampGap - width, -(bottom - height));
            scenarioStamp.handler.rectangle.SiblingIndex = shipElement.handler.rectangle.SiblingIndex + 1;
            scenarioStamp.Show();
            return;
        }
        HideStamp();
    }
}
