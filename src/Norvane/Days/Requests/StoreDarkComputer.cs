namespace Norvane.Days;

/// <summary>
/// The computer before the marketplace terminal is installed. It says what it will be and how to have it, so that a
/// screen that does nothing yet does not look broken.
/// </summary>
public sealed class StoreDarkComputer : StoreFixture
{
    public override string GetTooltip() => LocHelper.GetLocalizedUI("inte_pc_dark");

    public override void OnClick() { }
}
