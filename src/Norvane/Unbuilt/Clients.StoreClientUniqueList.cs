namespace Norvane.Clients;

public static partial class StoreClientUniqueList
{
    public static StoreClient CreateZozuzozUncle() => PlainClient.Create("zozuzozUncle");

    public static StoreClient CreateRuzududIntro() => PlainClient.Create("ruzudud1");

    public static StoreClient CreateRuzududIntro2() => PlainClient.Create("ruzudud1_1");

    public static StoreClient CreateRuzududBackpack() => PlainClient.Create("ruzudud_backpack");

    public static StoreClient CreateRuzududAssistance() => PlainClient.Create("ruzudud_assistance");

    public static StoreClient CreateRuzudud2() => PlainClient.Create("ruzudud2");

    public static StoreClient CreateRuzudud3() => PlainClient.Create("ruzudud3");

    public static StoreClient CreateRuzududLuckIntro() => PlainClient.Create("ruzudud_luck_intro");

    public static StoreClient CreateRuzududLuckSale() => PlainClient.Create("ruzudud_luck_sale");

    public static StoreClient CreateRuzudud4() => PlainClient.Create("ruzudud4");

    public static StoreClient CreateRuzududLoan() => PlainClient.Create("ruzududLoan");

    public static StoreClient CreateRuzududLoanPayback() => PlainClient.Create("ruzududLoanPayback");

    public static StoreClient CreateRuzududNuclearWaste() => PlainClient.Create("ruzudud_nuclear_waste");

    public static StoreClient CreateFoodieTourist() => PlainClient.Create("foodieTourist");

    public static StoreClient CreateFoodieTouristReturning() => PlainClient.Create("foodieTouristReturning");

    public static StoreClient CreateCaseEnjoyer() => PlainClient.Create("caseEnjoyer");

    public static StoreClient CreateCaseEnjoyerReturning() => PlainClient.Create("caseEnjoyerReturning");

    public static StoreClient UniqueEvidenceSeller() => PlainClient.Create("evidenceSeller");

    public static StoreClient LandlordWholesale() => PlainClient.Create("landlord_wholesale");

    public static StoreClient CreateOfficerLunVisit() => PlainClient.Create("officerLunVisit");

    public static StoreClient CreateOfficerLunShot() => PlainClient.Create("officerLunShot");

    public static StoreClient CreateLunCriminel() => PlainClient.Create("lunCriminel");

    public static StoreClient CreateOfficerLunBackOnDuty() => PlainClient.Create("officerLunBackOnDuty");

    public static StoreClient CreateOfficerLunSurplus() => PlainClient.Create("officerLunSurplus");

    public static StoreClient CreateOfficerLunInspection() => PlainClient.Create("officerLunInspection");

    public static StoreClient ZozuzozIntro() => PlainClient.Create("zozuzozIntro");

    public static StoreClient Zozuzoz2() => PlainClient.Create("zozuzoz2");

    public static StoreClient Zozuzoz3() => PlainClient.Create("zozuzoz3");

    public static StoreClient Zozuzoz4() => PlainClient.Create("zozuzoz4");

    public static StoreClient Zozuzoz5() => PlainClient.Create("zozuzoz5");

    public static StoreClient Zozuzoz6() => PlainClient.Create("zozuzoz6");

    public static StoreClient ZozuzozScav() => PlainClient.Create("zozuzozScav");

    public static StoreClient Zozuzoz7() => PlainClient.Create("zozuzoz7");

    public static StoreClient CreateZozuzozThreat() => PlainClient.Create("zozuzozThreat");

    public static StoreClient Zozuzoz8() => PlainClient.Create("zozuzoz8");

    public static StoreClient Zozuzoz9() => PlainClient.Create("zozuzoz9");

    public static StoreClient ZozuzozWarned() => PlainClient.Create("zozuzozWarned");

    public static StoreClient Zodevo1() => PlainClient.Create("zodevo1");

    public static StoreClient Zodevo2() => PlainClient.Create("zodevo2");

    public static StoreClient Zodevo3() => PlainClient.Create("zodevo3");

    public static StoreClient Zodevo4() => PlainClient.Create("zodevo4");

    public static int CountCaseEnjoyerItems() => 0;
}
