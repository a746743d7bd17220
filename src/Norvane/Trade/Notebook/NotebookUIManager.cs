/*
 * Shows the name, the kinds and the discovered features of the item being negotiated. Changes
 * elsewhere only call UpdateUI, which sets a flag; the page is rebuilt from scratch by UpdateNow,
 * either in LateUpdate while it is visible or at once when it is opened. Picking and exposing
 * happen in the NotebookElement lines it creates.
 */
namespace Norvane.Trade;

/// <summary>The notebook: what the player has found out about the item that was laid down last.</summary>
public sealed class NotebookUIManager : SceneService<NotebookUIManager>
{
    private const string Sheet = "Ui/notebook";
    private const float IconSize = 40;

    private static readonly Vector2 PageSize = new(400, 480);
    private static readonly Vector2 Place = new(560, 230);

    public readonly Voice audioSourcePickup = NorvaneAudioPlayer.VoiceOf("effect_book_pickup");
    public readonly Voice audioSourceDrop = NorvaneAudioPlayer.VoiceOf("effect_book_drop");
    public readonly Voice audioSourceWriting = NorvaneAudioPlayer.VoiceOf("writing");
    public readonly Node panelObject;
    public readonly Label itemName;
    public readonly Node layoutGroup;
    public readonly ItemTypeUIElement contrabandType;
    public readonly ItemTypeUIElement medicalType;
    public readonly ItemTypeUIElement houseHoldType;
    public readonly ItemTypeUIElement foodType;
    public readonly ItemTypeUIElement materialType;
    public readonly ItemTypeUIElement weaponType;
    public readonly ItemTypeUIElement waterType;

    private readonly List<ItemTypeUIElement> typeIcons = [];
    /// <summary>
    /// Starts true so that the first opening fills the page even if nobody has asked for an update.
    /// </summary>
    private bool updateQueued = true;

    public NotebookUIManager()
    {
        const float Left = 64;
        const float Width = 304;
        panelObject = StorePanels.Plate(
            "Notebook page",
            identifier: "",
            SpriteSheets.Get(Sheet, "page"),
            PageSize,
            Place
        );
        panelObject.AddCloseButton(Skin.Game, CloseUI).Node.Pin(Anchor.TopRight, new Vector2(-20, -18));

        itemName = NotebookElement.Handwriting(panelObject, size: 36).OneLine();
        itemName.Node.Place(Left, 26, Width - 24, 46);

        // Seven icons of 40 with six gaps of 4 make 304, exactly the width of the row; an eighth
        // would not fit at this size.
        var icons = new Node("Types", panelObject).Place(Left, 80, Width, IconSize).AsRow(spacing: 4);
        contrabandType = AddIcon(icons, TypeHelper.CONTRABAND, "contraband");
        medicalType = AddIcon(icons, TypeHelper.MEDICAL, "medical");
        houseHoldType = AddIcon(icons, TypeHelper.HOUSEHOLD_GOOD, "household");
        foodType = AddIcon(icons, TypeHelper.FOOD, "food");
        materialType = AddIcon(icons, TypeHelper.MATERIAL, "material");
        weaponType = AddIcon(icons, TypeHelper.WEAPON, "weapon");
        waterType = AddIcon(icons, TypeHelper.WATER, "water");

        // The height of 252 holds seven ruled lines of 36 without spacing. It ends at 380, just
        // above the advice at 386.
        layoutGroup = new Node("Entries", panelObject).Place(Left, 128, Width, 252).AsColumn(spacing: 0);
        var advice = NotebookElement.Handwriting(panelObject, size: 23).Localized("UI", "ui_notebook_advice");
        advice.Color = StorePanels.RedInk;
        advice.Node.Place(Left, 386, Width, 66);
    }

    /// <summary>
    /// Cheap to call repeatedly: several requests within one frame lead to a single rebuild.
    /// </summary>
    public void UpdateUI() => updateQueued = true;

    public void FlushQueuedUpdate()
    {
        if (updateQueued)
            UpdateNow();
    }

    public void UpdateNow()
    {
        // Lowered before the work, so a request that arrives during the rebuild is kept for the
        // next flush.
        updateQueued = false;
        // Clearing comes before the test below, so the page goes blank when there is no current
        // item or the back inventory is empty.
        ClearUI();
        if (PlayerStore.Instance.currentNegociatedItem is not { } item || NorvaneEntry.Instance.GetBackInvItems() is [])
            return;

        itemName.Text = item.GetDisplayName();
        HandleType(item);
        foreach (var feature in item.itemFeatures.Where(feature => feature.IsFeatureDiscovered()))
            NotebookElement.Create(layoutGroup, feature);
    }

    /// <summary>
    /// Each icon is judged on its own, so an item of two kinds shows two icons.
    /// </summary>
    public void HandleType(GameItem item) =>
        typeIcons.ForEach(icon => icon.Node.SetActive(item.IsGameItemType(icon.type)));

    public void ClearType() => typeIcons.ForEach(icon => icon.Node.SetActive(false));

    public void DestroyLayoutGroup() => layoutGroup.DestroyChildren();

    public void ClearUI()
    {
        DestroyLayoutGroup();
        itemName.Text = "";
        ClearType();
    }

    /// <summary>
    /// The pickup sound belongs to this path and is not played by OpenUI, while CloseUI plays the
    /// drop sound itself.
    /// </summary>
    public void Toggle()
    {
        if (panelObject.ActiveSelf)
        {
            CloseUI();
            return;
        }

        OpenUI();
        audioSourcePickup.Play();
    }

    public void OpenUI()
    {
        StorePanels.Show(panelObject);
        // Flushed here so that the page does not appear with the contents of an earlier item.
        FlushQueuedUpdate();
    }

    public void CloseUI()
    {
        // Closing a page that is already closed must not play the drop sound.
        if (!panelObject.ActiveSelf)
            return;

        panelObject.SetActive(false);
        audioSourceDrop.Play();
    }

    public void OnFeatureDiscovered() => audioSourceWriting.Play();

    protected override void LateUpdate()
    {
        // While the page is hidden the flag simply stays up until OpenUI flushes it.
        if (panelObject.ActiveInHierarchy)
            FlushQueuedUpdate();
    }

    private ItemTypeUIElement AddIcon(Node row, string type, string sprite)
    {
        var icon = row.AddPicture(sprite, SpriteSheets.Get(Sheet, sprite)).Node.Sized(IconSize, IconSize);
        TabletUI.AddTooltip(icon, () => TypeHelper.GetTypeDisplayName(type));
        // HandleType and ClearType reach the icons only through this list, so an icon made without
        // it would never be switched.
        typeIcons.Add(icon.Add(new ItemTypeUIElement { type = type }));
        return typeIcons[^1];
    }
}
