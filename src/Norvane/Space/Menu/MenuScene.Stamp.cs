namespace Norvane.Space;

// The ship's papers carry the crew's patch at their foot, where a short description leaves the glass bare. Where the
// papers are full, the patch hangs in the dark beside the ship instead, so that every ship still shows whose it is.
public sealed partial class MenuScene
{
    /// <summary>Pixels kept between the patch and the text above it, and between the patch and the glass's rim.</summary>
    const int StampGap = 12;

    internal readonly SpritePixelElement scenarioStamp = new(
        RenderHandler.LoadFromAtlas("Menu/voyage", IndependentPatch)
    );

    void AttachStamp() => scenarioStamp.handler.SetParent(scenarioDescriptionWindow.handler);

    void HideStamp()
    {
        AttachStamp();
        scenarioStamp.Hide();
    }

    /// <summary>At the foot of the description, in its window's own pixels, and only where the text leaves it room.</summary>
    bool PlaceStampUnderText(int windowWidth, int windowHeight)
    {
        AttachStamp();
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
            return true;
        }
        return false;
    }

    /// <summary>
    /// On the canvas, low in the gap between the ship and the key to the next ship, level with the papers' foot;
    /// hidden where even that gap is too narrow.
    /// </summary>
    void PlaceStampBesideShip(int right, int bottom)
    {
        if (shipElement is null)
        {
            HideStamp();
            return;
        }
        scenarioStamp.zoom = 1;
        var shipRight = (int)shipElement.handler.rectangle.AnchoredPosition.X + shipElement.widthPixels;
        var (width, height) = (scenarioStamp.widthPixels, scenarioStamp.heightPixels);
        if (right - shipRight < width + 2 * StampGap)
        {
            HideStamp();
            return;
        }
        scenarioStamp.handler.SetParent(shipElement.handler.parent);
        scenarioStamp.handler.MoveTo(shipRight + (right - shipRight - width) / 2, -(bottom - height));
        scenarioStamp.handler.rectangle.SiblingIndex = shipElement.handler.rectangle.SiblingIndex + 1;
        scenarioStamp.Show();
    }
}
