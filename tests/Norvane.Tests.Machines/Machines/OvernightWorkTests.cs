namespace Norvane.Tests.Machines;

// Only the furnace and the water machines said at the bed whether they would work, and the night one of the others
// stood idle passed without a word: the player found out by opening it in the morning.
public class OvernightWorkTests : MachineTest
{
    [Theory]
    [InlineData("recharger", -1, "Idle tonight: there is no battery on its rail to charge.")]
    [InlineData(
        "mirage_projector",
        -1,
        "Idle tonight: it has no charged battery, such as an Energy Credit, in its slot."
    )]
    [InlineData("mirage_projector", 10, "Idle tonight: its battery can't give the 16 power it needs.")]
    [InlineData("mirage_projector", 100, "Works tonight.")]
    [InlineData("wine_rack", 100, "Idle tonight: there is no finished wine in its rack.")]
    [InlineData("fridge", 100, "Idle tonight: there is nothing in it to chill or freeze.")]
    [InlineData("printer", 100, "Idle tonight: there is no chip in its chip slot to say what to print.")]
    [InlineData("hydroponic", 100, "Idle tonight: there is no seed in its seed slot.")]
    [InlineData("ras", 100, "Idle tonight: its reservoir holds no water.")]
    [InlineData("desequencer", 100, "Idle tonight: there is no access card in its card slot.")]
    [InlineData("plant_dna_manipulator", 100, "Idle tonight: there is no seed in it to work on.")]
    public void The_bed_and_the_morning_say_whether_it_works_tonight(string identifier, int charge, string tonight)
    {
        var machine = Game.Stock(identifier);
        if (charge >= 0)
            Battery(charge, MachineHelper.GetBatterySlot(machine));
        Game.OpenShutter(keepQueue: false);
        Game.CloseShutter();

        Game.Click("Store fixtures/Bed");
        Game.AssertSees($"{machine.GetDisplayName()}. {tonight}");

        Game.Click("End Day");
        Game.WaitUntil(() => !Game.StoreScreen.blackscreen.Node.ActiveSelf);
        var morning = $"Your {machine.GetDisplayName().ToLowerInvariant().Replace("3d", "3D")} stood idle overnight: ";
        if (tonight.StartsWith("Idle tonight: "))
            Game.AssertSees(morning + tonight["Idle tonight: ".Length..]);
        else
            Assert.False(Game.Sees(morning));
    }

    // Each row shrank on its own to fit, and the furnace's read a size smaller than the rest.
    [Fact]
    public void The_beds_machine_rows_are_all_one_size()
    {
        Game.Stock("furnace");
        Game.Stock("recharger");
        Game.OpenShutter(keepQueue: false);
        Game.CloseShutter();

        Game.Click("Store fixtures/Bed");

        var rows = Stage
            .FindAll<Label>()
            .Where(label => label.Node.ActiveInHierarchy && label.Text.Contains(". Idle tonight: "))
            .ToList();
        Assert.Equal(2, rows.Count);
        Assert.Single(rows.Select(row => row.FittedFontSize).Distinct());
    }

    [Fact]
    public void Its_window_says_what_it_lacks_and_then_that_it_works()
    {
        var rack = Open(Game.Stock("recharger"));
        Game.Step(2);
        Game.AssertSees("Idle tonight: there is no battery on its rail to charge.");

        var battery = Battery(10, MachineHelper.GetBodyStorage(rack, 0));
        Game.Step(2);
        Game.AssertSees("Works tonight.");

        PowerHelper.SetPowerSourceAt(battery, 100);
        Game.Step(2);
        Game.AssertSees("Idle tonight: every battery on its rail is full.");
    }

    // The projector's foot is wider than its panels, and a bare strip beside the last of them let the room show through.
    [Fact]
    public void A_foot_wider_than_the_panels_widens_the_last_panel_to_meet_it()
    {
        var projector = Open(Game.Stock("mirage_projector"));
        Game.Step(2);
        var row = (MachineryPanelRow)projector.contentWindow!.childElement!;
        var note = row.GetPanel("note")!;

        Assert.Equal(row.widthPixels, (int)note.handler.Node.AnchoredPosition.X + note.widthPixels);
    }
}
