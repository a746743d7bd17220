namespace Norvane.Clients;

public partial class StoreClient
{
    public bool isSecurity;

    /// <summary>The officer has come to carry out a sentence, and is past caring what lies on the counter.</summary>
    public bool isSentenceOfficer;

    /// <summary>The inspector does not go through the bin.</summary>
    public bool isLazyInspector;

    /// <summary>Makes this an officer, who notices contraband and stolen goods whatever they came for.</summary>
    public void CompleteSecClient()
    {
        isSecurity = true;
        bubbleColor = "sec";
        onItemAddedToClient += NoticeOffence;
        onItemAddedToWeighted += NoticeOffence;
        OnItemAddedToShowcase += NoticeOffence;

        var demand = StoreClientDialogList.SecurityDialogInspectionLastLine(personality: 0, fromShowcase: false);
        OnArrival += () => LookAround(demand);
    }

    private void NoticeOffence(GameItem item)
    {
        if (isSentenceOfficer || !GeneralHelper.IsItemOwned(item))
            return;

        if (Offences.IsContraband(item))
        {
            if (StoreClientDialogList.SecurityDialogOnContrabandOnCounter().Play())
                dismissable = false;
        }
        else if (Offences.IsRecognisedAsStolen(item) && StoreClientDialogList.SecurityDialogOnStolenOnCounter().Play())
        {
            Offences.Identify(item);
            dismissable = false;
        }
    }

    /// <summary>Something in plain view turns whatever the officer meant to say into an inspection.</summary>
    private void LookAround(Dialogue demand)
    {
        if (isSentenceOfficer)
            return;

        var onCounter = ContrabandHelper.SecurityCheckCounter();
        var onDisplay = ContrabandHelper.SecurityCheckDisplayCase();
        var accusation = Accuse(onCounter, "dialog_sec_arrival_contraband_counter", "dialog_sec_arrival_stolen_counter")
            ?? Accuse(onDisplay, "dialog_sec_arrival_contraband_display", "dialog_sec_arrival_stolen_display");
        if (accusation == null)
            return;

        dismissable = false;
        mainDialogue
            .SetText(Dialogue.ClientTitle, accusation)
            .SetNextDialogue(Script.Client("dialog_sec_inspect_contraband_counter_2").FollowedBy(demand));
    }

    private static string? Accuse(GameItem? item, string contrabandKey, string stolenKey)
    {
        if (item == null)
            return null;
        if (Offences.IsContraband(item))
            return LocHelper.GetLocalizedDialogue(contrabandKey);
        if (!Offences.IsStolen(item))
            return null;
        Offences.Identify(item);
        return LocHelper.GetLocalizedDialogue(stolenKey);
    }
}
