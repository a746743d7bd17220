/*
 * Covers organs as items: how they are fitted into a body, why they cannot simply be dragged in or
 * out, how they spoil and what they are worth. The constructor registers a small directory of
 * organs, which DirectoryMaster.Item needs to find the identifiers. The stage is a field, so it
 * exists before that constructor body runs. Spoiling is driven through each organ's own turn-end
 * callback, without the game's clock.
 */
using Norvane.Combat;
using Norvane.Tests.Combat;
using static Norvane.Equipment.OrganHelper;

namespace Norvane.Tests.Equipment;

public sealed class OrganTests : IDisposable
{
    readonly CharacterStage stage = new();

    public OrganTests() => new Node("Organs").Add<Organs>();

    public void Dispose() => stage.Dispose();

    static int Health(GameItem organ) => organ.GetTagInt(ORGAN_HEALTH_INT);

    /// <summary>
    /// The parent inventory is read at each call, as the callback itself may take the organ out of
    /// it.
    /// </summary>
    static void EndTurn(GameItem organ) => organ.onTurnEndSlotItemFunc!(organ, organ.parentInventory, null);

    [Fact]
    public void A_crew_member_is_given_a_full_set_of_organs_each_in_its_place()
    {
        var albert = CharacterStage.Crew("Albert");

        EquipHumanoidWithDefaultOrgan(albert);

        var organs = albert.FindAllChildItems().Where(item => item.IsTag(ORGAN_ITEM_TAG)).ToList();
        Assert.Equal(6, organs.Count);
        Assert.All(organs, organ =>
            Assert.True(organ.IsTag(SURGERY_ADD_TAG) && organ.parentInventory!.IsTag(ORGAN_SLOT_TAG))
        );
        // Both lungs share one identifier, so only the sprite tells left from right.
        Assert.Equal(
            ["organ_lung_left", "organ_lung_right"],
            organs.Where(organ => organ.IsID("organ_lung")).Select(organ => organ.spritePath).Order()
        );
        // The body is already full, yet the heart goes in and the count stays at six: the new
        // organ takes the place of one already there.
        Assert.True(InstallOrgan(albert, DirectoryMaster.Item("organ_heart", isOwned: true)));
        Assert.Equal(6, albert.FindAllChildItems().Count(item => item.IsTag(ORGAN_ITEM_TAG)));
        // The sock carries no organ tag and is turned away.
        Assert.False(InstallOrgan(albert, CharacterStage.Goods("Sock")));
    }

    [Fact]
    public void An_organ_goes_in_and_out_of_a_body_only_by_surgery()
    {
        var albert = CharacterStage.Crew("Albert");
        EquipHumanoidWithDefaultOrgan(albert);
        var liver = albert.FindAllChildItems().First(item => item.IsID("organ_liver"));
        var loose = DirectoryMaster.Item("organ_heart", isOwned: true);
        // These slots belong to a second body that was given no organs here, so a refusal cannot
        // be put down to the set fitted in Albert.
        var slots = GraphUtils.FindAllChildrenType<GameSlotInventory>(CharacterStage.Crew("Benjamin"), slot =>
            slot.IsTag(ORGAN_SLOT_TAG)
        );

        Assert.False(stage.room.Stock.MayHaveValidInventorySlot(liver));
        Assert.Equal(6, slots.Count);
        Assert.DoesNotContain(slots, slot => slot.MayHaveValidInventorySlot(loose));
    }

    [Fact]
    public void A_loose_organ_spoils_and_is_lost_while_a_kept_one_stays_fresh()
    {
        var (loose, kept) = (
            DirectoryMaster.Item("organ_liver", isOwned: true),
            DirectoryMaster.Item("organ_liver", isOwned: true)
        );
        stage.room.Stock.UncheckedAccept(loose);
        stage.room.Stock.UncheckedAccept(kept);
        // Both livers lie in the same stock, so this tag is the only difference between them.
        kept.EnableTag(IS_ORGAN_STORE_IN_TRANSPORT_CONTAINER);

        var seen = new List<int>();
        for (var turn = 0; turn < 3; turn++)
        {
            EndTurn(loose);
            EndTurn(kept);
            seen.Add(Health(loose));
        }
        Assert.Contains("Deteriorating", Tooltip(loose));
        // This turn takes the last 10 points and removes the liver from the stock, so the tooltip
        // had to be read before it.
        EndTurn(loose);

        Assert.Equal([30, 20, 10], seen);
        Assert.Null(loose.parentInventory);
        Assert.Equal(40, Health(kept));
        Assert.DoesNotContain("Deteriorating", Tooltip(kept));
    }

    [Theory]
    [InlineData("organ_heart", 35, 87)]
    [InlineData("organ_lung", 49, 122)]
    [InlineData("organ_kidney", 60, 150)]
    public void An_organ_is_worth_about_two_and_a_half_a_point_of_health(string identifier, int health, int value)
    {
        var organ = DirectoryMaster.Item(identifier, isOwned: true);
        organ.SetTag(ORGAN_HEALTH_INT, health);

        // The fraction is dropped and not rounded: 35 * 2.5 = 87.5 gives 87, and 49 * 2.5 = 122.5
        // gives 122.
        Assert.Equal(value, GetOrganItemValue(organ));
    }

    static string Tooltip(GameItem organ) => GearBench.Tooltip(CreateOrganItemTooltip, organ);

    /// <summary>
    /// Holds factories and not finished items, so a test can ask for two livers and let just one of
    /// them spoil.
    /// </summary>
    sealed class Organs : ItemDirectory
    {
        public override void InitDirectory()
        {
            Add("organ_heart", () => Organ("Heart", "organ_heart", InitHeart));
            Add("organ_lung", () => Organ("Lung", "organ_lung_left", InitLung));
            Add("organ_kidney", () => Organ("Kidney", "organ_kidney_left", InitKidney));
            Add("organ_liver", () => Organ("Liver", "organ_liver", InitLiver));
        }

        /// <summary>
        /// Supplies only a name and a sprite. The tags and callbacks that the tests rely on come
        /// from the init method passed in, so the real set-up code is what gets tested.
        /// </summary>
        static GameItem Organ(string name, string sprite, Action<GameItem> init)
        {
            var organ = new GameItemElement(null, "Items/items_organ", sprite) { name = name };
            init(organ);
            return organ;
        }
    }
}
