/*
 * SetUpMorningVisitors goes through the reputation perks in a fixed order and sets up whoever each
 * one brings. SetupWaitingClient shows a portrait, creates the client and makes it the current one
 * directly, leaving the client stack untouched, then starts the morning dialogue. The bombing goes
 * another way: it puts an item on the front counter and triggers a screen sequence.
 */
namespace Norvane.Store;

// People who are already standing there when the shutter goes up. They skip the queue, and are rarely good news.
public sealed partial class PlayerStore
{
    public void SetupWaitingClient(string id)
    {
        StoreScreen?.clientObject.SetImmediatlyArrive();
        // Each arm shows the portrait first and creates the client second. An id not listed gives
        // null, and the current client then stays as it was.
        var visitor = id switch
        {
            "mob" => Escorted(SpriteDict.GetRandomLowerLevelSpriteName, StoreClientListMorning.CreateMobLeader),
            "sec" => Escorted(SpriteDict.GetRandomSecSpriteName, StoreClientListMorning.CreateSecLeader),
            "hitman" => Alone(SpriteDict.GetRandomMercSpriteName(), StoreClientListMorning.CreateULHitman),
            "cartel" => Alone(SpriteDict.GetRandomShadySpriteName(), StoreClientListMorning.CreateCartelRetired),
            "ruv" => Alone("wanted5", StoreClientListWanted.CreateWanted5Morning),
            _ => null,
        };
        if (visitor is not null)
            currentClientInstance = StoreClientInstance.CreateClientInstance(visitor);

        StoreScreen?.RunMorningDialogue();

        static StoreClient Alone(string portrait, Func<StoreClient> create)
        {
            ShowAtCounter(portrait);
            return create();
        }

        // Takes the portrait picker as a function, not a name, because it is called afresh for the
        // leader and for each guard. Alone needs one portrait, so it gets the name itself.
        static StoreClient Escorted(Func<string> pickPortrait, Func<StoreClient> create)
        {
            ShowAtCounter(pickPortrait());
            // Without a screen there are no guards to place, but the leader is still created.
            GenericClientMono[] guards = StoreScreen is { } screen ? [screen.secObject, screen.secObject2] : [];
            foreach (var guard in guards)
            {
                guard.SetImmediatlyArrive();
                guard.image.Sprite = SpriteDict.Instance.ShowClientSprite(pickPortrait());
            }
            return create();
        }
    }

    public void SetupRevBombing()
    {
        GraphUtils.TryAcceptAllOrDestroy(FrontCounter, DirectoryMaster.Item("c4_set", isOwned: true), FrontCounterFull);
        StoreScreen?.TriggerBombing("bombed");
    }

    // With several enemies at once, the last to be set up is the one at the counter.
    private void SetUpMorningVisitors()
    {
        if (StoreReputation.IsPerkUnlocked("LLLYNCH"))
            SetupWaitingClient("mob");
        if (StoreReputation.IsPerkUnlocked("SEC_IMMEDIATE_ARREST"))
            SetupWaitingClient("sec");
        if (StoreReputation.IsPerkUnlocked("UL_HITMAN"))
            SetupWaitingClient("hitman");
        if (StoreReputation.IsPerkUnlocked("REV_HIT"))
            SetupRevBombing();
        if (StoreReputation.IsPerkUnlocked("CARTEL_RETIRED"))
            SetupWaitingClient("cartel");

        // Has to come last: it asks whether one of the visitors above has already taken the
        // counter.
        if (!IsClientPresent() && StoreClientData.CanRuvMorningVisit(Today))
            SetupWaitingClient("ruv");
    }

    /// <summary>
    /// With no screen the whole assignment is skipped, and the sprite is not looked up either.
    /// </summary>
    private static void ShowAtCounter(string portrait) =>
        StoreScreen?.clientObject.image.Sprite = SpriteDict.Instance.ShowClientSprite(portrait);

    /// <summary>
    /// GetNextClient uses this one, passing the client's identifier along to the sprite lookup; the
    /// morning visitors are shown by sprite name alone.
    /// </summary>
    private static void ShowAtCounter(string portrait, string client) =>
        StoreScreen?.clientObject.image.Sprite = SpriteDict.Instance.ShowClientSprite(portrait, client);
}
