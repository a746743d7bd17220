namespace Norvane.Tools;

/// <summary>
/// Plays a first day without a window and prints where it clicked, so that a real mouse can do the same in a real
/// window without anyone keeping a list of coordinates.
/// </summary>
public static class RehearsalVerb
{
    [Verb("rehearse WIDTH HEIGHT", "Prints the clicks from the menu to the first night: x, y, seconds to wait, what.")]
    public static int Run(Arguments arguments)
    {
        var size = new Vector2Int(Pixels("WIDTH"), Pixels("HEIGHT"));
        arguments.End();

        using var game = new GameSession();
        Screen.NativeSize = size;
        game.Launch();
        // The settings choose a window of their own during the first frames.
        game.Wait(1);
        Screen.Adopt(size, Screen.Mode);
        game.Wait(1);

        Click("Come In", "leave the welcome", seconds: 1);
        Click("New Run", "begin a new run", seconds: 1);
        Click("Continue", "take the first trade", seconds: 1);
        Click("Continue", "take no perks", seconds: 1);
        Click("Open the Store", "start the run", seconds: 3);
        if (game.StoreScreen.controlHintOverlay is { ActiveSelf: true } controls)
            Click(controls.GetInChildren<CustomUIWindowFrame>()!.closeButton!, "put the controls away", seconds: 1);
        Click(StoreShutterButton.Instance, "open the shutter", seconds: 4);
        Click("Store fixtures/Bell", "ring", seconds: 4);
        Click(StoreShutterButton.Instance, "close the shutter", seconds: 1);
        if (game.StoreScreen.closeShutterConfirmationPanel.ActiveSelf)
            Click("Close shutter/yes", "send the queue home", seconds: 4);
        Click("Store fixtures/Bed", "go to bed", seconds: 1);
        Click("End Day", "sleep", seconds: 3);

        if (game.Day == 2)
            return 0;

        Console.Error.WriteLine("These clicks no longer lead to the second morning.");
        return 1;

        int Pixels(string name) =>
            int.TryParse(arguments.Required(name), out var pixels)
                ? pixels
                : throw new UsageException($"{name} is a number of pixels.");

        void Click(Target target, string purpose, int seconds)
        {
            var point = game.PointOn(target);
            Console.WriteLine($"{(int)point.X} {size.Y - 1 - (int)point.Y} {seconds} {purpose}");
            game.Click(point);
            game.Wait(seconds);
        }
    }
}
