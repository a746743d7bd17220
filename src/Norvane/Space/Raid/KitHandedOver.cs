namespace Norvane.Space;

/// <summary>
/// What is dropped onto one of the crew and does nothing for them goes into their kit. A player dragged a dressing
/// from one backpack onto his bleeding soldier, saw it go, saw him bleed on, and found nothing anywhere that said
/// where it had gone or why it had done nothing.
/// </summary>
public static class KitHandedOver
{
    public static void Tell(GameItem load, GameCharacterItem member)
    {
        if (!member.IsTag("player") || GameMaster.InstanceOrNull?.InRaid() != true)
            return;
        Banner.Show(Said(load, member), ColorPalette.LightYellow, about: ((PixelElement)member).rectangle);
    }

    public static string Said(GameItem load, GameCharacterItem member) =>
        $"{load.GetDisplayName()} went into {member.name}'s kit."
        + (ProficiencyHint.IsDressing(load) ? " " + Dressing : "")
        + (load.MayTarget(member) && !load.CanTarget(member) ? " " + DoseNeed.NotGiven(member) : "");

    public const string Dressing =
        "A dressing heals none of the crew's wounds out here, and bleeding stops by itself; healing injectors and pills restore the health lost.";
}
