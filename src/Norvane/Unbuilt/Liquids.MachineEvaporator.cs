/*
 * Builds the evaporator, an empty item tagged as eligible for turbo boost, and an owned note.
 */
namespace Norvane.Liquids;

public static partial class MachineEvaporator
{
    public static GameItem Evaporator() =>
        ItemDirectory.CreateEmptyItem().Tagged(MachineTurboBoosterAdv.TURBO_BOOST_ELIGIBLE_TAG);

    public static GameItem CreateNote() => DirectoryMaster.Item("postit", isOwned: true);
}
