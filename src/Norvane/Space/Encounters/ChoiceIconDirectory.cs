using static Norvane.Catalog.Recipe;

namespace Norvane.Space;

/// <summary>The pictures the voyage's events and conversations put on their choices. A choice names its own label.</summary>
public sealed class ChoiceIconDirectory : VoyageDirectory
{
    public const string Sheet = "Items/choice_icons";

    static readonly string[] Icons =
    [
        "question",
        "trade",
        "ok",
        "heal",
        "cancel",
        "open_fire",
        "keycard",
        "loot",
        "rob",
        "$",
        "$$",
        "talk",
        "mine",
        "search",
        "recycle",
    ];

    /// <summary>
    /// The key of the sheet that a choice's icon name stands for. The coin is the station's small change, drawn small
    /// and counted; a choice that names it wears the key with the coin on it, like the other keys of its card.
    /// </summary>
    public static string KeyOf(string icon) => icon == "coin" ? "$" : icon;

    public override void InitDirectory()
    {
        foreach (var icon in Icons)
            Add(icon, () => Plain("", Sheet, icon));
    }
}
