namespace Norvane.Tools;

internal static class BellAnswerShots
{
    // A ring refused on Zoz's line just before he leaves his card: the answer stays, then the word on the card comes.
    [Shot("bell-answer-before-gift")]
    private static IEnumerable<string> AnswerThenGift(GameSession game)
    {
        game.StartRun();
        game.Wait(3);
        game.OpenShutter(keepQueue: false);
        game.Serve(StoreClientListStory.CreateNetworkReminder());
        game.Wait(1);
        game.Click("Store fixtures/Bell");
        game.Step(2);
        Wares.GiftsInTheMiddle.Lay("zov_card");
        game.Wait(1);
        yield return "answer";

        game.Wait(ReputationUIManager.GetNotifierDuration());
        yield return "gift";
    }
}
