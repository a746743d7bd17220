/*
 * Checks how items look and answer to the pointer: the cells they are hit on, their count tag,
 * dimming and tooltip. CellsThatHit casts rays over a grid of points and reports the cells where
 * an item is found, which the first tests compare with its shape. The count tests change an item,
 * validate the stock and step a frame, so that the picture is redrawn before it is read. The
 * tooltip tests hover and read room.Hint, or take the text straight from GetTooltip.
 */
using System.Text.RegularExpressions;
using static Norvane.Tools.SampleGoods;

namespace Norvane.Tests.Inventory;

public class ItemPictureTests : StockroomTest
{
    [Fact]
    public void However_an_item_is_turned_it_is_hit_on_its_own_cells_only()
    {
        foreach (var flipped in (bool[])[false, true])
            for (var orientation = 0; orientation < 4; orientation++)
            {
                var revolver = Make(Revolver);
                Stock.AcceptAt(revolver, new GridShapeBuilder().SetTransform(3, 3, flipped, orientation));

                Assert.Equal(revolver.modifiedShape.FilledCells().Order(), CellsThatHit(revolver).Order());
                // Clears the cells, so that the revolver in the next of the eight poses can be
                // placed there.
                revolver.Destroy();
            }
    }

    // An item whose art is wider than its shape took whole every cell its art spilled into, and a neighbour lying there
    // could not be pointed at or picked up at all.
    [Fact]
    public void Art_that_spills_past_an_item_s_shape_leaves_the_cells_it_spills_into_to_their_own_items()
    {
        foreach (var flipped in (bool[])[false, true])
            for (var orientation = 0; orientation < 4; orientation++)
            {
                var revolver = Make(Revolver);
                // The test needs a good whose own shape is larger than one cell. Cut down to one
                // cell below, it keeps art that spills over.
                Assert.True(revolver.shape.width * revolver.shape.height > 1);
                revolver.SetShape(new GridShapeBuilder(1, 1).SetData([1], 1));
                Assert.True(Stock.AcceptAt(revolver, new GridShapeBuilder().SetTransform(3, 3, flipped, orientation)));
                // Tokens on the eight cells round (3, 3), so that spilled art on whichever side
                // meets a neighbour.
                var tokens = Block(2, 2, 3, 3)
                    .Where(cell => cell != (3, 3))
                    .Select(cell => room.Put(Token, cell.x, cell.y))
                    .ToList();
                game.Step();

                Assert.Equal([(3, 3)], CellsThatHit(revolver));
                Assert.All(tokens, token =>
                    Assert.Equal([(token.modifiedShape.minX, token.modifiedShape.minY)], CellsThatHit(token))
                );
                tokens.ForEach(token => token.Destroy());
                revolver.Destroy();
            }
    }

    [Fact]
    public void A_part_mounted_above_an_item_shows_there_and_leaves_the_item_on_its_cells()
    {
        var bag = room.Put(Bag, 3, 3);
        var sight = Make(Token);
        // The hooks are set before the bag takes the token in. The offset (1, -1) from the bag's
        // corner (3, 3) gives the cell (4, 2).
        sight.parentItemShapeModifierForItemFunc = (_, _, _, _, _, _) =>
            new GridShapeBuilder().SetDataFill(1).SetPosition(1, -1);
        sight.parentItemSpriteModifierForItemFunc = (_, _, _, _, _, _) =>
            [new(sight.ResolveItemSprite(), new Vector2(16, 16), 0, false, 0, false, Color.White)];

        bag.TryAcceptAll(sight);
        // The order counts: CellsThatHit goes row by row, so the cell in row 2 comes before the
        // bag's own.
        Assert.Equal([(4, 2), .. Block(3, 3, 3, 3)], CellsThatHit(bag));

        sight.Destroy();
        Assert.Equal(Block(3, 3, 3, 3), CellsThatHit(bag));
    }

    /// <summary>
    /// One unit shows nothing, two show 2, a custom text shows even for one unit, and an item
    /// marked isDebugMenu shows no count even with five.
    /// </summary>
    [Theory]
    [InlineData(1, null, false, "")]
    [InlineData(2, null, false, "2")]
    [InlineData(1, "3/6", false, "3/6")]
    [InlineData(5, null, true, "")]
    public void The_count_shows_from_two_units_unless_a_text_replaces_it(
        int units,
        string? text,
        bool isDebugMenu,
        string shown
    )
    {
        var ore = room.Put(Ore, 0, 0, units: units);
        (ore.customText, ore.isDebugMenu) = (text, isDebugMenu);

        Stock.Validate();
        game.Step();

        Assert.Equal(shown, ore.stackCountText);
    }

    [Theory]
    [InlineData(Token, 0.5f)]
    [InlineData(Ore, 0.25f)]
    public void A_count_leaves_most_of_the_picture_to_be_seen_even_on_an_item_one_cell_wide(string goods, float most)
    {
        var item = room.Put(goods, 0, 0);
        // Raises the stack limit, so that a token too can hold 17 and has a count of two digits to
        // show.
        item.maxSlotAmountItemFunc = (_, _, _) => 99;
        item.SetUnitCount(17);
        Stock.Validate();
        game.Step();

        Assert.Equal("17", ((GameItemElement)item).stackCountText);
        // The lower bound makes sure that there is a tag at all. The upper one lets it cover half
        // of a one-cell picture, but a quarter of the larger ore's.
        Assert.InRange(CountTag.Over(item).Share, 0.05f, most);
    }

    [Fact]
    public void A_count_stands_on_a_solid_tag_rimmed_all_round()
    {
        var ore = room.Put(Ore, 0, 0, units: 23);
        Stock.Validate();
        game.Step();

        var node = ((GameItemElement)ore).handler.rectangle;
        var (plate, rim) = (node.FindDeep("CountPlate")!, node.FindDeep("CountRim")!);
        var (tag, edge) = (plate.ScreenRect(), rim.ScreenRect());
        var (solid, rimmed) = (plate.Get<Image>()!, rim.Get<Image>()!);
        // Full alpha, so the picture does not show through behind the digits.
        Assert.Equal(1, solid.Color.A);
        Assert.True(rimmed.Enabled);
        Assert.NotEqual(solid.Color, rimmed.Color);
        // All round the tag, so that on a row of small goods it is not read as the next one's.
        Assert.True(edge.X < tag.X && edge.XMax > tag.XMax && edge.Y < tag.Y && edge.YMax > tag.YMax);

        // A single unit shows no count, so the rim has to go along with it.
        ore.SetUnitCount(1);
        Stock.Validate();
        game.Step();
        Assert.False(rimmed.Enabled);
    }

    [Fact]
    public void Dimming_lasts_until_the_grid_is_next_validated()
    {
        var cheese = room.Put(Cheese, 0, 0);
        cheese.ToggleBackground(enabled: true, opacity: 0.5f);
        game.Step();
        Assert.Equal(0.5f, cheese.background.image.Alpha);

        // Putting in another item makes the grid validate, which brings the first cheese back to
        // full strength.
        room.Put(Cheese, 4, 0);
        game.Step();
        Assert.Equal(1, cheese.background.image.Alpha);
    }

    [Fact]
    public void The_tooltip_gives_name_value_and_description_in_order()
    {
        var cheese = room.Put(Cheese, 0, 0);
        GeneralHelper.SetCustomName(cheese, "Lunch");
        GeneralHelper.TrackBuyPrice(cheese, 14);

        game.Hover(cheese.background);

        // The (?s) lets .* run across lines, so the pattern fixes the order of the parts and not
        // their lines. The estimate stays 20 although 14 was paid.
        Assert.Matches(
            @"(?s)^Lunch \(Cheese\).*Estimated value: 20.*Bought for: 14.*Keeps for years.*No cow",
            room.Hint
        );
        Assert.DoesNotContain("Unique Id", room.Hint);
        Assert.Equal(Block(0, 0, 2, 1), Lit("white"));

        game.Hover(InStock(9, 9));
        Assert.Empty(room.Hint);
        Assert.Empty(Lit());
    }

    [Fact]
    public void A_bag_is_estimated_with_what_it_holds_and_turns_another_bag_away()
    {
        var bag = room.Put(Bag, 2, 2);
        bag.SetValue(30);
        foreach (var goods in new[] { room.Put(Cheese, 10, 2), room.Put(Sauce, 14, 2) })
        {
            room.Drop(goods, bag.background);
            Assert.Same(bag, goods.parentInventory!.GetParentItem());
        }

        game.Hover(bag.background);
        // The bag's own 30 and the cheese's 20 leave 12 for the sauce, 62 together.
        Assert.Contains("Estimated value: 62", room.Hint);

        var other = room.Put(Bag, 10, 6);
        room.Drop(other, bag.background);
        Assert.Same(Stock, other.parentInventory);
    }

    [Fact]
    public void At_the_right_edge_an_items_tooltip_flips_left_and_wraps_without_showing_markup()
    {
        // The grid lies close to the right edge, too near for a tooltip on that side, so the frame
        // must end at or before the pointer.
        var edge = Stockroom.Show(new GameGridInventory(3, 2), left: 960 - 60, top: 200);
        var cheese = room.Put(Cheese, 0, 0, edge);
        // Longer than the 40 characters a line may show, with an icon tag in it, so wrapping and
        // markup are tested together.
        cheese.shortDescription =
            "Worth <sprite name=\"c\" tint=1 > 20 to anyone who has forgotten what cheese tastes like, which is most of the station.";
        var pointer = game.PointOn(cheese.background);

        game.Hover(cheese.background);

        var frame = OverlayHandler.current.GetTooltipWindow().outsideBorder.rectangle.WorldRect;
        Assert.True(frame.XMax <= pointer.X);
        Assert.DoesNotContain("<", room.Hint);
        Assert.DoesNotContain("sprite", room.Hint);
        Assert.All(cheese.GetTooltip().nakedText.Split('\n'), line => Assert.InRange(Visible(line).Length, 0, 40));

        // An inline icon takes one character's room, and other markup none.
        static string Visible(string line) => Regex.Replace(Regex.Replace(line, "<sprite[^>]*>", "c"), "<[^>]*>", "");
    }

    [Fact]
    public void A_clients_item_says_in_red_that_it_is_not_the_players()
    {
        var theirs = room.Put(Bag, 2, 2, owned: false);

        game.Hover(theirs.background);

        Assert.Contains("You do not own this.", room.Hint);
        // The [^>]* allows for more after the six digits of the colour, and (?i) for either case.
        Assert.Matches("(?i)<color=#C07D7D[^>]*>You do not own this", theirs.GetTooltip().richTextForeground);
    }

    [Fact]
    public void Switching_the_handlers_off_leaves_no_tooltip_highlight_or_drag_behind()
    {
        var cheese = room.Put(Cheese, 0, 0);
        // Begins once with a hover and once with a drag. The handlers are switched on at the top
        // because the round before left them off.
        foreach (var begin in (Action[])[() => game.Hover(cheese.background), () => room.Carry(cheese, InStock(9, 5))])
        {
            Array.ForEach(ItemHandlers.Instance.SwitchedSet, handler => handler.Enable());
            begin();
            // Something must be lit first, or the check after switching off would pass with
            // nothing to clear.
            Assert.NotEmpty(Lit());

            Array.ForEach(ItemHandlers.Instance.SwitchedSet, handler => handler.Disable());

            Assert.Equal(("", 0, false), (room.Hint, Lit().Count, cheese.IsCarried));
        }
    }

    [Fact]
    public void A_stack_is_valued_by_unit_and_in_all_and_a_worthless_item_not_at_all()
    {
        // Three units at 5 each make 15.
        Assert.Matches("(?s)each: 5.*in all: 15", Make(Ore, units: 3).GetTooltip().nakedText);

        var token = Make(Token);
        GeneralHelper.TrackBuyPrice(token, 14);
        // The price paid, 14, must not show for a token without value. Sizes written as 14px are
        // taken out first, since they would match as well.
        Assert.DoesNotContain("14", token.GetTooltip().nakedText.Replace("14px", ""));
    }

    [Fact]
    public void A_hook_can_replace_the_whole_tooltip_and_a_tag_can_silence_it()
    {
        var cheese = room.Put(Cheese, 0, 0);
        cheese.tooltipRichTextFunc = (_, _, _, _, _) => new RichTextBuilder().Add("Ask again later");
        game.Hover(cheese.background);
        Assert.Equal("Ask again later", room.Hint.Trim());

        // The pointer does not move, so the tag has to silence a tooltip that is already showing.
        cheese.EnableTag("IS_TOOLTIP_DISABLED_TAG");
        game.Step();
        Assert.Empty(room.Hint);
    }

    /// <summary>
    /// Tries the centres of 16 × 16 points in each of the first 10 × 10 cells and keeps a cell as
    /// soon as one ray finds the item. The first point of cell (3, 2) is at 3 + 0.5 / 16 = 3.03125.
    /// Cells beyond the tenth are not looked at, so the tests place their goods near the corner.
    /// </summary>
    List<(int x, int y)> CellsThatHit(GameItem item) =>
        Block(0, 0, 10, 10)
            .FindAll(cell =>
                Block(0, 0, 16, 16)
                    .Exists(pixel =>
                        RenderHandler.RaycastElement<GameItem>(
                            InStock(cell.x + (pixel.x + 0.5f) / 16, cell.y + (pixel.y + 0.5f) / 16)
                        ) == item
                    )
            );
}
