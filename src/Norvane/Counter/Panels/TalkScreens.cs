namespace Norvane.Counter;

/// <summary>Gives the store its speech, its phone, the turn of the day, its small panels and its tutorial.</summary>
public static class TalkScreens
{
    private const int NoticeOrder = KitLayers.DialogOrder + 1;

    public static void Build()
    {
        var store = StoreUIManager.Instance;

        // Over every panel and item window, so that nothing the player has left open hides a word.
        var speech = new Node("Speech", store.additionalCanvas.Node).Stretch();
        speech.SetAsFirstSibling();
        store.dialogBubbleList = DialogBubbleList.Create(speech);
        var conversation = DialogUIManager.Create(speech);
        store.clientTypewriter = conversation.clientBubble.typewriter;
        store.playerTypewriter = conversation.playerBubble.typewriter;

        var screens = new Node("Store panels");
        screens.Add(new DialogSettingUIManager());
        screens.Add(new RecorderUIManager(screens));
        PhoneUIManager.Create(screens);
        screens.Add(new EndOfDayUIManager());
        screens.Add(new StartOfDayUIManager());
        screens.Add(new ReputationUIManager(Widgets.CreateCanvas("Notices", NoticeOrder)));
        screens.Add(new ClienteleUIManager());
        screens.Add(new WantedUIManager());
        screens.Add(new LoanPanelUIManager());

        TutorialUIManager.Create(store.tutorialGroup);
        ControlHintOverlay.Build(store.controlHintOverlay);
    }
}
