/*
 * Builds the exchanges for an arrest, an alarm, an officer who comes too late and the aftermath of
 * a shooting. Each dialogue method returns a chain with its effects attached through Doing, so the
 * caller gets the whole scene first and the effects wait for it to be played. Both client arrests
 * go through Arrest, which joins a protest to an officer's reply, while the shootout chooses its
 * ending from the result passed in. Moving a Doing step therefore changes when the UI, the store
 * or AugHelper is told.
 */
namespace Norvane.Clients;

// What is said when the player has called security, or fired the shotgun.
public static partial class StoreClientDialogList
{
    public static readonly LocalizedLines arrestClient = LocalizedLines.Numbered("dialog_arrest_client_", count: 5);
    public static readonly LocalizedLines arrestClientBlackMarket = LocalizedLines.Numbered(
        "dialog_arrest_blackmarket_",
        count: 5
    );
    public static readonly LocalizedLines arrestClientCriminal = LocalizedLines.Numbered(
        "dialog_arrest_criminal_",
        count: 6
    );
    public static readonly LocalizedLines arrestSec = LocalizedLines.Numbered("dialog_arrest_sec_", count: 6);

    /// <summary>
    /// With nobody being served the comparison fails, so the ordinary protests are used.
    /// </summary>
    public static string GetRandomArrestClient() =>
        (
            StoreClientInstance.Served?.clientFaction == StoreClient.FACTION_CRIME
                ? arrestClientBlackMarket
                : arrestClient
        ).Random();

    public static string GetRandomArrestClientCriminal() => arrestClientCriminal.Random();

    public static string GetRandomArrestSec() => arrestSec.Random();

    /// <summary>
    /// Takes VerdictPriority on top of what Arrest builds; the criminal variant below keeps the
    /// rank Arrest leaves it with.
    /// </summary>
    public static Dialogue ClientArrestDialog() => Arrest(GetRandomArrestClient()).Ranked(Dialogue.VerdictPriority);

    public static Dialogue ClientArrestDialogCriminal() => Arrest(GetRandomArrestClientCriminal());

    public static Dialogue ClientAlarmInitialReactionDialog() =>
        Script.Client("dialog_arrest_alarm_reaction").Ranked(Dialogue.IMPORTANT_PRIORITY);

    /// <summary>The officers have come for an augmented client, who heard the call go out and is long gone.</summary>
    public static Dialogue SecAugDialog() =>
        Script
            .Officer("sec_aug_gone")
            .Then("sec_aug_if_you_see")
            .Then("sec_aug_shoot_on_sight")
            .Then("sec_aug_hacked_comms")
            .Then("sec_aug_stay_safe")
            .Doing(() => StoreUIManager.Instance.StartLeaveSec())
            .Doing(() => PlayerStore.Instance.isClientBeingArrested = false);

    /// <param name="situation">As <see cref="AugHelper.GetShootResult"/> gives it.</param>
    public static Dialogue SecShootoutDialog(int situation)
    {
        // The opening that both outcomes share. The branch taken below extends this same chain, so
        // it has to be built anew on each call.
        var examination = Script
            .Officer("sec_shoot_got_call")
            .Ranked(Dialogue.VerdictPriority)
            .Then("sec_shoot_check_aug")
            .Then("sec_shoot_ellipsis")
            .Then("sec_shoot_ellipsis");

        // Only GoodKill gets the good ending; any other value ends in the arrest lines and
        // CleanupKill.
        return situation == AugHelper.GoodKill
            ? examination
                .Then("sec_shoot_good_0")
                .Then("sec_shoot_good_1")
                .Then("sec_shoot_good_2")
                .Doing(AugHelper.OnGoodKill)
                .Doing(AugHelper.OnShootoutLeave)
            : examination
                .Then("sec_shoot_bad_0")
                .Then("sec_shoot_bad_1")
                .Then("sec_shoot_arrest")
                .Then("sec_shoot_arrest2")
                .Then("sec_shoot_arrest3")
                .Doing(AugHelper.CleanupKill);
    }

    /// <summary>
    /// Both texts are drawn while the chain is built, so the protest and the reply are settled
    /// before the first line is shown.
    /// </summary>
    private static Dialogue Arrest(string protest) =>
        Script
            .ClientText(protest)
            .ThenText(Dialogue.OfficerTitle, GetRandomArrestSec())
            .Doing(() => StoreUIManager.Instance.OnArrestDialoguePlayed());
}
