/*
 * Finds an item's sprite and draws it, along with the overlays that come from the item itself and
 * from what it holds. Overlays are supplied by hooks, put in order of priority and handed to the
 * picture, and to the twin if there is one, so that both views stay alike. A change in the
 * contents also revalidates the containers above, since they may show this item in turn.
 */
namespace Norvane.Inventory;

// The item's own sprite, and the sprites that it and its contents lay over it.
public partial class GameItemElement
{
    /// <summary>
    /// Shared by items without overlays, to spare a new list each time.
    /// </summary>
    static readonly IReadOnlyList<ItemSpriteModifier> noSpriteModifiers = [];

    public Sprite? ResolveItemSprite() => ResolveSpriteByName(spritePath);

    /// <summary>Looks a sprite up in the item's sheet or, for a mod's item, among that mod's sprites.</summary>
    public Sprite? ResolveSpriteByName(string name)
    {
        // For a mod's item, spriteAtlasPath holds the mod's ID instead of a sheet, and a missing
        // mod or sprite ends in the unknown sprite.
        if (!useSpriteFromMod)
            return RenderHandler.LoadFromAtlas(spriteAtlasPath, name);
        if (
            ModLoader.Mods.FirstOrDefault(mod => mod.Manifest.ID == spriteAtlasPath)?.Sprites.GetValueOrDefault(name) is
            { } sprite
        )
            return sprite;
        Debug.LogWarning(
            $"Mod sprite '{Norvane.Mods.ModLoader.OneLine(name)}' from mod '{Norvane.Mods.ModLoader.OneLine(spriteAtlasPath)}' not found. Loading dummy sprite."
        );
        return RenderHandler.unknownSprite;
    }

    /// <summary>Loads the sprite again and redraws nothing else.</summary>
    public void ValidatePartialSprite()
    {
        var sprite = ResolveItemSprite();
        background.SetPicture(sprite);
        twin?.Background.SetPicture(sprite);
    }

    public void ApplyAnimationFrame(Sprite? frame)
    {
        // A null frame keeps the picture that is already showing.
        if (frame is null)
            return;
        background.image.Sprite = frame;
        twin?.Background.image.Sprite = frame;
    }

    public void HandleInnateModSprite()
    {
        var modifiers = SortedByPriority(getItemSpriteModifierForItemFunc?.Invoke(this));
        picture.DrawInnateMods(modifiers);
        twin?.DrawInnateMods(modifiers);
    }

    public List<TreeNodeRender> GetActiveInnateSpriteMods() => [.. picture.ActiveInnateMods];

    /// <summary>
    /// Lower priorities come first, and equal ones keep their order. A missing list becomes the
    /// shared empty one.
    /// </summary>
    static IReadOnlyList<ItemSpriteModifier> SortedByPriority(List<ItemSpriteModifier>? modifiers) =>
        modifiers is { Count: > 1 }
            ? [.. modifiers.OrderBy(modifier => modifier.priority)]
            : modifiers ?? noSpriteModifiers;

    void HandleContentModSprites()
    {
        // Without children there is nothing to walk through, but the empty list must still be
        // drawn, to replace overlays of contents since removed.
        var modifiers = children.Count == 0 ? noSpriteModifiers : [.. ModifiersFromContents()];
        picture.DrawContentMods(modifiers);
        twin?.DrawContentMods(modifiers);

        // This item may in turn show on its container.
        if (
            modifiers.Count > 0
            || parentItemSpriteModifierForItemFunc is not null
            || parentInventory?.parentItemSpriteModifierForItemFunc is not null
        )
        {
            // Reached only if this item has overlays from its contents or a hook that could draw
            // it on its container, which spares the others a walk up the tree.
            foreach (var container in GraphUtils.FindParentsType<GameItem>(parentInventory))
                container.Validate();
        }
    }

    /// <summary>
    /// For each held item its own hook is asked before its inventory's. Sorting is done within one
    /// hook's result, not across them, so a priority of 5 from the first still comes before a 1
    /// from the second.
    /// </summary>
    IEnumerable<ItemSpriteModifier> ModifiersFromContents() =>
        from inventory in GraphUtils.FindChildrenType<GameInventory>(this)
        from held in inventory.childItems
        from hook in new[] { held.parentItemSpriteModifierForItemFunc, inventory.parentItemSpriteModifierForItemFunc }
        from modifier in SortedByPriority(
            hook?.Invoke(
                held,
                inventory,
                inventory.GetIncompleteItemInventorySlot(held),
                held.modifiedShape,
                held.modifiedState,
                this
            )
        )
        select modifier;
}
