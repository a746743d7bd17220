namespace Norvane.Livestock;

// A fish's picture is its footprint, so a fish that grows needs room to show it. Where there is none it keeps the
// smaller picture until the tank is rearranged at night.
public static partial class AquacultureHelper
{
    public static void UpdateNameAndSprite(GameItem item)
    {
        if (!IsFish(item) || GetSpecies(item) is not { } species)
            return;
        item.SetName(species.GetDisplayName());
        var sprite = species.stageSprites[(int)GetStage(item)];
        if (!string.IsNullOrEmpty(sprite) && (sprite != item.spritePath || species.spriteAtlas != item.spriteAtlasPath))
            TrySetSpriteAndShape(item, species.spriteAtlas, sprite);
        if (IsDead(item) && !item.IsTag(FISH_BELLY_UP_TAG))
            TurnBellyUp(item);
    }

    public static bool TrySetSpriteAndShape(GameItem item, string sheet, string sprite)
    {
        var (oldSheet, oldSprite, oldShape) = (item.spriteAtlasPath, item.spritePath, item.shape.Clone());
        item.SetSpriteAndShape(sheet, sprite);
        if (item.parentInventory is not { } inventory || inventory.CheckInventorySlotStillValid(item))
            return true;
        item.SetSprite(oldSheet, oldSprite).SetShape(oldShape);
        return false;
    }

    /// <summary>A dead fish floats upside down. When the turned body would not fit, it stays as it lies.</summary>
    public static void TurnBellyUp(GameItem item)
    {
        item.EnableTag(FISH_BELLY_UP_TAG);
        var placed = item.modifiedShape;
        var turned = new GridShapeBuilder(item.modifiedShape).SetTransform(
            placed.minX,
            placed.minY,
            !placed.flipped,
            (placed.orientation + 2) % 4
        );
        if (item.parentInventory is { } inventory && !inventory.CheckInventorySlotStillValid(item, turned))
            return;
        item.modifiedShape = turned;
        item.ValidateShapeState();
    }
}
