namespace Norvane.Clients;

public partial class StoreClient
{
    public Dialogue mainDialogue = new();
    public Dialogue? acceptDealDialogue;

    /// <summary>Where a longer <see cref="acceptDealDialogue"/> ends, and the line after the deal is joined on.</summary>
    public Dialogue? acceptDealDialogueLastLine;
    public Dialogue? placedWrongItemWhenSellingToDialogue;
    public Dialogue? placeRightItemWhenSellingToDialogue;
    public Dialogue? allDoneDialogue;
    public Dialogue? repeatDialogue;
    public Dialogue? interogationDialogue;
    public Dialogue? glasseDialogue;
    public Dialogue? customOnArrestDialogue;
    public Dialogue? resumeAfterConfrontDialogue;

    /// <summary>A client who cannot be sent away also keeps the shutter from closing.</summary>
    public bool dismissable = true;
    public bool isMainDialogueStarted;
    public bool isIntroduced;
    public bool acceptDealDialoguePlayed;
    public bool isBusinessComplete;

    private Dialogue? lastPostDealGraft;

    /// <summary>Gives the client a stock line for a deal and one for leaving, in place of any they had.</summary>
    public void AddBasicDialog()
    {
        acceptDealDialogue = StoreClientDialogList.GetRandomDialogAccepted();
        allDoneDialogue = StoreClientDialogList.GetRandomDialogDone().Doing(Script.Dismiss);
    }

    public void StartMainDialogue()
    {
        // A more pressing line can hold the counter as the client steps up: they wait, and say it once it is free.
        mainDialogue.hasBeenShown = false;
        DialogUIManager.InstanceOrNull?.SayWhenFree(mainDialogue);
        isMainDialogueStarted = true;
    }

    public void OnIntroduced()
    {
        isIntroduced = true;
        if (isOfferWholesale && PlayerStore.Instance.storeState != PlayerStore.StoreState.CLOSED)
            NegociationUIManager.InstanceOrNull?.OpenUI();
    }

    /// <summary>Says what follows a deal: after <paramref name="hostLine"/> if there is one, else as soon as it may.</summary>
    public void OnDealAccepted(Dialogue? hostLine = null)
    {
        onDealAccepted?.Invoke();
        if (PlayerStore.Instance.currentClientInstance is not { } served)
            return;

        if (hostLine == null)
            DialogUIManager.InstanceOrNull?.SayWhenFree(PostDealLine(served));
        else if (hostLine.nextDialogue == null || hostLine.nextDialogue == lastPostDealGraft)
            hostLine.nextDialogue = lastPostDealGraft = PostDealLine(served);
    }

    /// <summary>The player has bought the item from this client.</summary>
    public void OnItemSold(GameItem item, int soldAmount)
    {
        onItemSold?.Invoke(item, soldAmount);
        if (useClientBudget)
            ModBudget(soldAmount * budgetConversionRate / 100);
    }

    /// <summary>This client has bought the item from the player.</summary>
    public void OnItemBought(GameItem item, int cost) => onItemBought?.Invoke(item, cost);

    public void CompleteBusiness()
    {
        if (isBusinessComplete)
            Debug.LogWarning(
                $"<color=orange>[StoreClient] CompleteBusiness called twice for '{identifier}' ({clientIntent}): "
                    + "a deal path ran again after the business was already complete.</color>"
            );
        isBusinessComplete = true;
    }

    /// <summary>Lets the client take their leave if nothing is left to keep them.</summary>
    public void OnAnyAction()
    {
        var isEmptyHanded =
            clientIntent is ClientIntent.SELL or ClientIntent.APPRAISAL_SERVICE
            && !StoreClientInstance.IsCurrentClientStillHaveThingToSell();
        if (isEmptyHanded || clientIntent == ClientIntent.EXPEDITION)
            allDoneDialogue.Play();
    }

    private Dialogue? PostDealLine(StoreClientInstance served)
    {
        if (StoreClientInstance.IsClientBusinessDone(served))
        {
            Debug.Log("Business All Done");
            return allDoneDialogue ?? StoreClientDialogList.CreateDefaultAllDoneDialog(displayName);
        }

        Debug.Log("Business Not Done");
        return served.GetClientBlueprint().clientIntent switch
        {
            ClientIntent.BUY => StoreClientDialogList.CreateAfterSellingToClientDialog(displayName),
            ClientIntent.SELL => StoreClientDialogList.CreateAfterBuyingFromClientDialog(displayName),
            _ => null,
        };
    }
}
