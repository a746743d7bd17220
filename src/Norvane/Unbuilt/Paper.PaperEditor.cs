/*
 * Receives the editor's pointer, key and drag-stop steps, none of which changes state.
 */
namespace Norvane.Paper;

public sealed partial class PaperEditor
{
    private void EditWithPointer() { }

    private void HandleKeys() { }

    private void StopDrag() { }
}
