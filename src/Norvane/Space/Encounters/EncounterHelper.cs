namespace Norvane.Space;

/// <summary>The words the voyage's triggers are written in: the ship, the world's counts, the event's log, icons.</summary>
public static class EncounterHelper
{
    public static ShipManager Ship => GameMaster.current.shipManager;

    /// <summary>Counts one more start of a trigger's event in the world.</summary>
    public static void CountStart(string counterTag)
    {
        var counter = GameMaster.current.worldTags.GetTag(counterTag).Enable();
        counter.SetInt(counter.valueInt + 1);
    }

    public static int StartsCounted(string counterTag) => GameMaster.current.worldTags.Find(counterTag)?.valueInt ?? 0;

    /// <summary>Adds a line to the open event's log.</summary>
    public static void Show(string text, ColorPalette color = ColorPalette.None) =>
        OverlayHandler.InstanceOrNull?.PushEventRichText(new RichTextBuilder(100).Add(text, color));

    /// <summary>The key a choice is pressed by, made from the name the choice gives it.</summary>
    public static GameItem Icon(string identifier) =>
        DirectoryMaster.Item(ChoiceIconDirectory.KeyOf(identifier), isOwned: true);

    /// <summary>A choice on the event's card, under the icon of that name, its tooltip saying what it needs if anything.</summary>
    /// <param name="whyGreyed">What stands in the way of the choice while it is greyed, where that changes.</param>
    /// <param name="whyItFails">What will make the choice come to nothing while it is offered, where anything does.</param>
    public static void Choice(
        EventData e,
        string icon,
        string label,
        Action? action = null,
        Func<bool>? enabled = null,
        Func<bool>? shown = null,
        string needs = "",
        Func<string?>? whyGreyed = null,
        Func<string?>? whyItFails = null
    )
    {
        var choice = Icon(icon);
        e.AddChoice(choice, label, needs, enabled, shown, action);
        if (whyGreyed is not null)
            e.SayWhyGreyed(choice, whyGreyed);
        if (whyItFails is not null)
            e.SayWhyItFails(choice, whyItFails);
    }

    /// <summary>
    /// What a choice that costs credits says while the ship holds too few: "(400 Energy Credits) Pay the bandit." stood
    /// greyed beside 343 aboard, and nothing said why.
    /// </summary>
    /// <param name="what">What the price is for, as "this repair costs".</param>
    public static Func<string?> ShortOf(int price, string what) =>
        () =>
            Ship.GetTotalAvailableEnergyCredit() is var held && held < price
                ? $"The ship holds {held} Energy {(held == 1 ? "Credit" : "Credits")}, short of the {price} {what}."
                : null;

    // The bandit's choices for an armed ship stood greyed, and a player in the navy's transport took his ship for a
    // warship: its name and maker say military, and nothing said what the choices wanted.
    public const string NeedsWeapons = "Only a ship with a weapon system aboard can do this.";
}
