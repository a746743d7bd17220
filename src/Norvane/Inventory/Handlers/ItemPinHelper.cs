using System.Diagnostics.CodeAnalysis;

namespace Norvane.Inventory;

/// <summary>
/// Pinned items keep their place when an inventory is sorted, band-selected or emptied. In pin mode a click pins or
/// unpins, and does nothing else.
/// </summary>
public static class ItemPinHelper
{
    public const string PINNED_TAG = "PINNED_TAG";
    public const string OVERLAY_ATLAS = "Window/background";
    public const string OVERLAY_SPRITE = "pinned_top";
    public const ColorPalette PIN_COLOR = ColorPalette.LightOrange;

    static int consumedEscapeFrame = -1;
    static int exitedFrame = -1;

    public static bool IsPinMode { get; private set; }

    /// <summary>Still true in the frame in which pin mode ends, so that the click which ends it opens no menu.</summary>
    public static bool BlocksClicks => IsPinMode || exitedFrame == Time.Frame;

    public static bool IsPinned(GameItem? item) => item?.IsTag(PINNED_TAG) == true;

    public static bool MayPin([NotNullWhen(true)] GameItem? item) =>
        !item.IsGone() && item.parentInventory is not null && GeneralHelper.IsItemOwned(item);

    public static void SetPinned(GameItem? item, bool pinned) => item?.SetEnableDisableTag(PINNED_TAG, pinned);

    /// <returns>Whether the item is pinned now.</returns>
    public static bool TogglePinned(GameItem? item)
    {
        SetPinned(item, !IsPinned(item));
        return IsPinned(item);
    }

    public static void CreatePinnedTooltip(RichTextBuilder builder, GameItem item)
    {
        if (IsPinned(item))
            builder.AddLine(LocHelper.GetLocalizedMechanic("mech_pinned_tooltip"), color: PIN_COLOR);
    }

    public static Sprite? GetOverlaySprite() => RenderHandler.TryLoadFromAtlas(OVERLAY_ATLAS, OVERLAY_SPRITE);

    public static bool ConsumedEscapeThisFrame() => consumedEscapeFrame == Time.Frame;

    public static void EnterPinMode() => IsPinMode = true;

    public static void ExitPinMode()
    {
        if (!IsPinMode)
            return;
        IsPinMode = false;
        exitedFrame = Time.Frame;
        TooltipManager.InstanceOrNull?.HideTooltip();
        if (!PlayerHand.IsOverStoreScreen)
            ItemTooltipHandler.current?.Enable();
    }

    /// <summary>Called by the store screen in every frame in which the player is not typing.</summary>
    public static void HandleInput()
    {
        var toggled = KeyBindHelper.GetKeyDown("pin_mode");
        if (!IsPinMode)
        {
            if (toggled && !MachineStorageCoordinator.IsBusy && !HopperHelper.IsBusy)
                EnterPinMode();
        }
        else if (GameInput.GetKeyDown(Key.Escape))
        {
            consumedEscapeFrame = Time.Frame;
            ExitPinMode();
        }
        else if (toggled || GameInput.GetMouseButtonDown(1))
        {
            ExitPinMode();
        }
        else
        {
            OfferPin(HoveredStoreItem());
        }
    }

    public static GameItem? HoveredStoreItem() => PlayerHand.IsOverStoreScreen ? null : PlayerHand.Item;

    /// <summary>Whether a click on the item would pin or unpin it, and the words that say so.</summary>
    public static bool PinVerdict(GameItem? hit, out string message)
    {
        if (hit is null)
        {
            message = LocHelper.GetLocalizedMechanic("mech_pin_mode_hint");
            return false;
        }
        var mayPin = MayPin(hit);
        var text =
            !mayPin ? "mech_pin_cant_pin"
            : IsPinned(hit) ? "mech_pin_click_unpin"
            : "mech_pin_click_pin";
        message = LocHelper.GetLocalizedMechanic(
            text,
            RichTextBuilder.Color(hit.GetDisplayName(preferCustomName: true), PIN_COLOR)
        );
        return mayPin;
    }

    static void OfferPin(GameItem? hit)
    {
        ItemTooltipHandler.current?.Disable();
        var mayPin = PinVerdict(hit, out var message);
        TooltipManager.InstanceOrNull?.SetAndShowTooltip(message);
        if (mayPin && GameInput.GetMouseButtonDown(0))
            TogglePinned(hit);
    }
}
