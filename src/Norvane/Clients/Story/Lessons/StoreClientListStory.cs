namespace Norvane.Clients;

/// <summary>The visitors who show a new storekeeper how things are done, and those who open a service to them.</summary>
public static partial class StoreClientListStory
{
    private static PlayerStore Store => PlayerStore.Instance;

    private static TutorialUIManager Hints => TutorialUIManager.Instance;

    /// <summary>Puts the service on the sheet that is ticked at bedtime.</summary>
    private static void Introduce(StoreService? service)
    {
        if (service != null)
            (service.introduced, service.unlocked, service.offeredOnDay) = (true, true, StoreStation.GetDayCounter());
    }
}
