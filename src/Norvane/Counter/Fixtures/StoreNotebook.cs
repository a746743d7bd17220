/*
 * Toggles the notebook on a click, if a NotebookUIManager exists.
 */
namespace Norvane.Counter;

public sealed class StoreNotebook : StoreFixture
{
    public override string GetTooltip() => "Open the notebook";

    public override void OnClick() => NotebookUIManager.InstanceOrNull?.Toggle();
}
