namespace Norvane.Inventory;

// Turning, mirroring and re-counting what is on the pointer.
public partial class ItemMouseDragHandler
{
    /// <summary>With this setting the right button turns and the wheel mirrors, instead of the other way round.</summary>
    static bool SwapsRotateAndFlip => NorvaneOption.InstanceOrNull is { swapDragRotateFlip: true };

    static void Turn(GameItemElement load, HashSet<Key> pressed)
    {
        var rightClicked = pressed.Contains(Key.Mouse1);
        if (IsPressed("rotate_cw") || (rightClicked && SwapsRotateAndFlip))
            load.RotCW();
        if (IsPressed("rotate_ccw"))
            load.RotCCW();
        if (IsPressed("flip_item") || pressed.Contains(Key.Mouse2) || (rightClicked && !SwapsRotateAndFlip))
            Mirror(load);
        if (IsPressed("reset_orientation"))
            SetUpright(load);

        bool IsPressed(string binding) => pressed.Contains(KeyBindHelper.Get(binding));
    }

    /// <summary>Always left to right as seen on screen, however the item is turned.</summary>
    static void Mirror(GameItemElement load)
    {
        if (load.tempShape.orientation % 2 == 1)
            load.FlipY();
        else
            load.FlipX();
    }

    static void SetUpright(GameItemElement load)
    {
        while (load.tempShape.orientation != 0)
            load.RotCW();
        if (load.tempShape.flipped)
            load.FlipX();
    }

    static void TurnByWheel(GameItemElement load, int notches)
    {
        if (notches == 0)
            return;
        if (SwapsRotateAndFlip)
            Mirror(load);
        else if (notches < 0)
            load.RotCW();
        else
            load.RotCCW();
    }

    /// <summary>The wheel turns a single unit and counts out a stack. When it can do neither, it scrolls a list.</summary>
    void Wheel(GameItemElement load, Vector2 scrollDelta)
    {
        var notches = (int)(scrollDelta.X + scrollDelta.Y);
        var onlyScrolls = GameInput.GetKey(scrollIgnoreKey);
        if (!onlyScrolls && maxRemove <= 1)
        {
            TurnByWheel(load, notches);
        }
        else if (onlyScrolls || !TryCountOut(load, notches))
        {
            var twin = load.fakeBackground;
            var list = PlayerHand.Under<GameInventory>(twin) ?? PlayerHand.Under<GameItem>(twin)?.parentInventory;
            (list as GameGridScrollableInventory)?.Scroll(scrollDelta);
        }
    }

    bool TryCountOut(GameItemElement load, int notches)
    {
        var step = (GameInput.GetKey(scrollMult10Key) ? 10 : 1) * (GameInput.GetKey(scrollMult100Key) ? 100 : 1);

        // Tens and hundreds are counted from nothing: 1, 10, 20 rather than 1, 11, 21.
        var from = step > 1 && currentRemove == 1 ? 0 : currentRemove;
        var amount = Math.Clamp(from + notches * step, 1, maxRemove);
        if (amount == currentRemove)
            return false;
        currentRemove = amount;
        load.UpdateFakeReal(amount);
        return true;
    }
}
