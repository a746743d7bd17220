namespace Norvane.Liquids;

/// <summary>Pictures that show how full something is.</summary>
public static class SpriteHelper
{
    private static readonly HashSet<string> SeeThrough =
    [
        "1ml_dropper",
        "5ml_dropper",
        "25ml_cylinder",
        "50ml_cylinder",
        "100ml_cylinder",
        "mini_bottle",
        "small_bottled_water",
        "bottled_water",
        "large_bottled_water",
        "water_jug",
        "water_pitcher",
    ];

    // While the night runs its seconds nobody sees the shelves, so each container is redrawn once, at the end.
    private static HashSet<GameItem>? deferred;

    /// <summary>Runs some work that changes many containers many times over, and redraws each of them once after.</summary>
    public static void DeferRedraws(Action work)
    {
        if (deferred != null)
        {
            work();
            return;
        }
        deferred = new HashSet<GameItem>(ReferenceEqualityComparer.Instance);
        try
        {
            work();
        }
        finally
        {
            var changed = deferred;
            deferred = null;
            foreach (var item in changed)
                UpdateWaterContainerSprite(item);
        }
    }

    public static void UpdateWaterContainerSprite(GameItem item)
    {
        if (!WaterHelper.IsContainer(item))
            return;
        if (deferred?.Add(item) is not null)
            return;
        WaterHelper.UpdateContainerGoodType(item);
        MachineRAS.OnWaterTankLiquidChanged(item);
        if (WaterHelper.IsWine(item) || !SeeThrough.Contains(item.identifier))
            return;
        (item as GameItemElement)?.HandleInnateModSprite();
        WaterHelper.UpdateWaterBottleSound(item);
    }

    /// <summary>The nearest level that has a sprite, for a percentage.</summary>
    public static string MapCapacity(int currentCapacity) =>
        currentCapacity switch
        {
            0 => "0",
            < 16 => "10",
            < 36 => "25",
            < 66 => "50",
            < 91 => "75",
            _ => "100",
        };

    public static List<ItemSpriteModifier>? FillLayers(GameItem item, int sheetPage) =>
        FilledPercent(item) is not 0 and var percent
            ? LiquidLayers("Items/water_container" + sheetPage, item.spritePath, FillColour(item), MapCapacity(percent))
            : null;

    /// <summary>
    /// A vessel that keeps the crew's count of drinking water shows that count: the crew's drinking never touches the
    /// station's liquids in it, and a bottle drunk dry lay in the hold as full as the one beside it.
    /// </summary>
    static int FilledPercent(GameItem item)
    {
        if (!item.IsTag(LiquidContainerHelper.LIQUID_CONTAINER_MAX))
            return WaterHelper.GetCurrentCapacity(item);
        var (held, most) = (
            item.GetTagInt(LiquidContainerHelper.LIQUID_CONTAINER_CURRENT),
            item.GetTagInt(LiquidContainerHelper.LIQUID_CONTAINER_MAX)
        );
        return held <= 0 || most <= 0 ? 0 : Math.Max(1, held * 100 / most);
    }

    // Filled at a station's fountain, a vessel holds the crew's water and none of the station's: it is water's colour.
    static string FillColour(GameItem item) =>
        WaterHelper.GetTotalVolume(item) > 0 ? WaterHelper.GetLiquidContainerColor(item) : Liquid.Water.color;

    public static List<ItemSpriteModifier>? DropperLayers(GameItem item)
    {
        if (WaterHelper.GetCurrentCapacity(item) == 0)
            return null;
        var hex = WaterHelper.GetLiquidContainerColor(item);
        return [Layer(Sheet.Bottles, $"{item.spritePath}_{Liquid.GetColorBase(hex)}", MetaHelper.HexToColor(hex))];
    }

    /// <summary>The tinted liquid, and the glint on the glass in front of it.</summary>
    public static List<ItemSpriteModifier> LiquidLayers(string sheet, string? bottle, string hex, string level) =>
        [
            Layer(sheet, $"{bottle}_{Liquid.GetColorBase(hex)}_{level}", MetaHelper.HexToColor(hex)),
            Layer(sheet, $"{bottle}_hl_{level}", Color.White),
        ];

    public static ItemSpriteModifier Layer(string sheet, string sprite, Color tint) =>
        new(RenderHandler.LoadFromAtlas(sheet, sprite), Vector2.Zero, color: tint);

    /// <summary>In percent, counting each item by the box around it.</summary>
    public static int GetInventoryCapacity(GameGridInventory grid)
    {
        var cells = grid.inventoryShape.width * grid.inventoryShape.height;
        return cells == 0 ? 0 : grid.childItems.Sum(item => item.shape.width * item.shape.height) * 100 / cells;
    }

    public static void UpdateDossierSprite(GameGridInventory grid, GameItem dossier) =>
        dossier.SetSpriteAndShape(
            "Items/dossier",
            GetInventoryCapacity(grid) switch
            {
                0 => "dossier_0",
                <= 33 => "dossier_1",
                < 67 => "dossier_2",
                _ => "dossier_3",
            }
        );

    public static void UpdateTrashcanSprite(GameGridInventory grid, GameItem trashcan) =>
        trashcan.SetSpriteAndShape(
            "Items/items_furniture",
            GetInventoryCapacity(grid) switch
            {
                0 => "trashcan0",
                <= 25 => "trashcan25",
                <= 50 => "trashcan50",
                <= 75 => "trashcan75",
                _ => "trashcan100",
            }
        );
}
