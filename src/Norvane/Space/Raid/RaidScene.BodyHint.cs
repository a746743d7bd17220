namespace Norvane.Space;

// A fallen foe's card beside the room's map answered a click with its tooltip alone, and a player found the body's
// kit only by trying a double-click: between fights the card says how it is searched.
public partial class RaidScene
{
    public static string SearchTheBody => LocHelper.GetLocalizedMechanic("mech_body_tooltip");

    /// <summary>The line on a body's tooltip saying how it is searched, while bodies may be opened.</summary>
    public static void AddBodyHint(RichTextBuilder builder, GameItem item)
    {
        if (
            item is GameCharacterItem { isCard: true } body
            && (body.isDeadLogic || body.isDead)
            && GameMaster.InstanceOrNull is { raidManager: { combatMaster: null } raid, raidScene.isActive: true }
            && body.parentInventory is { } lying
            && lying != raid.playerParty
        )
            builder.AddLine(SearchTheBody, color: ColorPalette.LightBlue);
    }
}
