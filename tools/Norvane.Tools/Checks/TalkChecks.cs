/*
 * Checks the sprites of the speech bubbles, and the picture, name and charge of each wanted
 * poster, numbered from 1 to PosterCount.
 */
namespace Norvane.Tools;

static class TalkChecks
{
    [Check("speech and posters")]
    static void SpeechAndPosters(ContentCheck check)
    {
        // Each skin needs three sprites: a skin "a" would need "a", "ap" and "tail_a".
        foreach (var skin in DialogBubbleList.Skins)
        foreach (var sprite in new[] { skin, skin + "p", "tail_" + skin })
            check.Sprite(DialogBubbleList.Sheet, sprite, wantedBy: "a skin of speech");

        for (var number = 1; number <= WantedUIManager.PosterCount; number++)
        {
            check.Sprite(WantedElement.Sheet, $"wanted{number}", wantedBy: "the wanted posters");
            check.Text("UI", $"ui_wanted{number}_name", "the wanted posters");
            check.Text("UI", $"ui_wanted{number}_charge", "the wanted posters");
        }
    }
}
