namespace Norvane.Space;

/// <summary>
/// The ringed giant and its moon, low in the voyage's sky. They are a picture of their own in front of the dust rather
/// than part of it: the panels' sizes and places differ by ship and by step, and no one place in the sky is clear of
/// them all, so each screen sets the giant where its panels leave it room, and a panel's edge never cuts it square.
/// </summary>
public sealed class SkyGiant
{
    // Where the giant hangs in the backdrop's own pixels when nothing is in its way: low in the gap left of the ship's
    // window, sunk past the screen's lower edge.
    const int HomeX = 170;
    const int HomeY = 216;

    // In the backdrop's pixels, how far apart the places tried along the lower edge are.
    const int Stride = 6;

    public readonly SpritePixelElement picture = SpritePixelElement.Optional("Backgrounds/space_nebula/space_giant");

    /// <summary>Hangs the giant in front of <paramref name="backdrop"/>, drawn with it and at its scale.</summary>
    public SkyGiant(SpritePixelElement backdrop) => picture.handler.SetParent(backdrop.handler);

    /// <summary>Whether it is on the screen: where every place is behind a panel, it keeps out of sight.</summary>
    public bool IsShown => picture.handler.rectangle.ActiveSelf;

    /// <summary>
    /// After <paramref name="backdrop"/> is placed on a canvas <paramref name="width"/> wide, sets the giant at its
    /// own place, or else at the nearest one along the lower edge where no shown panel lies over any of it.
    /// </summary>
    public void Place(SpritePixelElement backdrop, int width, IEnumerable<PixelWindow> panels)
    {
        var scale = backdrop.widthPixels > 0 ? (int)backdrop.background.rectangle.Size.X / backdrop.widthPixels : 1;
        picture.zoom = Math.Max(1, scale);
        var left = -(int)backdrop.handler.rectangle.AnchoredPosition.X;
        var shown = panels.Where(panel => panel.IsVisible()).Select(panel => panel.outsideBorder.rectangle).ToList();
        var home = HomeX * picture.zoom;
        var (least, most) = (left, left + width - picture.widthPixels);
        foreach (var x in Around(home, least, most, Stride * picture.zoom))
        {
            picture.handler.MoveTo(x, -HomeY * picture.zoom);
            var drawn = picture.background.rectangle.WorldRect;
            if (!shown.Any(panel => panel.WorldRect.Overlaps(drawn)))
            {
                picture.Show();
                return;
            }
        }
        picture.Hide();
    }

    // Its own place first, then out to either side in turn, as far as the canvas's edges.
    static IEnumerable<int> Around(int home, int least, int most, int stride)
    {
        for (var away = 0; home - away >= least || home + away <= most; away += stride)
        {
            if (home + away >= least && home + away <= most)
                yield return home + away;
            if (away > 0 && home - away >= least && home - away <= most)
                yield return home - away;
        }
    }
}
