using static Norvane.Ui.ColorPalette;

namespace Norvane.Space;

/// <summary>
/// What the ship has to pay, fly and drink with, read off under the clock. A player decides to jump, trade or share
/// water on this screen, and had to open the Journal, or wait for an arrival, to learn what there was.
/// </summary>
public sealed class ShipStores(int fixedWidth, int fixedHeight = -1)
    : RichTextElement(fixedWidth: fixedWidth, fixedHeight: fixedHeight),
        TooltipListener
{
    (int credits, int fuel, int water, CreditDraw? drawn, bool dry)? shown;

    /// <summary>
    /// The read-out's width in letters ashore, where it stands beside the clock: the clock's, and room for what a wait
    /// of many turns drew, "(-135 last 10 turns)", beside a four-figure total.
    /// </summary>
    public const int Width = ShipScene.TIME_WIDTH + 3;

    /// <summary>
    /// Pixels of the panel between the last line and the frame under it, where the water's tails sat on it: the frame's
    /// bevel is four pixels to its lit edge, and a pixel of panel shows above it.
    /// </summary>
    public const int Foot = 6;

    /// <summary>
    /// Units taken from between each two lines where the read-out must keep to three of the font's heights, as in the
    /// bar along the top while docked: our lines stand a little taller than the font, and there the water's tails sat
    /// on the frame.
    /// </summary>
    public const float TightLines = -3.1f;

    /// <summary>Reads the figures again, and writes them only when one of them moved; true when they were written.</summary>
    public bool Refresh(ShipManager ship)
    {
        // Ashore the party's own cells and bottles count with the ship's, as the arrival and the traders count them.
        var figures = (
            ship.GetTotalAvailableEnergyCredit()
                + ship.CreditsCarriedAshore().Concat(ship.CreditsLaidOut()).Sum(held => held.Credits),
            ship.GetTotalAvailableFuel(),
            ship.GetTotalDrinkingWater() + ShipJournal.WaterAshore().Sum(held => held.Millilitres),
            ship.creditsDrawn,
            ship.ship is not null && PowerHelper.CheckAvailablePowerStored(isFromShip: true) <= 0
        );
        if (figures == shown)
            return false;
        shown = figures;
        var credits = new RichTextBuilder().Add(Credits(figures.Item1) + Drawn(figures.Item4), LightYellow);
        // With the grid run dry the figure still counts the cells in the crew's kit and the hold, which pay traders
        // but run nothing: beside the warning it read as if all were well.
        if (figures.Item5 && figures.Item1 > 0)
            credits.Add(" " + GridDry, LightRed);
        SetRichText(
            credits
                .AddLine("")
                .AddLine(Fuel(figures.Item2), color: LightOrange)
                .AddLine(Water(figures.Item3), color: LightCyan)
                .Build()
        );
        return true;
    }

    public static string Credits(int credits) => $"Energy Credits: {credits}";

    public const string GridDry = "(grid dry)";

    // The systems draw on the cells every turn, and a player saw the figure fall on an arrival with nothing said. What
    // a wait of ten turns took, bare, read as what each turn takes; so one turn is told in the same form as ten.
    static string Drawn(CreditDraw? drawn) =>
        drawn switch
        {
            { Credits: > 0 and var used } => $" (-{used}{Over(drawn.Value)})",
            { Credits: < 0 and var charged } => $" (+{-charged}{Over(drawn.Value)})",
            _ => "",
        };

    // "(-7 in 1 turn)" in orbit was read as what the next turn would take, and the next took 4: the figure is what the
    // turns gone by drew, and says so.
    static string Over(CreditDraw drawn) => drawn.Turns == 1 ? " last turn" : $" last {drawn.Turns} turns";

    static string LastTurns(CreditDraw? drawn) =>
        drawn switch
        {
            null => "The ship's systems and the crew's kit draw on them as the turns pass.",
            { Credits: 0 } last => $"{char.ToUpperInvariant(ShipJournal.WhatTheLastTurnsDrew(last)[0])}"
                + $"{ShipJournal.WhatTheLastTurnsDrew(last)[1..]}.",
            { } last => $"{Drawn(last).Trim()}: {ShipJournal.WhatTheLastTurnsDrew(last)}.",
        };

    // Named as the welcome, the jump and the cells themselves name them: beside "Exotic Fuel Cells" in the welcome,
    // "Exotic Fuel" read as something else to find.
    public static string Fuel(int fuel) => $"Exotic Fuel Cells: {fuel}";

    public static string Water(int water) => $"Drinking Water: {water} ml";

    public bool HasTooltip() => true;

    public RichText GetTooltip()
    {
        var said = new RichTextBuilder(44)
            .AddLine("Aboard the ship", bold: true)
            .AddLine(
                "Energy Credits are the charge of the energy cells aboard, the crew's kit among them: they pay traders and run the ship's systems.",
                color: LightYellow
            )
            .AddLine(WhereTheCreditsAre(), color: LightYellow)
            .AddLine(LastTurns(GameMaster.InstanceOrNull?.shipManager.creditsDrawn), color: LightYellow)
            .AddLine("Exotic Fuel Cells are the fuel aboard, burnt on every jump.", color: LightOrange)
            .AddLine(
                WaterVessels.ForTheShip(
                    "Drinking Water is what "
                        + WaterVessels.Named
                        + " holds: a double-click on one shares it among the crew."
                ),
                color: LightCyan
            )
            .AddLine(
                "Ashore, what the party carries, or sets in a fountain beside it, counts with what is aboard, as does what lies under Sell in a trade."
            )
            .AddLine("The Journal tells where each of them is.");
        // The figure counts the crew's kit too, on which the ship cannot draw: a player read 190 beside a scan that
        // would not charge.
        if (
            GameMaster.InstanceOrNull?.shipManager is { ship: not null } ship
            && ShipJournal.OutsideTheGrid(ship) is { Length: > 0 } apart
        )
            said.AddLine(apart, color: LightYellow);
        return said.Build();
    }

    public RichText GetTooltipAdvanced() => GetTooltip();

    // Docked, the read-out said 266 and the Battery Hub's two cells 176, and nothing on the screen said where the other
    // 90 were: the figure says what makes it up.
    public static string WhereTheCreditsAre()
    {
        if (GameMaster.InstanceOrNull?.shipManager is not { ship: not null } ship)
            return "";
        List<(string Holder, int Credits)> held =
        [
            .. ship.EnergyCreditHolders(),
            .. ship.CreditsCarriedAshore(),
            .. ship.CreditsLaidOut(),
        ];
        return held.Count == 0
            ? "There are no charged cells aboard."
            : $"Now {held.Sum(holder => holder.Credits)} in all: {ShipJournal.Listed(held)}.";
    }
}
