/*
 * Creates the notes and papers, one parameterless method for each, so callers choose by method and
 * not by an ID. All but two return what ItemDirectory.CreateEmptyItem gives; the return type is
 * not nullable, so callers get an item to work with rather than a null to check.
 */
namespace Norvane.Behaviours;

public static partial class IntelHelper
{
    public static GameItem CreateMentorNoteBasicTrading() => ItemDirectory.CreateEmptyItem();

    public static GameItem CreateMentorNoteFood() => ItemDirectory.CreateEmptyItem();

    public static GameItem CreateMentorNote13() => ItemDirectory.CreateEmptyItem();

    public static GameItem CreateMentorNote2() => ItemDirectory.CreateEmptyItem();

    public static GameItem CreateMentorNote21() => ItemDirectory.CreateEmptyItem();

    public static GameItem CreateMentorNoteContraband() => ItemDirectory.CreateEmptyItem();

    public static GameItem CreateMentorNoteInspection() => ItemDirectory.CreateEmptyItem();

    public static GameItem CreateMentorNoteDisplayCase() => ItemDirectory.CreateEmptyItem();

    public static GameItem CreateMentorNoteVisualInspection() => ItemDirectory.CreateEmptyItem();

    public static GameItem CreateMentorNoteAfterhours() => ItemDirectory.CreateEmptyItem();

    public static GameItem CreateMentorNoteStolenItem() => ItemDirectory.CreateEmptyItem();

    public static GameItem CreateMentorNoteUpgrade() => ItemDirectory.CreateEmptyItem();

    public static GameItem CreateMentorNoteCommissary() => ItemDirectory.CreateEmptyItem();

    public static GameItem CreateMentorNoteStamp() => ItemDirectory.CreateEmptyItem();

    public static GameItem CreateLabelerNote() => ItemDirectory.CreateEmptyItem();

    /// <summary>
    /// Looked up in the directory by its ID and flagged as owned, so it depends on the
    /// tutorial_page entry being there.
    /// </summary>
    public static GameItem CreateMentorNoteShotgun() => DirectoryMaster.Item("tutorial_page", isOwned: true);

    /// <summary>
    /// Constructed directly instead of through a directory, with null as its first argument and the
    /// "unknown" entry of the item atlas.
    /// </summary>
    public static GameItem CreateRevCodeword() => new GameItemElement(null, "Items/itematlas", "unknown");

    public static GameItem CreateSentinel() => ItemDirectory.CreateEmptyItem();
}
