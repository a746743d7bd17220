/*
 * Finds and draws the scenario's icon and the slots of the starting perks. AddScenarioIcon lays
 * the icon on a disc in the shape of its outline, which BuildDiscSprite finds by letting the
 * outside leak in from the edges. GetDiscSprite keeps the discs, so each icon is worked through
 * once unless that fails. A sprite that cannot be found leaves its piece out.
 */
namespace Norvane.Run;

public static partial class RunSummaryUI
{
    public const int SCENARIO_ICON_SIZE = 76;

    private const int PerkIconSize = 64;
    private const int PerkSlotHeight = 72;
    private const byte SolidAlpha = 128;

    /// <summary>
    /// A null value is a result as well: the icon was examined and encloses nothing.
    /// </summary>
    private static readonly Dictionary<Sprite, Sprite?> discCache = [];

    /// <summary>What the icon's outline encloses, in one colour. Null when it encloses nothing.</summary>
    public static Sprite? BuildDiscSprite(Sprite icon, Color fill)
    {
        var (width, height) = (icon.Width, icon.Height);
        // Starts as all see-through pixels, inside and outside alike: alpha 127 is in, 128 belongs
        // to the outline.
        var enclosed = new HashSet<(int X, int Y)>(
            from x in Enumerable.Range(0, width)
            from y in Enumerable.Range(0, height)
            where icon.GetPixel(x, y).A < SolidAlpha
            select (x, y)
        );

        // See-through pixels on the border are open to the outside, and the leak starts from them.
        var leaks = new Stack<(int X, int Y)>(
            enclosed.Where(at => at.X == 0 || at.Y == 0 || at.X == width - 1 || at.Y == height - 1)
        );
        while (leaks.TryPop(out var at))
        {
            // Remove fails for solid pixels, those already drained and those beyond the border.
            // That ends the loop and makes bounds checks needless.
            if (!enclosed.Remove(at))
                continue;

            // The leak does not move diagonally, so an outline whose pixels touch at the corners
            // still holds. In a 3 by 3 ring the centre stays enclosed; open the middle of one side
            // and it drains, giving null.
            leaks.Push((at.X - 1, at.Y));
            leaks.Push((at.X + 1, at.Y));
            leaks.Push((at.X, at.Y - 1));
            leaks.Push((at.X, at.Y + 1));
        }
        if (enclosed.Count == 0)
            return null;

        var disc = new Texture(width, height);
        foreach (var (x, y) in enclosed)
            disc.SetPixel(x, y, Pixel.From(fill));
        return new Sprite(disc);
    }

    /// <summary>A disc that could not be made is not remembered, so that the next summary tries again.</summary>
    private static Sprite? GetDiscSprite(Sprite icon)
    {
        if (discCache.TryGetValue(icon, out var disc))
            return disc;

        try
        {
            return discCache[icon] = BuildDiscSprite(icon, TEAL);
        }
        catch (Exception failure)
        {
            Debug.LogWarning(
                $"[RunSummary] Could not build the scenario icon's disc, using a square: {failure.Message}"
            );
            return null;
        }
    }

    private static Sprite? ResolveScenarioIcon(StartingScenario? scenario)
    {
        if (scenario is null)
            return null;

        // The first match wins: the provider by scenario id, then the icon key on the new game
        // screen, then the same key in Kit, and last a key made from the id.
        var icon = IconProvider.InstanceOrNull?.GetIcon(scenario.id);
        if (!string.IsNullOrEmpty(scenario.iconKey))
            icon ??= ScenarioScreenIcon(scenario.iconKey) ?? Kit.GetSprite(scenario.iconKey, quiet: true);
        return icon ?? ScenarioScreenIcon($"icons_{scenario.id}");
    }

    private static Sprite? ScenarioScreenIcon(string key) =>
        Kit.newGameSpecializationTemplate?.Inspect(screen => screen.Get<NewGameSpecializationFrame>()?.FindIcon(key));

    private static void AddScenarioIcon(Node parent, Sprite? icon)
    {
        if (icon is null)
            return;

        // Whole-number division keeps pixels evenly sized: a 32 by 24 icon is doubled to 64 by 48.
        // One larger than the limit would get 0, so it stays at its own size.
        var size = icon.Size * Math.Max(1, SCENARIO_ICON_SIZE / Math.Max(icon.Width, icon.Height));
        var holder = new Node("scenario_icon", parent).Sized(size.X, size.Y);
        var disc = GetDiscSprite(icon);
        // The disc already has its colour, so it is tinted white. Without a disc the bare image
        // takes the colour instead.
        new Node("disc", holder).Stretch().Add(new Image { Sprite = disc, Color = disc is null ? TEAL : Color.White });
        new Node("icon", holder).Stretch().Add(new Image { Sprite = icon });
    }

    private static void AddPerkSlot(Node parent, StartingPerk perk)
    {
        var slot = new Node("perk_slot", parent).Sized(PerkIconSize, PerkSlotHeight);
        if (Kit.newGamePerksTemplate?.Inspect(screen => screen.Get<NewGamePerksFrame>()?.perkSlotNormal) is { } plate)
            ZozaNetworkUI.ApplySprite(slot.Add<Image>(), plate, Color.White);
        // A perk without an icon keeps its empty slot, so the names below the perks stay level.
        if (StartingPerkIconLoader.IconOf(perk) is not { } sprite)
            return;

        var icon = new Node("icon", slot).Add(new Image { Sprite = sprite, Color = NewGameStyle.PerkColor(perk.type) });
        NewGameUIElements.FitPixelArt(icon, 0, 0, PerkIconSize, PerkIconSize);
    }
}
