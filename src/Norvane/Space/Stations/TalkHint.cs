namespace Norvane.Space;

/// <summary>
/// The people of a station say on their tooltips how to talk to them, as a door says how to go through it: otherwise
/// the tooltip shows only their fighting figures, and a player takes them for scenery.
/// </summary>
public static class TalkHint
{
    public static void AddTo(RichTextBuilder builder, GameItem item)
    {
        if (
            item is GameCharacterItem { activateDefault: true } person
            && GameMaster.InstanceOrNull?.raidManager is { } raid
            && person.parentInventory is GameCharacterRaidInventory party
            && party != raid.playerParty
            && person.MayActivateSlotItem()
        )
            builder.AddLine(LocHelper.GetLocalizedMechanic("mech_talk_tooltip"), color: ColorPalette.LightBlue);
    }
}
