/*
 * Finds the picture of a start from its scenario id, its start type or both. An entry in
 * scenarioIcons comes first, and the built-in sprite of the start type is the fallback. Create
 * puts this service and the perk icon loader on one node, so a scene gets both with a single call.
 */
using static Norvane.Menu.NewGameData;

namespace Norvane.Menu;

/// <summary>Knows which picture stands for a start.</summary>
public sealed class IconProvider : SceneService<IconProvider>
{
    public const string Sheet = "Menu/starts";

    /// <summary>These come before the picture of a scenario's start type.</summary>
    public List<ScenarioIconEntry> scenarioIcons = [];

    /// <summary>
    /// The sprites are fetched as the component is constructed. Field and sprite names can differ,
    /// as with farmer and "icons_hydroponic_farmer".
    /// </summary>
    public Sprite waterMerchant = SpriteSheets.Get(Sheet, "icons_water_merchant");
    public Sprite apprentice = SpriteSheets.Get(Sheet, "icons_apprentice");
    public Sprite junker = SpriteSheets.Get(Sheet, "icons_junker");
    public Sprite fence = SpriteSheets.Get(Sheet, "icons_fence");
    public Sprite chemist = SpriteSheets.Get(Sheet, "icons_chemist");
    public Sprite organTrader = SpriteSheets.Get(Sheet, "icons_organ_trader");
    public Sprite streetFoodVendor = SpriteSheets.Get(Sheet, "icons_street_food_vendor");
    public Sprite farmer = SpriteSheets.Get(Sheet, "icons_hydroponic_farmer");
    public Sprite gunsmith = SpriteSheets.Get(Sheet, "icons_gunsmith");
    public Sprite rockBottom = SpriteSheets.Get(Sheet, "icons_rock_bottom");
    public Sprite rancher = SpriteSheets.Get(Sheet, "icons_rancher");
    public Sprite aquafarmer = SpriteSheets.Get(Sheet, "icons_aquaculture");

    public sealed record ScenarioIconEntry(string scenarioId, Sprite? sprite);

    /// <summary>Gives a scene the icons of starts and of perks.</summary>
    public static void Create()
    {
        var node = new Node("Icons");
        node.Add<IconProvider>();
        node.Add<StartingPerkIconLoader>();
    }

    /// <summary>
    /// An entry without a sprite is passed over, so it does not hide the type's picture. An unknown
    /// id counts as StartType.NONE and gives null.
    /// </summary>
    public Sprite? GetIcon(string? scenarioId) =>
        string.IsNullOrEmpty(scenarioId)
            ? null
            : scenarioIcons.Find(entry => entry.scenarioId == scenarioId && entry.sprite is not null)?.sprite
                ?? GetLegacyIcon(StartingScenario.Lookup(scenarioId)?.startType ?? StartType.NONE);

    /// <summary>
    /// Without an id, the start type's own scenario is used: FENCE resolves to "fence". If the id
    /// leads to no picture, the start type given here still decides.
    /// </summary>
    public Sprite? GetIcon(StartType startType, string? scenarioId = null) =>
        GetIcon(StartingScenario.ResolveId(startType, scenarioId)) ?? GetLegacyIcon(startType);

    /// <summary>
    /// Types without a picture, such as MOONSHINER, give null, so callers must allow for that.
    /// </summary>
    public Sprite? GetLegacyIcon(StartType startType) =>
        startType switch
        {
            StartType.WATER_MERCHANT => waterMerchant,
            StartType.APPRENTICE => apprentice,
            StartType.SCAV => junker,
            StartType.FENCE => fence,
            StartType.DRUG_DEALER => chemist,
            StartType.ORGAN_TRADER => organTrader,
            StartType.STREET_FOOD_VENDOR => streetFoodVendor,
            StartType.FARMER => farmer,
            StartType.GUNSMITH => gunsmith,
            StartType.ROCK_BOTTOM => rockBottom,
            StartType.RANCHER => rancher,
            StartType.AQUAFARMER => aquafarmer,
            _ => null,
        };
}
