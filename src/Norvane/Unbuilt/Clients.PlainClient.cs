namespace Norvane.Clients;

/// <summary>Comes in the place of every client whose own factory is not written yet.</summary>
public static class PlainClient
{
    public static StoreClient Create(string identifier) =>
        StoreClient
            .Create(identifier, "name_lower_levels_citizen", Portrait())
            .As(StoreClientFactionSetup.InitLowerLevelCitizen)
            .Saying(Script.ClientText("Only looking. It's warmer in here than in the corridor."))
            .Complete();

    private static string Portrait() =>
        SpriteDict.InstanceOrNull?.spriteDictionary.ContainsKey("femaleLower1") == true
            ? SpriteDict.GetRandomLowerLevelSpriteName()
            : "";
}
