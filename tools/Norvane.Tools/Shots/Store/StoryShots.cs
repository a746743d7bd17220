/*
 * Plays three scripted story conversations, each on a new run, and stops each on a condition read
 * from the game, with a short wait on top.
 */
namespace Norvane.Tools;

public static class StoryShots
{
    [Shot("story-lesson")]
    private static void Lesson(GameSession game)
    {
        game.StartRun();
        var mentor = game.Serve(StoreClientListStory.CreateMentorDisplayCase());
        // The served client supplies the line to wait for, so a longer lesson needs no change
        // here.
        game.HurryUntil(() => game.Conversation.currentDialog == mentor.mainDialogue.LastLine());
        game.Wait(1.5f);
    }

    [Shot("story-choice")]
    private static void Choice(GameSession game)
    {
        game.StartRun();
        game.Serve(StoreClientUniqueList.Zozuzoz8());
        // Asks for an active bubble, as one merely being in the list is not enough.
        game.HurryUntil(() => game.Conversation.dialogChoiceBubbles.Exists(bubble => bubble.Node.ActiveSelf));
        game.Wait(1);
    }

    // The word under a gift, here the officer's posters, beside what he says of them.
    [Shot("story-gift")]
    private static void Gift(GameSession game)
    {
        game.StartRun();
        game.Serve(StoreClientListStory.CreateSecWantedIntroduction());
        game.HurryUntil(() => NorvaneEntry.Instance.frontInvinvElement.childItems.Count > 0);
        game.Wait(1.5f);
    }
}
