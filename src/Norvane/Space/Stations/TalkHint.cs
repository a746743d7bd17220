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
            builder.AddLine(HowToUse("mech_talk_tooltip"), color: ColorPalette.LightBlue);
    }

    /// <summary>
    /// How a person or a door is used, as the player's settings have it: one click, unless choices are picked by a
    /// second click that confirms. Said as a double click, it sent a player clicking twice at what one click opened.
    /// </summary>
    public static string HowToUse(string key) =>
        LocHelper.GetLocalizedMechanic(NorvaneOption.SingleClickChoice ? key + "_single" : key);
}
