/*
 * Makes activation by click a two-step gesture, with currentItem holding the armed item and null
 * meaning none. The first press goes through Arm, OnEventUpdate then keeps the hint up, and a
 * second press on the same item activates it. Leaving the item, or pressing anything else, disarms
 * through OnEventReset.
 */
namespace Norvane.Inventory;

/// <summary>
/// The safety catch on items whose main action is to be activated: a click arms the item and a second one confirms,
/// unless the player has chosen to do without.
/// </summary>
public class ItemDefaultActivateHandler : ItemHandler
{
    readonly HighlightManager highlightManager = new();
    readonly RichTextBuilder builder = new(PlayerHand.HintWidth);
    GameItem? currentItem;

    public static ItemDefaultActivateHandler? current => ItemHandlers.InstanceOrNull?.DefaultActivate;

    public Vector2 tooltipTranslation { get; set; } = PlayerHand.TooltipOffset;

    public override void OnEventPress(HashSet<Key> keysPressed)
    {
        if (ItemPinHelper.BlocksClicks)
            return;

        var item = PlayerHand.Item;
        if (currentItem is null && item is { activateDefault: true } && item.MayActivateSlotItem())
        {
            Arm(item);
            // Returning here keeps the reset below from disarming the item at once.
            return;
        }
        // Pressing a different item while one is armed only disarms; arming the new one takes
        // another press.
        if (item is not null && item == currentItem && item.IsActivatable())
            item.ActivateSlotItem();
        OnEventReset();
    }

    public override void OnEventMouseMove(Vector2 mousePosition, Vector2 mouseDelta)
    {
        if (currentItem is not null && PlayerHand.Item != currentItem)
            OnEventReset();
    }

    public override bool OnEventUpdate()
    {
        if (currentItem is not { } item)
            return false;

        var name = item.GetDisplayName(preferCustomName: true);
        builder.Clear();
        // Asked again on each update, so the hint can change between confirming and refusing while
        // the item stays armed.
        if (item.CanActivateSlotItem())
        {
            builder
                .Add(LocHelper.GetLocalizedMechanic("handler_activate_click_again"))
                .Add(LocHelper.GetLocalizedMechanic("handler_activate_confirm"), ColorPalette.Green, bold: true)
                .Add(LocHelper.GetLocalizedMechanic("handler_activate_activation_of"))
                .Add(name, bold: true, underline: true);
        }
        else
        {
            builder.Add(LocHelper.GetLocalizedMechanic("handler_activate_cannot", name), ColorPalette.Red);
        }
        PlayerHand.ShowHint(builder, tooltipTranslation);
        return true;
    }

    public override void OnEventReset()
    {
        highlightManager.Clear();
        // The hint is shared with other handlers, so it is hidden only if an item was armed here;
        // currentItem must therefore be cleared last.
        if (currentItem is not null)
            PlayerHand.HideHint();
        currentItem = null;
    }

    void Arm(GameItem item)
    {
        TakeOver();
        var canActivate = item.CanActivateSlotItem();
        // With single-click choice the item activates now and currentItem stays null, so no hint
        // or second press follows. An item that can't activate is still armed, to show why nothing
        // happens.
        if (canActivate && NorvaneOption.SingleClickChoice)
        {
            item.ActivateSlotItem();
            return;
        }
        highlightManager.Try(item.GetIncompleteSlotInInventory(), PlayerHand.Verdict(canActivate));
        currentItem = item;
    }
}
