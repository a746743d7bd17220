namespace Norvane.Days;

/// <summary>Gives the store its calendar, its newspaper, its marketplace and its evenings out. The morning report must exist already.</summary>
public static class DayScreens
{
    public static void Build()
    {
        var screens = new Node("Station screens");
        screens.Add(new AdvCalendarUIManager());
        screens.Add(new NewsUIManager());
        screens.Add(new PCUIManager(StoreUIManager.Instance.pcScreenObject.Get<StorePC>()!));
        AfterhourScreens.Build();
    }
}
