/*
 * Shows or hides a tutorial bubble by name through the scene's TutorialUIManager.
 */
namespace Norvane.DevTools;

/// <summary>Shows the tablets' tutorial bubbles without playing up to them.</summary>
public static class TutorialDebug
{
    [ConsoleCommand(
        "tutorial-bubble",
        "Shows (or hides with 'off') a tablet tutorial bubble: nightly (end-of-day tablet), bargain or bargain2 "
            + "(negotiation tablet). Open the tablet first"
    )]
    public static string Show(string bubble, string state = "on")
    {
        if (TutorialUIManager.InstanceOrNull is not { } tutorial)
            return "No TutorialUIManager in this scene.";

        // A null answer means the name was not recognised. Only the exact text "off" hides the
        // bubble; any other state shows it.
        return tutorial.ShowTabletHintForDebug(bubble, show: state != "off")
            ?? $"Unknown bubble '{bubble}'. Use nightly, bargain or bargain2.";
    }
}
