namespace Norvane.Counter;

public static class ResponseList
{
    private static NorvaneEntry Entry => NorvaneEntry.Instance;

    private static string NeedGun =>
        LocHelper.GetLocalizedMechanic("response_afterhours_need_gun", LocHelper.GetLocalizedName("name_the_butcher"));

    /// <summary>What a night out costs the next morning, said before the player goes: nothing for a short sleeper.</summary>
    public static string OversleepNotice =>
        StartingPerk.IsShortSleeper() ? "" : LocHelper.GetLocalizedMechanic("response_afterhours_oversleep");

    /// <summary>Which bag to take out for the evening. While the Butcher hunts, only one with a gun in it will do.</summary>
    public static StoreResponse CreateAfterhoursResponse()
    {
        var response = new StoreResponse
        {
            identifier = "afterhours_response",
            title = LocHelper.GetLocalizedMechanic("response_afterhours_title"),
            closable = true,
        };

        var isHunted = StoreClientData.IsButcherHunting();
        response.Offer(
            EmptyPockets(),
            LocHelper.GetLocalizedMechanic("response_afterhours_no_backpack"),
            isHunted ? Refuse : GoOut,
            description: Lines(isHunted ? NeedGun : "", OversleepNotice)
        );
        foreach (var backpack in Entry.GetAllOwnedItemsByTag("BACKPACK_TAG"))
        {
            response.Offer(
                LikenessOf(backpack),
                Lines(
                    LocHelper.GetLocalizedMechanic("response_afterhours_select_backpack", backpack.name),
                    StillPacked(backpack)
                ),
                () => GoOutWith(backpack),
                description: Lines(IsTooRisky(backpack) ? NeedGun : "", OversleepNotice),
                isRealItem: true
            );
        }
        return response;
    }

    public static StoreResponse CreateTestResponse()
    {
        var response = new StoreResponse
        {
            identifier = "test_response",
            title = "Test Response",
            closable = true,
        };
        response.Offer(ItemDirectory.ChoiceToken("trade"), "(Trade) See what they have to offer.", () =>
            Debug.Log("Trade choice selected")
        );
        return response;
    }

    // A bag comes home from a night with its finds still in it, and goes out again with them unless emptied by day. It
    // is said as room taken, not as a thing to empty: what was packed on purpose, a bandage or a gun, is meant to go, and
    // while the Butcher hunts the one bag let out is the one with a gun in it.
    private static string StillPacked(GameItem backpack) =>
        !StoreClientData.IsButcherHunting()
        && GraphUtils.FindChildrenType<GameItem>(backpack).Count() is > 0 and var packed
            ? LocHelper.GetLocalizedMechanic("response_afterhours_still_packed", packed)
            : "";

    private static string Lines(params string[] lines) => string.Join('\n', lines.Where(line => line.Length > 0));

    // A bag would look like a bag to take, when this is the choice to take none.
    private static GameItem EmptyPockets() =>
        DirectoryMaster.Item("plastic_bag", isOwned: true).SetSpriteAndShape(Sheet.Containers, "empty_pockets");

    private static GameItem LikenessOf(GameItem backpack)
    {
        var likeness = ItemDirectory.ChoiceToken("").SetSpriteAndShape(backpack.spriteAtlasPath, backpack.spritePath);
        likeness.SetValue(backpack.GetCurrentValue());
        return likeness;
    }

    private static bool IsTooRisky(GameItem backpack) =>
        StoreClientData.IsButcherHunting() && !GunHelper.HasGunInside(backpack);

    private static void GoOutWith(GameItem backpack)
    {
        if (IsTooRisky(backpack))
        {
            Refuse();
            return;
        }
        Debug.Log("Backpack selected: " + backpack.name);
        Entry.selectedBackpack = backpack;
        GoOut();
    }

    private static void GoOut()
    {
        Entry.HideResponseWindow();
        MapUIManager.InstanceOrNull?.OpenUI();
    }

    private static void Refuse() => StoreUIManager.Instance.Notify(NeedGun, DialogBubbleList.DefaultSkin);
}
