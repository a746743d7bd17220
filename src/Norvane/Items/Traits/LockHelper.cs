namespace Norvane.Items;

/// <summary>
/// Sealed crates, and the keycards that open them. A sealed crate stays shut and takes nothing, and its contents are
/// marked so that inspectors, requests and bailiffs leave them alone.
/// </summary>
public static class LockHelper
{
    public const string LOCKED_CONTAINER_TAG = "LOCKED_CONTAINER_TAG";
    public const string LOCK_ID = "LOCK_ID";

    /// <summary>Its boolean is true while the lock is shut, whatever its flag.</summary>
    public const string LOCK_STATUS = "LOCK_STATUS";
    public const string ITEM_BEHIND_LOCK_TAG = "ITEM_BEHIND_LOCK_TAG";

    /// <summary>The master key.</summary>
    public const string LOCK_ID_COMMAND = "LOCK_ID_COMMAND";
    public const string LOCK_ID_SEC = "LOCK_ID_SEC";
    public const string LOCK_ID_MED = "LOCK_ID_MED";
    public const string LOCK_ID_SUP = "LOCK_ID_SUP";
    public const string LOCK_ID_SER = "LOCK_ID_SER";
    public const string LOCK_ID_SCI = "LOCK_ID_SCI";
    public const string LOCK_ID_ENG = "LOCK_ID_ENG";

    const int OpenedCrateValue = 15;

    /// <summary>Gives the crate its lock. It can still be filled until <see cref="LockUpContainer"/> seals it.</summary>
    public static void InitLockedContainerItem(GameItem gameItem, string lockId, GameInventory? gameInventory = null)
    {
        gameItem.EnableTag(LOCKED_CONTAINER_TAG);
        gameItem.SetTag(LOCK_ID, lockId);
        gameItem.EnableTag(ContainerHelper.CONTAINER_TAG);
        gameItem.SetTag(LOCK_STATUS, true);
        gameItem.SetGameItemType(TypeHelper.SUPPLY_CRATE);
        MetaHelper.SetIgnoreChildValue(gameItem);
    }

    public static void LockUpContainer(GameItem gameItem)
    {
        if (gameItem.contentWindow is not { } window)
            return;

        SetChildBehindLock(gameItem);
        window.Hide();
        window.isLocked = true;
        StorageOf(gameItem)?.mayInventoryAddItemFunc = static (_, _) => false;
    }

    public static void SetChildBehindLock(GameItem gameItem) => MarkContents(gameItem, isBehindLock: true);

    public static void DisableChildBehindLock(GameItem gameItem) => MarkContents(gameItem, isBehindLock: false);

    /// <summary>With <paramref name="force"/> the crate is only put into its opened state, and its loot left as it is.</summary>
    public static void UnlockContainer(GameItem item, bool force = false)
    {
        if (!item.IsTag(LOCKED_CONTAINER_TAG) || !(force || item.GetTagBool(LOCK_STATUS)))
            return;
        if (AmmoBoxHelper.IsAmmoBox(item))
        {
            AmmoBoxHelper.Unpackage(item);
            return;
        }

        item.SetTag(LOCK_STATUS, false);
        if (item.IsTag(TypeHelper.SUPPLY_CRATE))
            item.SetSpriteAndShape(item.spriteAtlasPath, item.spritePath + "_u");
        item.RemoveGameItemType(TypeHelper.SUPPLY_CRATE);
        item.EnableTag(GeneralHelper.IMPORTANT_TAG);
        item.onUnlockedFunc?.Invoke(item);
        if (item.contentWindow is not { } window)
            return;

        if (!force)
            PreBuiltItemHelper.TryRefillForBetterLuck(item);
        PreBuiltItemHelper.MarkCrateScanned(item);
        DisableChildBehindLock(item);
        TurnIntoPlainBox(item);
        window.isLocked = false;
        StorageOf(item)?.mayInventoryAddItemFunc = static (added, _) => FitsOpenedCrate(added);
    }

    /// <summary>A save keeps the tags, but neither the window's lock nor the inventory's rule.</summary>
    public static void LoadLockedContainer(GameItem gameItem)
    {
        if (IsShut(gameItem))
            LockUpContainer(gameItem);
        else
            UnlockContainer(gameItem, force: true);
    }

    public static bool IsLockedContainer(GameItem item) =>
        GeneralHelper.IsItemOwned(item) && item.IsTag(LOCKED_CONTAINER_TAG);

    /// <summary>Only the player's own crates count: a client's is not theirs to open.</summary>
    public static bool IsCurrentlyLocked(GameItem item) => GeneralHelper.IsItemOwned(item) && IsShut(item);

    public static string GetLock(GameItem item) => item.IsTag(LOCKED_CONTAINER_TAG) ? item.GetTagString(LOCK_ID) : "";

    public static bool CanOpenLock(GameItem box, string keyLockId) =>
        keyLockId == LOCK_ID_COMMAND || keyLockId == GetLock(box);

    /// <summary>The right card is used up; a wrong one is only beeped at.</summary>
    public static void TryOpenLock(GameItem key, GameItem box, string keyLockId)
    {
        if (!IsCurrentlyLocked(box))
            return;
        if (!CanOpenLock(box, keyLockId))
        {
            NorvaneAudioPlayer.InstanceOrNull?.audioNegativeTwoBeep.Play();
            return;
        }

        NorvaneAudioPlayer.InstanceOrNull?.audioClickClick.Play();
        key.Destroy();
        UnlockContainer(box);
    }

    public static void CreateLockerContainerTooltip(RichTextBuilder builder, GameItem item)
    {
        if (IsShut(item))
            builder.AddLine(LocHelper.GetLocalizedMechanic("mech_lock_locked"), color: ColorPalette.LightRed);
    }

    static bool IsShut(GameItem item) => item.IsTag(LOCKED_CONTAINER_TAG) && item.GetTagBool(LOCK_STATUS);

    static GameInventory? StorageOf(GameItem container) =>
        container.contentWindow?.children.FirstOrDefault() as GameInventory;

    static void MarkContents(GameItem container, bool isBehindLock)
    {
        foreach (var content in StorageOf(container)?.childItems.ToArray() ?? [])
            content.SetEnableDisableTag(ITEM_BEHIND_LOCK_TAG, isBehindLock);
    }

    static void TurnIntoPlainBox(GameItem crate)
    {
        crate.unitValue = OpenedCrateValue;
        ContrabandHelper.RemoveContrabandStatus(crate);
        StolenHelper.RemoveStolenStatus(crate);
        MetaHelper.RemoveIgnoreChildValue(crate);
        crate.name = crate.name.Replace($"({LocHelper.GetLocalizedMechanic("mech_lock_sealed")})", "").Trim();
    }

    static bool FitsOpenedCrate(GameItem item) =>
        GeneralHelper.IsItemOwned(item)
        && !item.IsTag(TypeHelper.STORAGE)
        && (
            ContainerHelper.IsStorablePackage(item)
            || !item.IsOneOfTags(ContainerHelper.BACKPACK_TAG, ContainerHelper.CONTAINER_TAG, LOCKED_CONTAINER_TAG)
        );
}
