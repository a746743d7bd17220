namespace Norvane.Space;

// The ship's papers carry the crew's patch at their foot, where a short description leaves the glass bare.
public sealed partial class MenuScene
{
    /// <summary>Pixels kept between the patch and the text above it, and between the patch and the glass's rim.</summary>
    const int StampGap = 12;

    internal readonly SpritePixelElement scenarioStamp = new(
        RenderHandler.LoadFromAtlas("Menu/voyage", IndependentPatch)
    );

    void AttachStamp() => scenarioStamp.handler.SetParent(scenarioDescriptionWindow.handler);

    /// <summary>At the foot of the description, in its window's own pixels, and only where the text leaves it room.</summary>
    void PlaceStamp(int windowWidth, int windowHeight)
    {
        var textBottom = scenarioDescriptionWindow.TopPadding() + scenarioDescription.GetTextBottom();
        // Twice its size where the glass has the room for it, as on a small screen; else as drawn, or not at all.
        foreach (var zoom in new[] { 2, 1 })
        {
            scenarioStamp.zoom = zoom;
            var (width, height) = (scenarioStamp.widthPixels, scenarioStamp.heightPixels);
            var top = windowHeight - StampGap - height;
            if (top - StampGap < textBottom || windowWidth < width + 2 * StampGap)
                continue;
            scenarioStamp.handler.MoveTo((windowWidth - width) / 2, -top);
            scenarioStamp.Show();
            return;
        }
        scenarioStamp.Hide();
    }
}
