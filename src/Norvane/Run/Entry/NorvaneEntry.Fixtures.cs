/*
 * Puts the fixture items into their slots, and enlarges grids or switches the tap when upgrades
 * are owned. AddAlwayItems needs the slots that BuildInventories makes, and fills the fields that
 * the dossier, trash can and faucet methods read, so it comes between the two. The Load methods
 * look up unlocked upgrades in a store and then take the same path as a direct upgrade.
 */
namespace Norvane.Run;

// The furniture that is made of items, and what the upgrade network does to it.
public sealed partial class NorvaneEntry
{
    /// <summary>
    /// Sizes count cells, columns then rows: the case is built 7 by 5, becomes 8 by 6 with
    /// SHOWCASE_I and 9 by 7 with SHOWCASE_II.
    /// </summary>
    public const int SHOWCASE_X = 7;
    public const int SHOWCASE_Y = 5;
    public const int SHOWCASE_X_I = 8;
    public const int SHOWCASE_Y_I = 6;
    public const int SHOWCASE_X_II = 9;
    public const int SHOWCASE_Y_II = 7;
    public const int FIXTURE_UPGRADE_X = 17;
    public const int FIXTURE_UPGRADE_Y = 10;

    // The same in every run, because saved window positions are keyed by them.
    public const int FIXTURE_UID_DOSSIER = -101;
    public const int FIXTURE_UID_TRASHCAN = -102;
    public const int FIXTURE_UID_CASSETTE = -103;

    public GameItem dossier = null!;
    public GameItem trashcan = null!;
    public GameItem drain = null!;
    public GameItem faucet = null!;
    public GameItem cassettePlayer = null!;

    /// <summary>The inside of the trash can.</summary>
    public GameGridInventory? trashcanInvElement;

    public static bool IsWaterTapUnlocked() => HasTap(PlayerStore.Instance);

    /// <summary>
    /// Does nothing for a null fixture, or one whose content window is absent or holds something
    /// other than a grid.
    /// </summary>
    public static void UpgradeFixtureGrid(GameItem? fixture)
    {
        if (fixture?.contentWindow is not { childElement: GameGridInventory grid } window)
            return;
        // A grid already at 17 by 10 is left alone, so a repeated call changes nothing.
        if (grid.inventoryShape is { width: FIXTURE_UPGRADE_X, height: FIXTURE_UPGRADE_Y })
            return;

        Resize(grid, FIXTURE_UPGRADE_X, FIXTURE_UPGRADE_Y, window);
    }

    public void UpgradeDossier() => UpgradeFixtureGrid(dossier);

    public void UpgradeTrashcan() => UpgradeFixtureGrid(trashcan);

    public void UpgradeDisplayCaseI()
    {
        Resize(showcaseElement, SHOWCASE_X_I, SHOWCASE_Y_I, showcaseWindow);
        StoreUIManager.InstanceOrNull?.OnDisplayCaseUpgradeI();
    }

    public void UpgradeDisplayCaseII()
    {
        Resize(showcaseElement, SHOWCASE_X_II, SHOWCASE_Y_II, showcaseWindow);
        // Forced, because the canvas size has not changed and Validate would otherwise return
        // early.
        Validate(force: true);
        StoreUIManager.InstanceOrNull?.OnDisplayCaseUpgradeII();
    }

    public void LoadDisplayCaseUpgrade(PlayerStore? preloadedStore)
    {
        // The larger upgrade is tested first: a store that owns both must end at 9 by 7, and only
        // one branch runs.
        if (Owns(preloadedStore, "SHOWCASE_II"))
            UpgradeDisplayCaseII();
        else if (Owns(preloadedStore, "SHOWCASE_I"))
            UpgradeDisplayCaseI();
    }

    public void LoadFixtureUpgrades(PlayerStore? preloadedStore)
    {
        if (Owns(preloadedStore, "DOSSIER_UPGRADE"))
            UpgradeDossier();
        if (Owns(preloadedStore, "TRASHCAN_UPGRADE"))
            UpgradeTrashcan();
    }

    public void LoadFaucetUpdate(PlayerStore store) => ApplyFaucetState(HasTap(store));

    public void ApplyFaucetState(bool tapUnlocked)
    {
        faucet.SetSpriteAndShape(MiscItemDirectory.FurnitureSheet, tapUnlocked ? "faucet1" : "faucet");
        if (StoreUIManager.InstanceOrNull is { } room)
        {
            room.wallRenderer?.Sprite = tapUnlocked ? room.wall1 : room.wall2;
            room.wireRenderer?.Sprite = tapUnlocked ? room.wire1 : room.wire2;
        }

        if (!tapUnlocked)
        {
            faucetWindow.Hide();
            return;
        }

        // Showing a window may move it, and this one belongs on its pipe.
        var position = faucetWindow.rectangle.AnchoredPosition;
        faucetWindow.Show().rectangle.AnchoredPosition = position;
    }

    private static bool HasTap(PlayerStore store) => Owns(store, "RUSTWATER_TAP") || Owns(store, "GUTTERFLOW_TAP");

    /// <summary>
    /// A null store, a missing upgrade table and an unknown id all yield null, which the comparison
    /// with true turns into false.
    /// </summary>
    private static bool Owns(PlayerStore? store, string upgradeId) =>
        store?.networkUpgrade?.GetValueOrDefault(upgradeId)?.IsUnlocked() == true;

    private void AddAlwayItems()
    {
        dossier = Install("dossier", docInvElement, FIXTURE_UID_DOSSIER);
        trashcan = Install("trashcan", trashInvElement, FIXTURE_UID_TRASHCAN);
        // Stays null if the trash can has no content window; a child of another type would make
        // the cast throw.
        trashcanInvElement = (GameGridInventory?)trashcan.contentWindow?.childElement;
        drain = Install("drain", drainInvElement);
        faucet = Install("faucet", faucetElement);
        cassettePlayer = Install("cassette_player", cassettePlayerElement, FIXTURE_UID_CASSETTE);
    }

    private static GameItem Install(string identifier, GameSlotInventory slot, int? uniqueId = null)
    {
        var fixture = DirectoryMaster.Item(identifier, isOwned: true);
        // A given id replaces the item's own; the drain and the faucet pass none and keep theirs.
        fixture.uniqueId = uniqueId ?? fixture.uniqueId;
        GraphUtils.TryAcceptAll(slot, fixture);
        return fixture;
    }
}
