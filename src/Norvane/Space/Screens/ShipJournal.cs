using static Norvane.Ui.ColorPalette;

namespace Norvane.Space;

/// <summary>
/// The ship's journal: what is left aboard to pay with, to fly on and to drink, and how thirsty each of the crew is.
/// Nothing else on the ship screen counts them, and a crew ran dry of water or credits without ever being told.
/// </summary>
public static class ShipJournal
{
    public const string Title = "Journal";

    public const string Description = "What is left aboard to pay, fly and drink with";

    /// <summary>What the credits are, and what a turn takes of them.</summary>
    // Credits went down between two trades with nothing bought, and "every turn" alone did not make the figures add up.
    public const string ShareOnceAboard =
        "Water bought or found is shared among the crew by a double-click on " + WaterVessels.Named + ".";

    public const string ShareWhatIsAboard =
        "Double-click " + WaterVessels.Named + " to share its water among the crew.";

    public static string CreditsDrawn(CreditDraw? drawn) =>
        "Energy Credits are the charge of the energy cells aboard, "
        + (
            drawn is { } last
                ? $"and {WhatTheLastTurnsDrew(last)}."
                : "which the ship's systems and the crew's kit draw on as the turns pass."
        );

    /// <summary>"the last 10 turns used 35 of them to run the ship's systems and the crew's kit".</summary>
    // A wait of many turns is told whole: the figure fell by 35 over one while the words told its last turn's 2.
    public static string WhatTheLastTurnsDrew(CreditDraw drawn)
    {
        var turns = drawn.Turns == 1 ? "the last turn" : $"the last {drawn.Turns} turns";
        return drawn.Credits switch
        {
            > 0 => $"{turns} used {drawn.Credits} of them to run the ship's systems and the crew's kit",
            // A generator aboard charges the cells too, and may give them more than the systems take.
            < 0 => $"{turns} charged them by {-drawn.Credits} more than the ship's systems and the crew's kit used",
            _ => $"{turns} used none of them",
        };
    }

    // A cell of 31 was valued at 36 in a barter, and the cell's own words say a charge is worth a credit.
    public const string CellsInTrade =
        "A trader values a cell at its charge and the cell's own worth together, at the trader's rates.";

    // The hub's own reading is only its cells': a player set it beside the journal's total and found two figures.
    public static string WhereTheCreditsAre(ShipManager ship) =>
        ship.EnergyCreditHolders() is { Count: > 0 } held ? $" ({Listed(held)})" : "";

    /// <summary>" in the Battery Hub" after a total that lies in one place, or the places in brackets after one of many.</summary>
    // "The party carries 94 (94 in Benjamin's Mirage Projector)" read as a second sum that had come to the same.
    public static string WhereTheyLie(List<(string Holder, int Credits)> held) =>
        held switch
        {
            [] => "",
            [var only] => " " + Where(only.Holder),
            _ => $" ({Listed(held)})",
        };

    /// <summary>"350 in the Battery Hub, 106 in Benjamin's Mirage Projector".</summary>
    // "Benjamin's Mirage Projector 90" read as the projector itself counted among the credits, where it is the charge
    // of the cell in it: each figure says where it lies.
    public static string Listed(List<(string Holder, int Credits)> held) =>
        string.Join(", ", held.Select(holder => $"{holder.Credits} {Where(holder.Holder)}"));

    /// <summary>"456 Energy Credits (350 in the Battery Hub, 106 in Benjamin's Mirage Projector)": the total, and where it is.</summary>
    // An arrival told a total and a trader later the hub's alone, and the player asked which was true.
    public static string CreditsAboard(ShipManager ship) =>
        $"{ship.GetTotalAvailableEnergyCredit()} Energy {(ship.GetTotalAvailableEnergyCredit() == 1 ? "Credit" : "Credits")}"
        + WhereTheyLie(ship.EnergyCreditHolders());

    /// <summary>
    /// The ship's systems draw on its power grid alone: with 90 credits told and all of them in a crew member's kit, the
    /// scanner got no power and nothing said why.
    /// </summary>
    public static string OutsideTheGrid(ShipManager ship)
    {
        var grid = PowerHelper.CheckAvailablePowerStored(isFromShip: true);
        return grid < ship.GetTotalAvailableEnergyCredit()
            ? $"The ship's systems run on the {grid} in its power grid alone; the rest power the crew's own kit."
            : "";
    }

    public static void Show()
    {
        var ship = GameMaster.current.shipManager;
        var waterAshore = WaterAshore();
        var text = new RichTextBuilder()
            .AddLine(
                Headline(
                    "Energy Credits",
                    ship.GetTotalAvailableEnergyCredit(),
                    ship.CreditsCarriedAshore().Concat(ship.CreditsLaidOut()).Sum(held => held.Credits),
                    WhereTheCreditsLie(ship),
                    unit: ""
                ),
                color: LightYellow
            )
            .AddLine(CreditsDrawn(ship.creditsDrawn), color: LightYellow);
        if (OutsideTheGrid(ship) is { Length: > 0 } apart)
            text.AddLine(apart, color: LightYellow);
        if (CarriedAshore() is { Length: > 0 } carried)
            text.AddLine(carried, color: LightYellow);
        text.AddLine(CellsInTrade, color: LightGray)
            .AddLine(ShipStores.Fuel(ship.GetTotalAvailableFuel()), color: LightOrange)
            .AddLine(
                Headline(
                    "Drinking Water",
                    ship.GetTotalDrinkingWater(),
                    waterAshore.Sum(held => held.Millilitres),
                    WhereTheWaterIs(ship),
                    unit: " ml",
                    ofIt: "of it"
                ),
                color: LightCyan
            );
        if (waterAshore.Count > 0)
            text.AddLine(
                $"{OutOfTheShip()}: {waterAshore.Sum(held => held.Millilitres)} ml more ("
                    + string.Join(", ", waterAshore.Select(held => $"{held.Holder} {held.Millilitres} ml"))
                    + ").",
                color: LightCyan
            );
        text.AddLine();
        var crew = Crew(ship);
        foreach (var member in crew)
            text.AddLine(Thirst(member), color: ThirstColour(member));
        text.AddLine();
        if (ship.HasWaterToShare() || waterAshore.Count > 0)
            text.AddLine(WaterVessels.ForTheShip(ShareWhatIsAboard), color: LightCyan);
        // A new crew sets out with nothing to drink, and the journal says what that means in turns.
        else if (crew.Count > 0)
        {
            var nothing = ship.GetTotalDrinkingWater() > 0 ? "Too little aboard to share" : "Nothing aboard to drink";
            text.AddLine(
                $"{nothing}: without water, thirst kills in about {ThirstWarning.InTurns(ThirstWarning.TurnsLeft(crew))}.",
                color: LightOrange
            );
            // The how-to came only with water aboard, and a dry player wanted it most.
            text.AddLine(WaterVessels.ForTheShip(ShareOnceAboard), color: LightCyan);
        }
        text.AddLine(ThirstWarning.WhereWaterIs, color: LightGray);
        OverlayHandler.current.ShowConfirmation(
            Title,
            text.Build(),
            showYes: false,
            no: "Close",
            noColor: ButtonElement.Color.Blue
        );
    }

    // Ashore the read-out counts what the party carries with what is aboard, and the journal gave the ship's alone:
    // "Energy Credits: 34" beside a read-out of 124. The figure is the read-out's, and what of it is aboard follows.
    // "489 (393 aboard: 393 in the Battery Hub)" left a player guessing what each figure counted: each says it.
    static string Headline(string what, int aboard, int outside, string where, string unit, string ofIt = "of them") =>
        outside <= 0
            ? $"{what}: {aboard}{unit}{where}"
            : $"{what}: {aboard + outside}{unit} in all, {aboard}{unit} {ofIt} aboard{where} and {outside}{unit} "
                + OutOfTheShip().ToLowerInvariant();

    // A lone holder is said as a place, "393 in the Battery Hub": "393 (393 in the Battery Hub)" read as two sums.
    static string WhereTheCreditsLie(ShipManager ship) =>
        ship.EnergyCreditHolders() is [var only] ? " " + Where(only.Holder) : WhereTheCreditsAre(ship);

    // The journal is read in a station's rooms too, where the party is ashore and no longer aboard.
    static List<GameCharacterItem> Crew(ShipManager ship) => [.. ship.GetCrew().Union(Ashore())];

    static List<GameCharacterItem> Ashore() => GameMaster.current.shipManager.PartyAshore();

    /// <summary>
    /// The water the party carries ashore, which the ship's total leaves out: a member with a full bottle in his pack
    /// read "Nothing aboard to drink" while the credits he carried were counted. A bottle the party has laid out counts
    /// too: filled at the fountain beside it, it read as no water at all.
    /// </summary>
    internal static List<(string Holder, int Millilitres)> WaterAshore() =>
        [
            .. Ashore()
                .SelectMany(member =>
                    GraphUtils
                        .FindAllChildrenType<GameItem>(member)
                        .Where(HoldsWater)
                        .Select(item => ($"{member.GetDisplayName()}'s {item.GetDisplayName()}", Millilitres(item)))
                ),
            .. GameMaster
                .current.shipManager.LaidOut()
                .Where(held => HoldsWater(held.Item))
                .Select(held => ($"{held.Item.GetDisplayName()} {Where(held.Place)}", Millilitres(held.Item))),
        ];

    // Out in space, what is out of the ship lies under Sell in a trade.
    static string OutOfTheShip() => GameMaster.current.InRaid() ? "Carried ashore" : "Laid out";

    // "the Water Fountain" is where a bottle stands in it; "under Sell" says itself; "Battery Hub" is a thing aboard,
    // and "Benjamin's Mirage Projector" one of his.
    static string Where(string place) =>
        place.StartsWith("the ") || place.Contains("'s ") ? "in " + place
        : place.StartsWith("under ") ? place
        : "in the " + place;

    static bool HoldsWater(GameItem item) =>
        item.IsTag(LiquidContainerHelper.LIQUID_CONTAINER_TAG) && Millilitres(item) > 0;

    static int Millilitres(GameItem item) => item.GetTagInt(LiquidContainerHelper.LIQUID_CONTAINER_CURRENT);

    /// <summary>The cells the party carries ashore, which the ship's total leaves out, by whom, and those it has laid out.</summary>
    static string CarriedAshore()
    {
        List<(string Holder, int Credits)> carried =
        [
            .. Ashore()
                .Select(member =>
                    (
                        member.GetDisplayName(),
                        GraphUtils
                            .FindAllChildrenType<GameItem>(member)
                            .Where(item => item.IsTag(PowerHelper.POWER_SOURCE_ITEM_TAG))
                            .Sum(cell => cell.GetTagInt(PowerHelper.POWER_SOURCE_ITEM_ENERGY))
                    )
                )
                .Where(held => held.Item2 > 0),
            .. GameMaster.current.shipManager.CreditsLaidOut(),
        ];
        return carried.Count == 0
            ? ""
            : $"{OutOfTheShip()}: {carried.Sum(held => held.Credits)} more ("
                + string.Join(", ", carried.Select(held => $"{held.Holder} {held.Credits}"))
                + ").";
    }

    // The setup says that no water is packed, and a journal that then counted some left the player looking for it.
    // A lone holder is said as a place, as the credits' is: "61 ml (Water Tank 61 ml)" read as two sums.
    static string WhereTheWaterIs(ShipManager ship) =>
        ship.WaterAboard() switch
        {
            [] => "",
            [var only] => " " + Where(only.GetDisplayName()),
            var held =>
                $" ({string.Join(", ", held.Select(item => $"{item.GetDisplayName()} {Millilitres(item)} ml"))})",
        };

    static string Thirst(GameCharacterItem member)
    {
        // Counted as the warnings count them: a journal said 30 turns for each of the crew and 31 for the first of them.
        var turns = ThirstWarning.TurnsLeft([member]);
        return ThirstWarning.Band(member) == 0
            ? $"{member.GetDisplayName()}: {ThirstWarning.Watered(member)}"
            : $"{member.GetDisplayName()}: {ThirstWarning.Watered(member)}, about {turns} {(turns == 1 ? "turn" : "turns")} left without water";
    }

    static ColorPalette ThirstColour(GameCharacterItem member) =>
        ThirstWarning.Band(member) switch
        {
            0 => LightGreen,
            1 => LightOrange,
            _ => LightRed,
        };
}
