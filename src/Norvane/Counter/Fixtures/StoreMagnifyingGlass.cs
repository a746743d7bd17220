/*
 * Enters magnifying mode on a click, but only with a client present and no arrest or shootout
 * under way; otherwise the click does nothing.
 */
namespace Norvane.Counter;

public sealed class StoreMagnifyingGlass : StoreFixture
{
    public bool CanEnterMode() => State.IsClientPresent() && !IsSecurityVisiting;

    public override string GetTooltip() => LocHelper.GetLocalizedInteractable("magnifying_screen");

    public override void OnClick()
    {
        if (CanEnterMode())
            Scene.EnterMagnifyingMode();
    }
}
