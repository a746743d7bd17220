/*
 * Opens two paper books in turn, one from a starter filled with text and one put together call by
 * call. The first goes through the registry, which finds it by its id; the second is shown
 * straight from the builder. The first is hidden before the second opens.
 */
namespace Norvane.Tools;

internal static class PaperBookShots
{
    /// <summary>Paper books as a player reads them: the game's letter filled in, and a book a mod builds in code.</summary>
    [Shot("paper-book")]
    private static IEnumerable<string> Books(GameSession game)
    {
        game.StartRun();
        game.Wait(3);

        // The second argument is the book's id, and the same string opens it below, so the two
        // must agree.
        var letter = PaperStarters.NewBook("letter", "landlord_letter", "A letter from the landlord");
        letter.pages[0].slots = new()
        {
            ["sender"] = "Ring Three Lettings",
            ["date"] = "Day 12",
            ["salutation"] = "Dear tenant,",
            ["body"] =
                "The rent is due on the first of the cycle, as it was last cycle and the one before. "
                + "The water will be back on once the rent is.\n\nThe lift on your deck is not broken. It is resting.",
            ["signature"] = "The landlord",
        };
        // Registering comes before Open, which looks the book up by id and would have nothing to
        // find.
        PaperBookRegistry.Register(null, letter, null);
        var shown = PaperBookRegistry.Open("landlord_letter")!;
        game.Step(2);
        yield return "letter";

        shown.Hide();
        // Calls after AddPage fill that page until the next AddPage, so their order decides where
        // things land. The title is 258 wide from x 28 and so ends at 286, where the line under it
        // ends too. The flow ends at 28 + 160 = 188, which leaves the arrow from 200 clear of it.
        // AddFlowText finds its flow by the name "kinds", so AddFlow has to come first.
        var made = PaperUI
            .Create("my_mod:rat_notes", "notebook_manual", modId: "my_mod")
            .AddPage()
            .AddText(28, 30, 258, 24, "Rats of deck four", PaperTextStyle.SERIF_TITLE)
            .AddTextBelow("Three kinds, told apart by the tail. None of them pays rent.", style: PaperTextStyle.BODY)
            .AddLine(28, 110, 286, 110, thickness: 0.5f)
            .AddFlow(28, 124, 160, 160, "kinds", spacing: 4)
            .AddFlowText("kinds", "<b>Duct rat</b>: grey, quick, eats wire.")
            .AddFlowText("kinds", "<b>Galley rat</b>: fat, slow, eats everything else.")
            .AddFlowText("kinds", "<b>Hold rat</b>: never seen, always heard.", style: PaperTextStyle.HANDWRITTEN)
            .AddLine(200, 150, 250, 200, thickness: 1.5f, color: "#9E1F1A", arrow: PaperLineArrow.END)
            .AddText(200, 206, 90, 30, "Nest here", PaperTextStyle.STAMP, align: "center")
            .AddButton(96, 300, 122, 28, "Set a trap", onClick: null)
            .AddPage()
            .AddText(28, 30, 258, 300, "Second page, for the flip buttons.", PaperTextStyle.HANDWRITTEN);
        made.Show();
        game.Step(2);
        yield return "made-in-code";
    }
}
