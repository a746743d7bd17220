namespace Norvane.Store;

public partial class PlayerStore
{
    public bool cinematicMode;
    static PlayerStore? instance;

    public int currentUniqueId = 1;
    public StoreClientInstance? currentClientInstance;
    public Dictionary<int, Vector2>? contentWindowPositions;
    public Dictionary<string, string> itemDisplayNameCache = [];

    public static PlayerStore Instance => instance ??= new();

    public static bool IsInstanceExist() => instance is not null;

    public int GetUniqueID() => ++currentUniqueId;

    public int retailMarkup;

    public int contrabandMarkupLow;

    public int contrabandMarkupMid;

    public int contrabandMarkupHigh;

    public int contrabandMarkupCritial;

    public HealthData healthData = new();

    public bool IsCurrentClientAcceptMarkup() => false;
}
