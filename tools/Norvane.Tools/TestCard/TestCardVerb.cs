/*
 * Shows the test card in a window or draws it without one into a PNG, depending on whether a
 * picture is named. Run checks the scale and hands over to Open or Save, and Shot offers the same
 * card as a screenshot. All three build it with TestCard.Build.
 */
using Norvane.Desktop;

namespace Norvane.Tools;

internal static class TestCardVerb
{
    [Verb(
        "testcard [--scale 2] [PICTURE]",
        "Opens the engine's test card in a window, or draws it headless into the PNG file PICTURE."
    )]
    public static int Run(Arguments arguments)
    {
        var (scale, picture) = (arguments.Option("--scale", 2f), arguments.Optional());
        arguments.End();
        // The negated range also turns away NaN, which a pair of "less than" and "more than" tests
        // would let through.
        if (scale is not (>= 1 and <= 8))
            throw new UsageException("The scale runs from 1 to 8.");
        return picture is null ? Open(scale) : Save(scale, picture);
    }

    /// <summary>
    /// A height of 720 needs 720 / 540, about 1.333, and 1.335 covers it with a little over. The 2
    /// suits 1920 by 1080.
    /// </summary>
    [Shot("engine-test-card")]
    private static void Shot(GameSession game) =>
        game.LoadScene(() => TestCard.Build(Screen.Height == 720 ? 1.335f : 2));

    private static int Open(float scale) =>
        new DesktopHost { FirstSize = TestCard.ScreenFor(scale) }.Run(() =>
        {
            Stage.Register(nameof(TestCard), () => TestCard.Build(scale));
            Stage.Load(nameof(TestCard));
        });

    private static int Save(float scale, string picture)
    {
        // The screen takes the card's size before the scene is built, and one step draws the frame
        // to be saved. The picture is written even when there are complaints, which then make the
        // exit code 1.
        using var game = new GameSession();
        Screen.Adopt(TestCard.ScreenFor(scale), ScreenMode.Windowed);
        game.LoadScene(() => TestCard.Build(scale));
        game.Step();
        game.SavePicture(picture);

        var complaints = game.TakeComplaints();
        complaints.ForEach(Console.Error.WriteLine);
        return complaints.Count == 0 ? 0 : 1;
    }
}
