namespace Norvane.Tools;

/// <summary>
/// Plays a first day without a window and prints where it clicked, so that a real mouse can do the same in a real
/// window without anyone keeping a list of coordinates.
/// </summary>
public static class RehearsalVerb
{
    private const int PressesPerSecond = 5;
    private const string ApplyDialogueSettings = "Apply";

    // Seconds more of keys in the real window than the talk took here, and the fewest it is given.
    private const int HurrySlack = 3;
    private const int FewestHurrySeconds = 12;

    [Verb("rehearse WIDTH HEIGHT", "Prints the way from the menu to the first night: gesture, x, y, seconds, what.")]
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
        // The shutter stays up for as long as anyone is waiting who insists on being heard.
        while (game.Store.storeClientManager.clientStack.Exists(client => !client.dismissable))
            ServeNext();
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

        void ServeNext()
        {
            Click("Store fixtures/Bell", "ring", seconds: 3);
            Hurry("hear them out", most: 60);
            if (game.CanClick(ApplyDialogueSettings))
                Click(ApplyDialogueSettings, "keep the dialogue settings", seconds: 1);
            if (game.Store.CurrentClient is not null)
                Hold("Dismiss button", "send them off", seconds: 2);
        }

        void Click(Target target, string purpose, int seconds)
        {
            game.Click(Print("click", game.PointOn(target), seconds, purpose));
            game.Wait(seconds);
        }

        void Hold(string fixture, string purpose, int seconds)
        {
            Print("hold", game.PointOn($"Store fixtures/{fixture}"), seconds, purpose);
            game.HoldFixture(fixture);
            game.Wait(seconds);
        }

        // Each line stands a moment before a key moves it on, so a long talk takes longer than a short one: the
        // keys go on until the talk is over, and the real window is given the time it took here and a little more.
        void Hurry(string purpose, int most)
        {
            var presses = 0;
            while (game.Conversation.GetCurrentDialog() is not null && presses < most * PressesPerSecond)
            {
                game.Press(Key.Space);
                game.Wait(1f / PressesPerSecond);
                presses++;
            }
            Print(
                "hurry",
                Vector2.Zero,
                Math.Max(FewestHurrySeconds, presses / PressesPerSecond + HurrySlack),
                purpose
            );
        }

        Vector2 Print(string gesture, Vector2 point, int seconds, string purpose)
        {
            Console.WriteLine($"{gesture} {(int)point.X} {size.Y - 1 - (int)point.Y} {seconds} {purpose}");
            return point;
        }
    }
}
