namespace Norvane.Clients;

public static partial class StoreClientUniqueList
{
    public static StoreClient CreateFoodieTourist() => PlainClient.Create("foodieTourist");

    public static StoreClient CreateFoodieTouristReturning() => PlainClient.Create("foodieTouristReturning");

    public static StoreClient CreateCaseEnjoyer() => PlainClient.Create("caseEnjoyer");

    public static StoreClient CreateCaseEnjoyerReturning() => PlainClient.Create("caseEnjoyerReturning");

    public static StoreClient CreateOfficerLunVisit() => PlainClient.Create("officerLunVisit");

    public static StoreClient CreateOfficerLunShot() => PlainClient.Create("officerLunShot");

    public static StoreClient CreateLunCriminel() => PlainClient.Create("lunCriminel");

    public static StoreClient CreateOfficerLunBackOnDuty() => PlainClient.Create("officerLunBackOnDuty");

    public static StoreClient CreateOfficerLunSurplus() => PlainClient.Create("officerLunSurplus");

    public static StoreClient CreateOfficerLunInspection() => PlainClient.Create("officerLunInspection");

    public static int CountCaseEnjoyerItems() => 0;
}
