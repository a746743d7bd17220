namespace Norvane.Clients;

// The lessons of the first days.
public static partial class StoreClientDialogList
{
    // Her first talk comes before the player is asked, as she goes, how people at the counter are to talk: lines that
    // went on by themselves went while a new keeper read her notes, or looked for the thing she spoke of.
    public static Dialogue MentorIntroDialog() =>
        Mentor("dialog_mentor_intro_1")
            .ThenNumbered("dialog_mentor_intro_", 2, 4)
            .Doing(() =>
                Wares.Gifts.Lay(IntelHelper.CreateMentorNoteBasicTrading).Lay(IntelHelper.CreateMentorNoteFood)
            )
            .Doing(() => TutorialUIManager.InstanceOrNull?.OnMentorDone())
            .ThenNumbered("dialog_mentor_intro_", 5, 10)
            .ThenPlayer("dialog_mentor_intro_player")
            .Doing(Script.Dismiss)
            .Doing(() => DialogSettingUIManager.InstanceOrNull?.OpenWhenTheCounterIsClear())
            .WaitingForTheKey();

    public static Dialogue MentorIntroDialog2() =>
        Mentor("dialog_mentor_intro2_1")
            .ThenNumbered("dialog_mentor_intro2_", 2, 7)
            .Doing(() => Wares.Gifts.Lay(IntelHelper.CreateMentorNote2))
            .Doing(AnnounceTheMinersReturn)
            .Doing(Script.Dismiss);

    public static Dialogue MentorAfterhoursDialog() =>
        Mentor("dialog_mentor_afterhours_1")
            .ThenNumbered("dialog_mentor_afterhours_", 2, 7)
            .Doing(() => PlayerStore.Instance.isAfterhoursIntroduced = true)
            .Doing(() =>
                Wares.Gifts.Lay(IntelHelper.CreateMentorNoteAfterhours).LayEach("topical_bandage_item", "fanny_pack")
            )
            .Doing(Script.Dismiss);

    public static Dialogue MentorShotgunDialog() =>
        Mentor("dialog_mentor_shotgun_1")
            .ThenNumbered("dialog_mentor_shotgun_", 2, 6)
            .Doing(() => Shotgun.Unlock())
            .ThenNumbered("dialog_mentor_shotgun_", 7, 11)
            .Doing(() => Wares.Gifts.Lay(IntelHelper.CreateMentorNoteShotgun).Lay("aug_id_guide"))
            .Doing(Script.Dismiss);

    /// <summary>The rest of the network's pitch, once the player has looked through its catalogue.</summary>
    public static Dialogue ZozaNetworkContinue() =>
        Script
            .Client("dialog_zoza_network_1")
            .ThenNumbered("dialog_zoza_network_", 2, 7)
            .Doing(LeaveTheNetworksCard)
            .Then("dialog_zoza_network_8")
            .Doing(Script.Dismiss);

    private static Dialogue Mentor(string key) => Script.By(LocHelper.GetLocalizedClientName("name_mentor"), key);

    private static void AnnounceTheMinersReturn() =>
        StoreStation.Instance.storeEventManager.QueueFuturEvent(
            EventListNormal.CreateMiningExpeditionReturn(),
            day: 1,
            IsKnown: true
        );

    private static void LeaveTheNetworksCard()
    {
        Wares.GiftsInTheMiddle.Lay("zov_card");
        StorePhoneClient.GetZozaPhoneClient()?.phoneState = StorePhoneClient.PhoneState.Regular;
    }
}
