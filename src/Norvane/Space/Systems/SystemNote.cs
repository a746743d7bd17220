using System.Globalization;

namespace Norvane.Space;

/// <summary>
/// Words under a ship system's module bay that say what the system does and what to do with it, kept up to date as the
/// turns pass: the hydroponics and the water recycler opened on bare slots and grids, and players could not tell what
/// either was for or what it wanted.
/// </summary>
public static class SystemNote
{
    /// <summary>The least width of the words, in the window's pixels: a bay of eight cells gave lines of three words.</summary>
    const int LeastWidth = 176;

    const int Margin = 8;

    /// <summary>
    /// Lays the system's words under the first column of its window's row of bays, the column of the module bay, where
    /// the window has room to spare beside a tall output, and keeps them up to date as the window opens and after
    /// every turn and change of its contents. The row's own columns stay as they are.
    /// </summary>
    public static void Under(PixelWindow window, GameItem system, Func<GameItem, string> words)
    {
        if (window.childElement is not GridPixelElement { } row || row.GetElement(0, 0) is not { } bay)
            return;
        var note = new RichTextElement(fixedWidth: Math.Max(LeastWidth, bay.widthPixels)).WrapLongLines();
        note.SetText(words(system), color: ColorPalette.LightCyan);
        row.Detach(bay);
        var column = new GridPixelElement(1, 2, isCentered: true);
        column.Attach(bay);
        // The plate of words stands off the window's frame, which it covered laid edge to edge.
        void Lay()
        {
            column.Detach(note);
            column.Attach(note, note.widthPixels + 2 * Margin, note.heightPixels + 2 * Margin);
        }
        Lay();
        row.AttachPos(column, 0, 0);
        window.Attach(row);
        void Say()
        {
            var said = words(system);
            if (said == note.GetText().text.Text)
                return;
            note.SetText(said, color: ColorPalette.LightCyan);
            // The column, the row of bays and the window round them grow and shrink with the words.
            Lay();
            window.Validate();
            // Grown as it opens, the recycler's window ran its top off the screen.
            if (window.IsVisible())
                window.FixBounds();
        }
        window.openCallback += Say;
        window.AddInventoryStateChangeAction(Say);
        system.onTurnEndSlotItemFunc += (_, _, _) => Say();
    }

    /// <summary>What the recycler wins back a turn and where it goes, and how the crew gets at it.</summary>
    public static string Recycler(GameItem recycler, GameSlotInventory tankSlot)
    {
        const string Share =
            " Double-click the tank to share its water among the crew; a bottle or pouch put in Bottling fills from it.";
        if (!ShipHelper.IsSloted(recycler))
            return "Wins drinking water back from the crew's breath and sweat, once it is fitted in one of the ship's "
                + "system slots.";
        var crew = CrewAboard();
        var efficiency = recycler.GetTagInt(ShipHelper.WATER_RECYCLER_CURRENT_EFFICIENCY_INT);
        var water = crew * Survival.THIRST_LOSS * efficiency / 100;
        var wins =
            crew == 0
                ? "Wins drinking water back from the crew's breath and sweat, but nobody is aboard now."
                : $"Wins back {water} ml of drinking water a turn from the breath and sweat of the "
                    + $"{(crew == 1 ? "one" : crew.ToString(CultureInfo.InvariantCulture))} aboard, "
                    + $"at {efficiency}%.";
        if (tankSlot.childItems.FirstOrDefault(WaterTankHelper.IsTank) is not { } tank)
            return wins + " Put a water tank in the Internal Tank slot to keep it.";
        var holds = tank.GetTagInt(LiquidContainerHelper.LIQUID_CONTAINER_CURRENT);
        var most = tank.GetTagInt(LiquidContainerHelper.LIQUID_CONTAINER_MAX);
        // Called "the Internal Tank" here and, by a drink from it, by its own name, it read as two tanks.
        return $"{wins} The {tank.GetDisplayName()} in the Internal Tank holds {holds} of {most} ml.{Share}";
    }

    /// <summary>What the hydroponics grows, how far it has got, and what to give it.</summary>
    public static string Hydroponic(GameItem hydroponic, GameSlotInventory seedIntake, GameInventory output)
    {
        const string Grows =
            "Grows a crop from a seed put in the Seed Intake, a turn's growth for each turn it has power; the crop "
            + "comes into Output.";
        if (!ShipHelper.IsSloted(hydroponic))
            return Grows + " It works only fitted in one of the ship's system slots.";
        var seeds = seedIntake.childItems.Count(seed => seed.IsTag(ShipHelper.SEED_ITEM_TAG));
        var ready = output.childItems.Count > 0 ? " Drag what has grown out of Output into the hold or a kit." : "";
        if (!hydroponic.GetTagBool(MachineryHelper.IS_ACTIVE_PROCESSING_BOOL))
            return seeds > 0
                ? "A seed waits in the Seed Intake: the crop starts to grow next turn, and comes into Output." + ready
                : Grows + " There is no seed in it now." + ready;
        var done = hydroponic.GetTagInt(MachineryHelper.PROCESSING_CURRENT_PROGRESS_INT);
        var needed = hydroponic.GetTagInt(MachineryHelper.PROCESSING_MAX_PROGRESS_INT);
        var speed = Math.Max(1, hydroponic.GetTagInt(MachineryHelper.PROCESSING_PROGRESS_SPEED_INT));
        var turns = Math.Max(1, (needed - done + speed - 1) / speed);
        return $"Growing: {done} of {needed}, ready in about {turns} {(turns == 1 ? "turn" : "turns")} with power; "
            + "the crop comes into Output."
            + ready;
    }

    static int CrewAboard() =>
        GameMaster.InstanceOrNull?.shipManager.ship is { } ship
            ? GraphUtils.FindAllChildrenType<GameCharacterItem>(ship).Count(member => !member.isDead)
            : 0;
}
