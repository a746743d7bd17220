namespace Norvane.Clients;

// Verbs for buyers who know what they like, and say so.
public partial class StoreClient
{
    /// <summary>Buys what passes this test, besides any tags.</summary>
    public StoreClient Preferring(Func<GameItem, bool> wanted) => With(_ => willAcceptItem = wanted);

    /// <summary>Buys what passes this test, which the tablet names and tells in full in these words.</summary>
    public StoreClient Preferring(Func<GameItem, bool> wanted, Func<string> named, Func<string> told) =>
        Preferring(wanted).With(_ => preferenceWants = (named, told));

    /// <summary>What the tablet calls the taste that the lists cannot express, and says of it, if it names it.</summary>
    public (Func<string> Named, Func<string> Told)? preferenceWants { get; private set; }

    /// <summary>Shines a light through bottles and looks into boxes before paying.</summary>
    public StoreClient Wary() => With(_ => AddBasicCheck());

    /// <summary>Buys on behalf of others, and so never comes back to say how it went down.</summary>
    public StoreClient BuyingForOthers() => With(_ => IsPersonalConsumption = false);

    /// <summary>Passes one remark or the other on each good that is put on the back counter.</summary>
    public StoreClient Remarking(string rightKey, string wrongKey) =>
        OnScale(item => Script.Client(willAcceptItem?.Invoke(item) == true ? rightKey : wrongKey).Play());
}
