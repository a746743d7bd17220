/*
 * Supplies the storage coordinator as an empty item, reports it as not busy and escape as not
 * consumed, and ignores input.
 */
namespace Norvane.Machines;

public static partial class MachineStorageCoordinator
{
    public static void CreateTooltip(RichTextBuilder builder, GameItem item) { }

    public static bool IsBusy => false;

    public static void HandleInput() { }

    public static bool ConsumedEscapeThisFrame() => false;

    public static GameItem StorageCoordinator() => ItemDirectory.CreateEmptyItem();
}
