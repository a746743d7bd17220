namespace Norvane.Clients;

public partial class StoreClientManager
{
    public const int DAY_UNTIL_NORMALE_CLIENT_SPAWN = 13;

    /// <summary>Many different people come under these identifiers, each with business of their own.</summary>
    private static readonly string[] sharedIdentifiers =
    [
        "chemical_feedback_client",
        "chemical_returning_client",
        "hireling",
        "hireling_return",
    ];

    /// <summary>The first fortnight of a run with the introduction, when nobody comes by chance.</summary>
    internal static bool AreLessonsRunning => !Store.skipIntro && Day <= DAY_UNTIL_NORMALE_CLIENT_SPAWN;

    private static int Day => StoreStation.GetDayCounter();

    /// <summary>From 0 to 6; the rent falls due on 0.</summary>
    private static int Weekday => Day % 7;

    private static StoreClientData Story => Store.storeClientData;

    /// <summary>Builds the day's queue. The order of the steps is the order in which the clients come.</summary>
    public void GenerateClient()
    {
        isAugSpawnHandledToday = false;
        ModHook.FireOnGenerateCustomerVeryEarly(this);
        QueueFirstThing();
        ModHook.FireOnGenerateCustomerEarly(this);
        QueueRegulars();
        ModHook.FireOnGenerateCustomerNormal(this);
        QueuePassersBy();
        ModHook.FireOnGenerateCustomerLate(this);
        QueueLatecomers();
        ClientGenCheck();

        // These two push in at the front, the bomb ahead of the vandal.
        HandleJohnSmithVandalVisit();
        RuvBombHelper.QueueVisit(this);
        ModHook.FireOnGenerateCustomerVeryLate(this);
    }

    /// <summary>Nobody comes twice in a day: the steps need not know what the others have queued.</summary>
    public void ClientGenCheck()
    {
        RemoveDuplicateClientsByIdentifier("securityInspector");
        RemoveDuplicateClientsByIdentifier("inventor");

        HashSet<string> seen = [];
        clientStack.RemoveAll(client =>
        {
            if (client?.identifier is not { Length: > 0 } id || sharedIdentifiers.Contains(id) || seen.Add(id))
                return false;
            Debug.Log($"<color=yellow>Removed duplicate client: {id}</color>");
            return true;
        });
    }

    private void QueueFirstThing()
    {
        HandleShowCaseSecurity();
        HandleImportantScriptedClient();
        HandleZozaBailout();
        HandleCartelClient();
        HandleZozuzozEarlyClient();
        HandleShowcaseClient();
        HandleChemicalFeedbackClient();
        HandleSkipClient();
        HandleAlwayClient();
        HandleClientFromEvent();
        HandleClientFromIntro();
        HandleInspectionClient();
    }

    private void QueueRegulars()
    {
        HandleSupplierClient();
        HandleContentUnlockClient();
        HandleCharacterLine();
        HandleExpeditionClient();
        HandleInformationClient();
        HandleInventorClient();
        HandleMinorClient();
    }

    private void QueuePassersBy()
    {
        HandleAugClient(isEarlyCall: true);
        HandleWantedClient();
        HandleNormalClient();
        HandleAugClient(isEarlyCall: false);
    }

    private void QueueLatecomers()
    {
        HandlePerkClient();
        HandleMarketClient();
        HandleServiceClient();
        HandleRoreroCrewClient();
        HandleZozuzozUncleClient();
        CheckRentDay();
    }

    private void Add(params Func<StoreClient?>[] factories)
    {
        foreach (var create in factories)
            if (create() is { } client)
                AddClient(client);
    }

    private void AddIf(bool isComing, params Func<StoreClient?>[] factories)
    {
        if (isComing)
            Add(factories);
    }
}
