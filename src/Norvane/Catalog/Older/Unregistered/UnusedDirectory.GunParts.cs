/*
 * Builds gun receivers and the magazines, stock and grip that fit them. A receiver passed through
 * NeedingPart has one slot and can't be selected while it is empty. A part in that slot changes
 * the gun through callbacks that receive the holder: Protrude adds cells and a sprite layer, and
 * the stock and grip also switch tags on the shotgun. The shotgun's caption and its validity test
 * read those tags from the state they are given.
 */
using static Norvane.Catalog.Recipe;

namespace Norvane.Catalog;

// Guns that are put together from a receiver and the parts pushed into it.
public sealed partial class UnusedDirectory
{
    /// <summary>
    /// Held on the stock as its own state, and passed on to the gun by a state modifier so that the
    /// shotgun's caption can show it.
    /// </summary>
    private const string FoldedTag = "folded";
    /// <summary>
    /// Switched on in a shotgun by either the stock or the grip, and required before the gun is
    /// valid in an equipment slot.
    /// </summary>
    private const string GripTag = "mod_grip";

    /// <summary>
    /// The sprite name serves twice: as it stands for the loose magazine, and with "_mod" added for
    /// the layer drawn on the gun, so the atlas needs both. A size of 30 gives the caption
    /// "30-Round STANAG Magazine".
    /// </summary>
    public static GameItem CreatSTANAG(string sprite, int size)
    {
        var (window, rounds) = DirectoryUtils.CreateSlotInventoryWindow(2, 2);
        // A round must carry both tags, so a cartridge of another calibre is refused.
        ContainerHelper.AllowOnlyTaggedItemsAnd(rounds, ["cartridge", "nato556x45"]);
        rounds.maxSlotAmountItemFunc = (_, _, _) => size;

        var magazine = Unnamed(Sheet.LongGuns, sprite, value: 0).SetContentWindow(window).Tagged("stanag", "magazine");
        Caption(magazine, _ => $"{size}-Round STANAG Magazine");
        // The magazine adds its cells and layer only to a holder tagged m16. Its height is read
        // when the gun's shape is worked out, not when the magazine is built.
        Protrude(
            magazine,
            from: gun => gun.IsTag("m16"),
            () => Block(x: 4, y: 1, width: 2, magazine.shape.height),
            () => new(RenderHandler.LoadFromAtlas(Sheet.LongGuns, sprite + "_mod"), new Vector2(64, -16))
        );
        return magazine;
    }

    /// <summary>
    /// The m16 tag is what the magazine looks for before it adds its shape and sprite; without it
    /// the magazine would fit the slot but not show on the gun.
    /// </summary>
    public static GameItem CreateM16Receiver() =>
        NeedingPart(Receiver("M16 Receiver", Sheet.LongGuns, "m16_receiver", "weapon_attack", value: 0), part =>
                part.IsTag("magazine") && part.IsTag("stanag")
            )
            .Tagged("m16");

    /// <summary>
    /// Doesn't go through NeedingPart, so it has no part slot and no part is needed to select it.
    /// The same holds for the UMP, magnum and handgun below.
    /// </summary>
    public static GameItem CreateMP9Receiver() =>
        Receiver("MP9 Receiver", Sheet.LongGuns, "mp9_receiver", "mp9_attack_ability", value: 120)
            .With(AudioHelper.InitSMG);

    public static GameItem CreateUMPReceiver() =>
        Receiver("UMP Receiver", Sheet.LongGuns, "ump_receiver", "ump_attack_ability", value: 175)
            .With(AudioHelper.InitUMP);

    public static GameItem CreateMagnumReceiver() =>
        Receiver(".44 Magnum Revolver", Sheet.LongGuns, "magnum_revolver", "ump_attack_ability", value: 100);

    public static GameItem CreateGlockReceiver2() =>
        Receiver("Antique Improved Handgun", Sheet.LongGuns, "glock_receiver2", "glock_attack_ability2", value: 100)
            .With(AudioHelper.InitPistol);

    public static GameItem CreateShotgunReceiver()
    {
        var shotgun = NeedingPart(
            Receiver("Shotgun Receiver", Sheet.Atlas, "shotgun", "weapon_attack", value: 150),
            part => part.spritePath.Contains("shotgun_stock") || part.spritePath.Contains("shotgun_grip")
        );
        // The grip tag is demanded only in a character's slot, so a bare receiver can still lie in
        // a bag or on the ground.
        shotgun.isItemStateValidFunc = (_, inventory, _, _, state) =>
            !IsEquipmentSlot(inventory) || state.IsTag(GripTag);
        Caption(shotgun, state => "Shotgun" + FoldedNote(state));
        return shotgun.With(AudioHelper.InitShotgun);
    }

    public static GameItem CreateShotgunStock()
    {
        var stock = Unnamed(Sheet.Atlas, "shotgun_stock", value: 0);
        // Sends the gun two changes: the grip tag if the holder is a shotgun, and the folded tag
        // switched on or off. The off case matters, as it clears the gun's tag when the stock is
        // unfolded.
        stock.parentItemStateModifierForItemFunc = (_, _, _, _, state, holder) =>
            [.. GripOn(holder), Switch(FoldedTag, on: state.IsTag(FoldedTag))];
        // Unfolded, the block starts at -3 and covers columns -3 to -1; folded, it starts at 2 and
        // covers columns 2 to 4. The sprite moves and flips with it, so change shape and offsets
        // together.
        Protrude(
            stock,
            from: IsShotgun,
            () => Block(x: stock.IsTag(FoldedTag) ? 2 : -3, y: 0, width: 3, height: 2),
            () =>
                new(
                    RenderHandler.LoadFromAtlas(Sheet.Atlas, "shotgun_stock_mod"),
                    new Vector2(stock.IsTag(FoldedTag) ? 9 : -49, -1),
                    isFlipped: stock.IsTag(FoldedTag)
                )
        );
        stock.mayToggleSlotItemFunc = (_, _, _) => true;
        // The stock folds only while it is held by a shotgun.
        stock.canToggleSlotItemFunc = (_, inventory, _) => inventory.GetParentItem() is { } holder && IsShotgun(holder);
        stock.onToggleSlotItemFunc = (self, _, _) => Fold(self);
        // A stock taken off the gun is unfolded again, so it never goes into the next gun already
        // folded.
        stock.onSlotRemoveItemFunc = (self, _, _) => self.DisableTag(FoldedTag);
        Caption(stock, state => "Shotgun Stock" + FoldedNote(state));
        return stock;
    }

    /// <summary>
    /// Gives the same grip tag as the stock but takes one column instead of three, and can't be
    /// folded.
    /// </summary>
    public static GameItem CreateShotgunGrip()
    {
        var grip = Unnamed(Sheet.Atlas, "shotgun_grip", value: 0);
        grip.parentItemStateModifierForItemFunc = (_, _, _, _, _, holder) => GripOn(holder);
        Protrude(
            grip,
            from: IsShotgun,
            () => Block(x: -1, y: 0, width: 1, height: 2),
            () => new(RenderHandler.LoadFromAtlas(Sheet.Atlas, "shotgun_grip_mod"), new Vector2(-20, -3))
        );
        return grip;
    }

    private static GameItem Receiver(string name, string sheet, string sprite, string ability, int value) =>
        Unnamed(sheet, sprite, value).Holdable().MeetsItems(IsEnemy, CastIfAimed).WithAbility(ability).SetName(name);

    /// <summary>Gives a receiver the slot that must be filled before it can be taken up.</summary>
    private static GameItem NeedingPart(GameItem receiver, Func<GameItem, bool> fits)
    {
        var (window, slot) = DirectoryUtils.CreateSlotInventoryWindow(2, 2);
        // The gun itself decides which parts fit, through the test its builder passes in.
        slot.mayInventoryAddItemFunc = (part, _) => fits(part);
        // Checked at each selection, so pulling the part out makes the gun unselectable again.
        receiver.canSelectSlotItemFunc = (_, _, _) => slot.currentItem != null;
        return receiver.SetContentWindow(window);
    }

    /// <summary>
    /// Both functions are called afresh whenever the gun asks, so a part that changes, such as the
    /// folding stock, shows its current form. For a holder that doesn't match they return null and
    /// the part adds nothing.
    /// </summary>
    private static void Protrude(
        GameItem part,
        Func<GameItem, bool> from,
        Func<GridShape> cells,
        Func<ItemSpriteModifier> layer
    )
    {
        part.parentItemShapeModifierForItemFunc = (_, _, _, _, _, holder) => from(holder) ? cells() : null;
        part.parentItemSpriteModifierForItemFunc = (_, _, _, _, _, holder) => from(holder) ? [layer()] : null;
    }

    /// <summary>
    /// Position is relative to the holder, and a negative x puts cells before its first column.
    /// </summary>
    private static GridShape Block(int x, int y, int width, int height) =>
        new GridShapeBuilder().SetDataFill(width, height, 1).SetPosition(x, y).Build();

    private static void Caption(GameItem item, Func<TagSystem, string> line) =>
        item.tooltipRichTextFunc = (_, _, _, _, state) => new RichTextBuilder().AddLine(line(state));

    private static string FoldedNote(TagSystem state) => state.IsTag(FoldedTag) ? " (Folded)" : "";

    /// <summary>
    /// True only for a slot directly on a character. The part slot inside a gun is also a slot
    /// inventory, but its parent is the gun.
    /// </summary>
    private static bool IsEquipmentSlot(GameInventory inventory) =>
        inventory is GameSlotInventory && inventory.GetParentItem() is GameCharacterItem;

    /// <summary>
    /// Guns are recognised by exact sprite name, so renaming the shotgun's sprite would stop the
    /// stock and grip from working on it.
    /// </summary>
    private static bool IsShotgun(GameItem item) => item.spritePath == "shotgun";

    private static List<ItemStateModifier> GripOn(GameItem holder) =>
        IsShotgun(holder) ? [Switch(GripTag, on: true)] : [];

    private static ItemStateModifier Switch(string tag, bool on) =>
        ItemStateModifier.Create(tag, on ? ItemStateModifier.Operation.Enable : ItemStateModifier.Operation.Disable);

    /// <summary>
    /// The shape depends on the tag, so the tag has to be flipped before the check. If the new
    /// shape isn't valid where the gun lies, the old value is put back and the stock stays as it
    /// was.
    /// </summary>
    private static void Fold(GameItem stock)
    {
        var wasFolded = stock.IsTag(FoldedTag);
        stock.SetEnableDisableTag(FoldedTag, !wasFolded);
        if (!stock.CheckValidShapeState())
            stock.SetEnableDisableTag(FoldedTag, wasFolded);
    }
}
