/*
 * Stages conversations and the panels around them: choices, the recorder, phone calls, the end of
 * a day, reputation, clientele and tutorial hints. A shot starts a run, sets the game data its
 * scene needs, then acts as the player would and stops. Order matters: data is set before the
 * panel that shows it is opened, and waits on the conversation come before steps that depend on
 * it. ShowHints does the work for the three hint shots, which differ only in the names they pass.
 */
namespace Norvane.Tools;

internal static class TalkShots
{
    [Shot("talk-choices")]
    private static void Choices(GameSession game)
    {
        game.StartRun();
        var client = GameSession.Visitor("Seven days, two hundred credits. I find it helps to think of it as weather.");
        // The condition on "owe" always returns false, so it stands as a disabled choice between
        // two that are offered without a condition.
        client
            .mainDialogue.Offering("pay", Script.ClientText("Here. Count it."))
            .Offering(
                "owe",
                Script.ClientText("Put it on next week's, with whatever you call interest."),
                enabled: () => false
            )
            .Offering("refuse", Script.ClientText("Not this week."));
        game.Serve(client);
        // The hover below looks for this same text, so the choice has to be on screen first.
        game.WaitUntil(() => game.Sees("Not this week."));
        ReputationUIManager.Instance.NotifyReputation("FACTION_LOWER_LEVEL", 1);
        game.Hover("Not this week.");
    }

    [Shot("talk-player-line")]
    private static void PlayerLine(GameSession game)
    {
        game.StartRun();
        game.Stock(SampleGoods.Cheese);
        game.Serve(GameSession.Visitor("Double-click a thing to read it."));
        // The visitor's own talk has only just been served, so the player's line is started with
        // forcedStart.
        game.Conversation.StartDialogue(Script.Player("dialog_mentor_intro_player"), forcedStart: true);
        game.Wait(1);
    }

    [Shot("talk-recorder")]
    private static void Recorder(GameSession game)
    {
        game.StartRun();
        var client = GameSession.Visitor("Fell off a hauler. Twice. You want it or do I walk?");
        // The lines go to PLAYER and SEC, so that the recorder has more speakers than the visitor
        // to show.
        client
            .mainDialogue.ThenText("PLAYER", "Walk slowly.")
            .ThenText("SEC", "Nobody is walking anywhere. Hands on the ledge.");
        game.Serve(client);
        // The talk holds still while the recorder hides its bubble, so it is heard out first.
        game.WaitUntil(() => game.Conversation.isEndPending);
        game.Click("Tape recorder");
    }

    [Shot("talk-close-up")]
    private static void CloseUp(GameSession game)
    {
        game.StartRun();
        game.Serve(GameSession.Visitor());
        game.Click("Magnifying glass");
        game.Wait(1);
        // Started only after the magnifying glass has been clicked and given time, so that the
        // line is spoken in the close-up.
        game.Conversation.StartDialogue(Script.ClientText("Is there something on my face?"), forcedStart: true);
        game.WaitUntil(() => game.Conversation.isEndPending);
    }

    [Shot("talk-settings")]
    private static void Settings(GameSession game)
    {
        game.StartRun();
        game.Serve(GameSession.Visitor());
        // Opened before the line starts, so that the line plays out with the settings on screen.
        DialogSettingUIManager.Instance.OpenUI();
        game.Conversation.StartDialogue(
            new Dialogue().SetText("PLAYER", "Could you say that again, only slower?"),
            forcedStart: true
        );
        game.WaitUntil(() => game.Conversation.isEndPending);
    }

    [Shot("talk-phone")]
    private static void Phone(GameSession game)
    {
        game.StartRun();
        // Puts the contacts in one known state, already dialed and with 500 spent, in place of
        // whatever a new run gives them.
        foreach (var contact in game.Store.PhoneClientDict.Values)
            (contact.phoneState, contact.dialedBefore, contact.amountSpent) = (
                StorePhoneClient.PhoneState.Regular,
                true,
                500
            );
        // Comes after the loop, which would otherwise write Regular over any phone state this call
        // leaves.
        StorePhoneClient.GetPharmaPhoneClient().UseService();
        game.Dial(StorePhoneClient.MINING_NUMBER);
        // Waits for words from the answer itself, so a change to that wording has to be made here
        // too.
        game.WaitUntil(() => game.Sees("12 lumps"));
    }

    [Shot("talk-end-of-day")]
    private static void EndOfDay(GameSession game)
    {
        game.StartRun(tutorial: true);
        game.Press(Key.O);
        game.Store.storeService.ForEach(service => service.unlocked = true);
        // Counts from the end, so the list needs at least two services, and adding one at the end
        // would move the cooldown to a different service.
        game.Store.storeService[^2].currentCooldown = 3;
        game.Stock("furnace");
        game.OpenShutter(keepQueue: false);
        game.CloseShutter();
        game.Click("Store fixtures/Bed");
    }

    // The second evening, with the store worth more than on the first: the premium says from what it rose.
    [Shot("talk-end-of-day-premium")]
    private static void EndOfDayPremium(GameSession game)
    {
        game.StartRun();
        // The ! does not check anything: if there were no insurance service, the assignment below
        // would throw.
        var insurance = StoreService.GetInsuranceService()!;
        (insurance.introduced, insurance.unlocked, insurance.isUsing) = (true, true, true);
        game.OpenShutter(keepQueue: false);
        game.CloseShutter();
        game.Sleep();
        // Added after the first night, so the first evening is reckoned without the 2000 and the
        // second with it.
        game.Store.playerCash += 2000;
        game.OpenShutter(keepQueue: false);
        game.CloseShutter();
        game.Click("Store fixtures/Bed");
    }

    [Shot("talk-morning")]
    private static void Morning(GameSession game)
    {
        game.StartRun();
        // This and the two settings below are made before the day is played and slept through, so
        // that the morning after it is built from them.
        StoreStation.Instance.dayCounter = 5;
        game.Store.isDisplayCaseIntroduced = true;
        StorePhoneClient.GetBrewerPhoneClient().phoneState = StorePhoneClient.PhoneState.Cooldown;
        game.OpenShutter(keepQueue: false);
        game.CloseShutter();
        game.Sleep();
    }

    [Shot("talk-reputation")]
    private static void Reputation(GameSession game)
    {
        game.StartRun();
        game.Wait(3);
        double[] standings = [62.5, -45, 130, 8, -110, 0];
        // Zip pairs by position and stops at the shorter sequence: the first faction gets 62.5 and
        // the second -45, while a seventh would keep the standing it had. Reordering the factions
        // therefore changes who gets what.
        foreach (var (faction, standing) in game.Store.storeReputations.Zip(standings))
            faction.SetReputation(standing);
        game.Click("Feedback box");
        // The third perk that FindAll returns, so at least three must be on stage once the
        // feedback box is open.
        game.Hover(Stage.FindAll<PerkElement>()[2]);
    }

    [Shot("talk-clientele")]
    private static void Clientele(GameSession game)
    {
        game.StartRun();
        game.Wait(3);
        game.Click("Clientele display");
        game.Hover("Expected clients");
    }

    // Cheese and scrap in the case, which draws for the one kind worth most.
    [Shot("talk-clientele-two-kinds")]
    private static void ClienteleTwoKinds(GameSession game)
    {
        game.StartRun();
        game.Wait(3);
        // Both goods go into the showcase by name of the target, since Stock without it would not
        // put them there.
        game.Stock("processed_cheese", into: game.Showcase);
        game.Stock("scrap_metal", into: game.Showcase);
        game.Click("Clientele display");
        game.Hover("Expected clients");
    }

    [Shot("talk-wanted")]
    private static void Wanted(GameSession game)
    {
        game.StartRun();
        game.Wait(3);
        game.Store.wantedStatus["wanted3"] = 1;
        StorePanels.Show(WantedUIManager.Instance.panel);
        LoanPanelUIManager.Instance.OpenUI();
        // The loan panel and the slip share x -400 but lie 480 apart in y, which keeps one from
        // landing on the other.
        LoanPanelUIManager.Instance.panel.AnchoredPosition = new Vector2(-400, 200);

        // The slip is only looked at here, so its close handler does nothing.
        var slip = SecuritySlip.Create(onClose: () => { });
        (slip.title.Text, slip.body.Text) = (
            "Report of arrest",
            "Arthur Lafleur was taken into custody at your counter."
        );
        slip.Node.AnchoredPosition = new Vector2(-400, -280);
        StorePanels.Show(slip.Node);
    }

    [Shot("tutorial-controls")]
    private static void Controls(GameSession game)
    {
        game.StartRun(tutorial: true);
        game.Wait(3);
    }

    // No player sees these together: they are shared out so that they don't cover each other.
    [Shot("tutorial-hints-1")]
    private static void FirstHints(GameSession game) =>
        ShowHints(
            game,
            "Open shutter",
            "Open page",
            "Quick transfer",
            "Recorder",
            "Sort menu",
            "Reputation",
            "Dossier"
        );

    [Shot("tutorial-hints-2")]
    private static void LaterHints(GameSession game) => ShowHints(game, "Ring bell", "Buy drag", "Sleep", "Clientele");

    [Shot("tutorial-hints-3")]
    private static void LastHints(GameSession game) =>
        ShowHints(game, "Afterhours", "Advance dialogue", "Sell drag", "Transfer button", "Multi select");

    /// <summary>
    /// Sets each child of the tutorial node active only if its name is one of those given with "
    /// hint" added, so "Sleep" turns on "Sleep hint". The other children are turned off. A name
    /// that matches no child is passed over without an error, so a misspelt one just leaves its
    /// hint out of the picture.
    /// </summary>
    private static void ShowHints(GameSession game, params string[] names)
    {
        game.StartRun(tutorial: true);
        game.Press(Key.O);
        foreach (var hint in TutorialUIManager.Instance.Node.Children)
            hint.SetActive(names.Any(name => hint.Name == $"{name} hint"));
        game.Wait(3);
    }
}
