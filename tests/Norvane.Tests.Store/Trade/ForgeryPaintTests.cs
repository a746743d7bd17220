/*
 * Compares the colours of forged cigarette packs and injectors in three places: the counter
 * sprite, the layers under the magnifier and the drawn screen. One forgery of each paint is
 * gathered first, with the maker's own paint at the head of the list as the measure for the rest.
 * What a forgery's colours add to the maker's is its wrong paint, and that must appear in all
 * three places.
 */
using static Norvane.Behaviours.InsCigaretteHelper;
using static Norvane.Behaviours.InsInjectorHelper;
using static Norvane.Loot.PreBuiltItemHelper;

namespace Norvane.Tests.Trade;

/// <summary>A forger's wrong paint is seen from across the counter, in the paint the glass shows it in.</summary>
public sealed class ForgeryPaintTests : IDisposable
{
    private readonly TestGame game = TestGame.OpenStore(seed: 2);

    public ForgeryPaintTests() => game.OpenShutter();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_forgery_on_the_counter_is_in_the_paint_it_shows_under_the_glass()
    {
        // One number for each paint, the maker's included. Injectors count from Absent, so their
        // expected numbers start there.
        var packs = OnePerPaint(FakeCigarette, CIGARETTE_BOX, paints: BOX_COUNT + COLOR_COUNT);
        var injectors = OnePerPaint(
            CreateCounterfeit,
            INJECTOR_COLOR,
            paints: WrongColors + 1,
            InspectableHelper.Absent
        );
        game.MeetWith([.. packs, .. injectors]);
        // Taken before anything is inspected, so the picture shows the counter without the
        // magnifier in use.
        var screen = game.Picture();

        (List<GameItem> Goods, GoodsView View)[] kinds =
        [
            (packs, game.Inspection.cigaretteUISmall),
            (injectors, game.Inspection.injectorUISmall),
        ];
        foreach (var (kind, view) in kinds)
        {
            var (maker, makersGlass) = (OnTheCounter(kind[0]), UnderTheGlass(kind[0], view));
            var counters = new List<HashSet<Pixel>>();
            foreach (var forgery in kind.Skip(1))
            {
                var (counter, glass) = (OnTheCounter(forgery), UnderTheGlass(forgery, view));
                var paint = counter.Except(maker).ToHashSet();

                Assert.NotEmpty(paint);
                // Subset takes the larger set first: each wrong colour on the counter must be
                // among those the glass adds, though the glass may add more.
                Assert.Subset(glass.Except(makersGlass).ToHashSet(), paint);
                Assert.Contains(Shown(screen, forgery), paint.Contains);
                // Two forgeries with the same set of counter colours could not be told apart by
                // sight.
                Assert.DoesNotContain(counters, other => other.SetEquals(counter));
                counters.Add(counter);
            }
        }
    }

    /// <summary>Forgeries made by the rules, one of each paint, the maker's first.</summary>
    private static List<GameItem> OnePerPaint(Func<GameItem> forge, string detail, int paints, int first = 0)
    {
        var found = new SortedDictionary<int, GameItem>();
        // Forging is left to chance, so it repeats until each paint has turned up, keeping the
        // first of each. The limit makes a paint that never comes fail the check below instead of
        // looping for ever. Three paints from 0 must give exactly 0, 1 and 2.
        for (var tries = 0; tries < 2000 && found.Count < paints; tries++)
        {
            var forgery = forge();
            found.TryAdd(forgery.GetTagInt(detail), forgery);
        }
        Assert.Equal(Enumerable.Range(first, paints), found.Keys);
        return [.. found.Values];
    }

    private static HashSet<Pixel> OnTheCounter(GameItem good) =>
        Colours(((GameItemElement)good).background.image.Sprite!);

    private HashSet<Pixel> UnderTheGlass(GameItem good, GoodsView view)
    {
        // The view is shared by all goods of a kind, so the good must be inspected before its
        // layers are read. Layers left switched off are not part of what is seen.
        game.Inspect(good);
        return
        [
            .. view
                .Node.Children.Where(layer => layer.ActiveSelf)
                .Select(layer => layer.Get<Image>()?.Sprite)
                .OfType<Sprite>()
                .SelectMany(Colours),
        ];
    }

    /// <summary>
    /// Only fully opaque pixels count, since a see-through one would mix with what lies behind it
    /// and never match the screen.
    /// </summary>
    private static HashSet<Pixel> Colours(Sprite sprite)
    {
        var colours = new HashSet<Pixel>();
        for (var x = 0; x < sprite.Width; x++)
        for (var y = 0; y < sprite.Height; y++)
            if (sprite.GetPixel(x, y) is { A: 255 } pixel)
                colours.Add(pixel);
        return colours;
    }

    /// <summary>
    /// Reads the drawn screen within the good's rectangle, so paint hidden or tinted there is not
    /// found even if the sprite has it.
    /// </summary>
    private static IEnumerable<Pixel> Shown(Texture screen, GameItem good)
    {
        var area = ((GameItemElement)good).background.Node.ScreenRect();
        for (var x = (int)area.X; x < (int)area.XMax; x++)
        for (var y = (int)area.Y; y < (int)area.YMax; y++)
            yield return screen.GetPixel(x, y);
    }
}
