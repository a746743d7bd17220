namespace Norvane.Days;

/// <summary>One good on the commissary's board: what it is, what it costs in tokens, and how many are left.</summary>
public sealed class CommissaryElement : Component
{
    public string id = "";
    public Label productName = null!;
    public Label price = null!;
    public Label stock = null!;
    public Button buyButton = null!;
    public Image? picture;

    protected override void Start()
    {
        Describe();
        Register();
    }

    // A throwaway item tells the good's name and picture; the catalogues are only there once the scene has woken.
    private void Describe()
    {
        if (productName.Text.Length > 0 || DirectoryMaster.Create<GameItem>(id) is not GameItemElement item)
            return;
        productName.Text = item.name;
        picture?.Sprite = item.ResolveItemSprite();
        item.Destroy();
    }

    public void Register() => CommissaryUIManager.InstanceOrNull?.RegisterElement(this);

    public void OnBuyClick()
    {
        if (!CommissaryUIManager.CanBuy(id))
            return;
        PlayerStore.Instance.commissaryData.BuyItem(id);
        CommissaryUIManager.InstanceOrNull?.RefreshUI();
    }
}
