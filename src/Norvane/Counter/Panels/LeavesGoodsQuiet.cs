namespace Norvane.Counter;

/// <summary>
/// Put away by a click on itself, a panel leaves the pointer on whatever lay beneath it. That good has not been pointed
/// at, so its tooltip waits until the pointer has left it and come back.
/// </summary>
public sealed class LeavesGoodsQuiet : Component
{
    protected override void OnDisable()
    {
        if (ScreenArea.Of(Node).Contains(PlayerHand.Position))
            ItemTooltipHandler.current?.QuietUntilLeft(PlayerHand.Under<TooltipListener>());
    }
}
