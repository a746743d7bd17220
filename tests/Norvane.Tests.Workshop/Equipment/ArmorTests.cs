/*
 * Checks armour: how a blow is shared out, what repairs and wear do, and how a worn piece changes
 * its wearer, also after saving. Piece makes a vest with the given numbers, and its remaining
 * armour is read from a tag by Current. DistributeDamageWithEfficiency takes the damage as a
 * negative number and returns what gets through. Its message is queued, so Played must run the
 * queue before the log can be read.
 */
using System.Text.RegularExpressions;
using Norvane.Combat;
using Norvane.Tests.Combat;
using static Norvane.Equipment.ArmorHelper;

namespace Norvane.Tests.Equipment;

public sealed class ArmorTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test, so every test gets its own stage and
    /// Dispose closes it.
    /// </summary>
    readonly CharacterStage stage = new();

    public void Dispose() => stage.Dispose();

    static GameItem Piece(
        int armour,
        int efficiency = 0,
        int mitigation = 0,
        int protection = 0,
        int resilience = 0,
        int accuracy = 0,
        int dodge = 0
    )
    {
        var piece = CharacterStage.Goods("Vest", 2, 2);
        InitArmorItem(piece, armour, efficiency, mitigation, protection, resilience, accuracy, dodge);
        return piece;
    }

    static int Current(GameItem piece) => piece.GetTagInt(CURRENT_ARMOR_VALUE);

    /// <summary>
    /// In the first row protection takes 3 of 10, lets 7 through and costs the piece 3, from 2 down
    /// to -1. In the second a piece with no armour left still stops 2 by resilience, at no cost. In
    /// the third efficiency stops 3 of 5 and wears the piece from 10 to 7. The last has nothing to
    /// stop the blow with, so no line is logged.
    /// </summary>
    [Theory]
    [InlineData(10, 2, 0, 3, 0, 7, -1, "3")]
    [InlineData(5, 0, 0, 0, 2, 3, 0, "2")]
    [InlineData(5, 10, 100, 0, 0, 2, 7, "3")]
    [InlineData(5, 10, 0, 0, 0, 5, 10, null)]
    public void A_blow_is_taken_by_protection_resilience_and_efficiency_in_turn(
        int blow,
        int armour,
        int efficiency,
        int protection,
        int resilience,
        int through,
        int left,
        string? logged
    )
    {
        var albert = CharacterStage.Crew("Albert");
        var piece = Piece(armour, efficiency, protection: protection, resilience: resilience);
        // The tag is set directly, so the row for a spent piece does not rest on what
        // InitArmorItem makes of 0.
        if (armour == 0)
            piece.SetTag(CURRENT_ARMOR_VALUE, 0);

        Assert.Equal(through, DistributeDamageWithEfficiency([piece], -blow, albert));

        Assert.Equal(left, Current(piece));
        var queued = Played();
        if (logged is null)
            Assert.DoesNotContain("armour was able", queued);
        else
            Assert.Contains($"Albert's armour was able to defend against {logged} damage!", queued);
    }

    [Fact]
    public void The_least_efficient_piece_is_tried_first()
    {
        var albert = CharacterStage.Crew("Albert");
        var (good, poor) = (Piece(10, efficiency: 80, protection: 1), Piece(10, efficiency: 20, protection: 1));

        Assert.Equal(0, DistributeDamageWithEfficiency([good, poor], -1, albert));

        // The better piece is listed first, yet the poorer one takes the blow and goes from 10 to
        // 9, so the order of the list does not decide.
        Assert.Equal((10, 9), (Current(good), Current(poor)));
        Played();
    }

    [Fact]
    public void Repairs_bring_a_piece_back_and_some_cost_it_for_good()
    {
        var piece = Piece(1);
        RepairArmorWithLoss(piece);
        RepairArmorWithLoss(piece);
        // Two repairs with loss on a maximum of 1 leave both numbers at 0 and not below it.
        Assert.Equal((0, 0), (piece.GetTagInt(CURRENT_MAX_ARMOR_VALUE), Current(piece)));

        var vest = Piece(50);
        ModifyArmor(vest, removeArmorValue: 30, removeMaxArmorValue: 10);
        RepairArmorWithAmount(vest, 25);
        // The vest falls to 20 of 40. Repairing 25 would make 45, but the lowered maximum holds it
        // at 40.
        Assert.Equal((40, 40), (vest.GetTagInt(CURRENT_MAX_ARMOR_VALUE), Current(vest)));
    }

    [Fact]
    public void The_value_of_armour_follows_its_efficiency_and_wear()
    {
        var piece = Piece(100, efficiency: 15);
        piece.SetTag(CURRENT_ARMOR_VALUE, 40);

        // An item that was never made armour is valued at 0 and does not fail for lack of the
        // tags.
        Assert.Equal((21, 0), (GetArmorItemValue(piece), GetArmorItemValue(CharacterStage.Goods("Rag"))));
    }

    [Fact]
    public void Worn_armour_weighs_on_aim_and_dodge_until_it_comes_off()
    {
        var albert = CharacterStage.Crew("Albert");
        var (accuracy, dodge) = (albert.accuracyPercentage, albert.dodge);
        var plate = Piece(40, accuracy: -5, dodge: -5);

        // Entering the slot applies the two penalties and leaving it undoes them; nothing else in
        // the test touches the numbers.
        albert.sideSlot1.UncheckedAccept(plate);
        Assert.Equal((accuracy - 5, dodge - 5), (albert.accuracyPercentage, albert.dodge));
        albert.sideSlot1.Expel(plate);

        Assert.Equal((accuracy, dodge), (albert.accuracyPercentage, albert.dodge));
    }

    [Fact]
    public void A_loaded_wearer_keeps_the_numbers_it_was_saved_with()
    {
        // Armour of the catalogue, so that loading makes it again with its hooks: a worn military backpack.
        new Node("Bags").Add<ContainerItemDirectory>();
        var albert = DirectoryMaster.CharacterItem("albert");
        var (accuracy, dodge) = (albert.accuracyPercentage, albert.dodge);
        albert.backpackInventorySlot.UncheckedAccept(DirectoryMaster.Item("backpack_medium_military", isOwned: true));
        Assert.Equal((accuracy - 3, dodge - 2), (albert.accuracyPercentage, albert.dodge));

        var loaded = (GameCharacterItem)SaveManager.DecodeNodes(SaveManager.EncodeNodes(albert));
        // Saved and loaded a second time, because a penalty applied again on loading would add up:
        // accuracy would be 6 lower after one round and 9 after two.
        loaded = (GameCharacterItem)SaveManager.DecodeNodes(SaveManager.EncodeNodes(loaded));

        Assert.Equal((accuracy - 3, dodge - 2), (loaded.accuracyPercentage, loaded.dodge));
        Assert.True(loaded.backpackInventorySlot.currentItem?.IsID("backpack_medium_military"));
        // Taking the loaded backpack off must return the full 3 and 2, which shows that its hooks
        // work again after loading.
        loaded.backpackInventorySlot.Expel(loaded.backpackInventorySlot.currentItem!);
        Assert.Equal((accuracy, dodge), (loaded.accuracyPercentage, loaded.dodge));
    }

    string Played()
    {
        Time.Scale = 1000;
        ActionQueue.current.Next();
        // The queue is done only when it is neither locked nor has a further entry, so both are
        // asked before each frame.
        for (var frames = 0; ActionQueue.current.locked || ActionQueue.current.HasNext(); frames++)
            stage.game.Step();
        var log = OverlayHandler.current.logElement.textNode.text.Text;
        // Tags are stripped first, then each run of white space, line wraps included, becomes one
        // space, so a message broken over two lines still matches as one.
        return Regex.Replace(Regex.Replace(log, "<.*?>", ""), @"\s+", " ");
    }
}
