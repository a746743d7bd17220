using System.Globalization;
using static Norvane.Ui.ColorPalette;

namespace Norvane.Space;

/// <summary>
/// What the steps of a new voyage that have nothing to pick say instead: the first, of the only side there is to take,
/// the crew's own; the last, that the crew's kit is their own and nothing more is for sale, so that points left over
/// are not taken for something still to spend.
/// </summary>
public static class SetupNotes
{
    /// <summary>What the notes are about, each on its window's tag, as the ship and the crew's pool are named.</summary>
    public const string IndependentTitle = "Independent Crew";

    public const string SignedOnTitle = "Kit and Stores";

    // With one side shown and no arrows beside it, a player could not tell whether there were others to be found.
    public const string OnlySide = "Every crew sets out on its own: there is no other side to take.";

    public static RichText Independent() =>
        Note(
            "No flag flies over your ship, and nobody is coming to look for it. " + OnlySide,
            // "A scenario, the ship you set out in" was read as two things to pick, and "Points: 0" as nothing to spend.
            "Next you pick a scenario, which is the ship you set out in, and then who flies it. The points are what is left of your "
                + "budget once the ship and everything aboard are counted: with no ship picked yet, they read 0."
        );

    /// <param name="recycled">The millilitres the ship's water recycler wins back each turn, or none without one: said
    /// of a ship with none, it sent a crew out with 0 ml and nothing to make more, and "nobody packed drinking water"
    /// stood beside the 22 ml the recycler had made for three by the first turn's end.</param>
    /// <param name="unarmed">Those aboard with no weapon in their hands: a player seated the Marine without pointing at
    /// his card, and found in the first fight that he had nothing to shoot or strike with.</param>
    /// <param name="overBudget">Whether the crew seated costs more than the points: "any points left over go unspent"
    /// stood under "Over budget by 735".</param>
    public static RichText SignedOn(double? recycled, IReadOnlyList<string> unarmed, bool overBudget = false) =>
        Note(
            unarmed.Count == 0 ? null : Unarmed(unarmed),
            "Everyone aboard carries the kit they signed on with, and the ship carries only what it was fitted out with. "
                + $"There is nothing more to buy before you leave, {(overBudget ? PastTheBudget : LeftOver)}. "
                + "The crew sets out well watered, but nobody packed drinking water: "
                + (recycled is { } millilitres ? Recycles + RecycledEachTurn(millilitres) : NoRecycler)
                + ", and traders sell it for energy credits, as do the water fountains some stations have.",
            // A player clicked the crew here to move their kit and found nothing of it on this step.
            "Under way, a double-click on one of the crew opens their kit, to move it between them and the hold. "
                + "Press \"Begin!\" once the ship is ready."
        );

    public const string LeftOver = "so any points left over go unspent";

    public const string PastTheBudget = "and a crew over budget sets out all the same";

    public const string Recycles = "the ship's water recycler wins some back";

    public static string RecycledEachTurn(double millilitres) =>
        $", {millilitres.ToString("0.#", CultureInfo.InvariantCulture)} ml for each of the crew at the end of every turn, "
        + "the first one included";

    public const string NoRecycler = "this ship has no water recycler to win any back";

    public static string Unarmed(IReadOnlyList<string> names) =>
        $"{Listing.And(names)} {(names.Count == 1 ? "holds" : "hold")} no weapon: in a fight they cannot shoot or strike "
        + "until one is put in their hands.";

    static RichText Note(string said, string aside) => Note(warning: null, said, aside);

    // Wrapped by the panel, which measures the letters, rather than by a count of them.
    static RichText Note(string? warning, string said, string aside)
    {
        var note = new RichTextBuilder(FittedTextElement.AnyWidth).AddLine(said, color: White).AddLine(" ");
        if (warning is not null)
            note.AddLine(warning, color: LightOrange).AddLine(" ");
        return note.AddLine(aside, color: LightGray).Build();
    }
}
