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

    public override void InitDirectory()
    {
        foreach (var icon in Icons)
            Add(icon, () => Plain("", Sheet, icon));
    }
}
