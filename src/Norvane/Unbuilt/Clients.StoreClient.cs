namespace Norvane.Clients;

public partial class StoreClient
{
    public bool chargesContrabandMarkup;

    public ClientIntent clientIntent;

    public int perfumeInfluence;

    public int buyPriceModifier;

    public string clientFaction = "";

    public List<string>? clientItemFeatureBuying;

    public Action<GameItem>? onItemAddedToClient;

    public Action<GameItem>? OnItemAddedToShowcase;

    public Action<GameItem>? onItemAddedToWeighted;

    public Action<GameItem>? onItemRemovedToWeighted;

    public Action<GameItem>? onItemAddedToCounters;

    public Action<GameItem>? onItemRemovedToCounters;

    public string displayName = "";
    public string realName = "";
    public string? spriteName;
    public string? sourceModId;
    public bool isSecurity;
    public List<string> tags = [];

    public string GetSprite() => spriteName ?? "default";

    public bool IsTag(string tag) => tags.Contains(tag);
}
