/*
 * Checks small rules that each concern one kind of good: comforts for the crew, locks with their
 * picks and keys, cassettes, the contraband note and the storage bay. The tests stock plain items,
 * give them the needed role through a helper and ask the game for the result. They share nothing
 * but the store, which is opened anew for each case. Several local functions build an item or set
 * a state first, so the order in which they are called matters.
 */
using static Norvane.Behaviours.SecuredContainerHelper;
using static Norvane.Machines.MachineCassettePlayer;

namespace Norvane.Tests.Behaviours;

public sealed class SmallGoodsTests : IDisposable
{
    private readonly TestGame game = TestGame.OpenStore();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_comfort_is_worth_half_its_strength_for_each_use_left()
    {
        var soap = game.Stock("junk");
        var plainWorth = soap.GetValue(singleValue: true);

        soap.AddAmenities("amenities_hygene", value: 3, use: 5);

        // Half of 3 times 5 is 7.5, and the fraction is dropped. The next check shows that this is
        // added to the item's own worth.
        Assert.Equal(7, AmenitiesManager.GetAmenitiesItemValue(soap));
        Assert.Equal(plainWorth + 7, soap.GetValue(singleValue: true));
    }

    [Fact]
    public void The_crew_counts_each_kind_of_comfort_once_up_to_its_cap_and_wears_it_out()
    {
        var reckoning = AmenitiesManager.Instance;
        var (soap, moreSoap) = (Comfort("junk", strength: 8, uses: 2), Comfort("junk", strength: 8, uses: 1));

        // Two pieces of the same item count once, so 8 and not 16. Two different items do add up,
        // but 15 and 15 stop at the cap of 20.
        Assert.Equal(8, reckoning.ComputeAmenitiesValue([soap, moreSoap]));
        Assert.Equal(20, reckoning.ComputeAmenitiesValue([Comfort("wire", 15, 1), Comfort("scrap_metal", 15, 1)]));

        AmenitiesManager.UpdateUse([soap, moreSoap]);
        // Both soaps lose a use although only one counted. The one with two has one left, and the
        // one on its last is destroyed.
        Assert.Equal((1, false, true), (soap.GetTagInt("amenities_use"), soap.IsDestroyed(), moreSoap.IsDestroyed()));

        GameItemElement Comfort(string identifier, int strength, int uses)
        {
            var item = game.Stock(identifier);
            item.AddAmenities("amenities_hygene", strength, uses);
            return item;
        }
    }

    /// <summary>
    /// 100 and 99 lie on either side of the step to the highest rating.
    /// </summary>
    [Theory]
    [InlineData(100, "Utopic Living Condition")]
    [InlineData(99, "Luxurious Living Condition")]
    [InlineData(74, "Good Living Condition")]
    [InlineData(40, "Bad Living Condition")]
    [InlineData(19, "Unbearable Living Condition")]
    public void Living_conditions_are_rated_by_the_total(int total, string rating) =>
        Assert.Equal(rating, AmenitiesManager.GetScore(total));

    [Theory]
    [InlineData(LOCK_TYPE_MECHANICAL, 1, true)]
    [InlineData(LOCK_TYPE_MECHANICAL, 2, false)]
    [InlineData(LOCK_TYPE_ELECTRONIC, 1, false)]
    public void Lockpicks_force_only_a_simple_mechanical_lock(string lockType, int level, bool opens)
    {
        var safe = game.Stock("toolbox");
        InitSecuredContainer(safe, lockType, level, startLocked: true, company: "none");
        var picks = game.Stock("lockpicks");

        Assert.Equal(opens, TryUnlock(safe, picks));
        // A failed try must leave the lock shut. The picks survive both outcomes, unlike a key
        // with limited uses.
        Assert.Equal(!opens, safe.contentWindow!.isLocked);
        Assert.False(picks.IsDestroyed());
    }

    [Fact]
    public void A_company_key_opens_its_own_locks_and_wears_out_even_on_an_open_one()
    {
        var safe = game.Stock("toolbox");
        InitSecuredContainer(safe, LOCK_TYPE_MECHANICAL, 1, startLocked: false, company: "none");
        // Lock type and level fit, so the refusal comes from the company: "none" on both sides is
        // not a match. A durability of -1 leaves the key without a count of uses.
        var anyonesKey = Key(company: "none", durability: -1);
        Assert.False(CanUnlock(safe, anyonesKey));
        Assert.False(anyonesKey.IsTag(UNLOCK_DURABILITY));

        // Sets the same safe up again with a real company, still unlocked.
        InitSecuredContainer(safe, LOCK_TYPE_MECHANICAL, 1, startLocked: false, company: "carmicheal");
        var ownKey = Key(company: "carmicheal", durability: 1);
        // The lock is already open, yet the try succeeds and spends the key's only use, which
        // destroys it.
        Assert.True(TryUnlock(safe, ownKey));
        Assert.True(ownKey.IsDestroyed());

        GameItemElement Key(string company, int durability)
        {
            var key = game.Stock("junk");
            InitKey(key, LOCK_TYPE_MECHANICAL, 1, isBreaching: false, company, durability);
            return key;
        }
    }

    [Fact]
    public void The_cassette_that_plays_is_framed_faintly_while_paused_and_not_once_stopped()
    {
        var deck = GetCassetteInventory()!;
        // Emptied first so that the two cassettes land at index 0 and 1, and the playing index of
        // 1 means the second.
        deck.ExpelAll();
        var (first, second) = (game.Stock("cassette1", deck), game.Stock("cassette2", deck));
        var player = NorvaneEntry.Instance.cassettePlayer;
        player.SetTag(CURRENT_PLAYING_CASSETTE_INDEX_TAG, 1);

        var green = RenderHandler.GetColorFromPalette(ColorPalette.Green);
        Assert.Equal((null, green), (Frame(1, first), Frame(1, second)));
        // State 2 is paused: the same green with its alpha multiplied by the paused factor. State
        // 1 is playing and 0 stopped.
        Assert.Equal(green.A * CassetteHelper.FRAME_PAUSED_ALPHA, Frame(2, second)!.Value.A, tolerance: 0.001f);
        Assert.Null(Frame(0, second));
        Assert.Null(CassetteHelper.GetPlayingFrameColor(game.Stock("cassette3")));

        Color? Frame(int state, GameItem cassette)
        {
            // The state is set on the player just before the colour is asked for, and stays so
            // until the next call.
            player.SetTag(CASETTE_PLAYER_STATE_INT, state);
            return CassetteHelper.GetPlayingFrameColor(cassette);
        }
    }

    [Fact]
    public void The_contraband_note_keeps_the_markups_of_the_day_it_was_written()
    {
        var store = PlayerStore.Instance;
        (store.contrabandMarkupLow, store.contrabandMarkupMid) = (10, 25);
        (store.contrabandMarkupHigh, store.contrabandMarkupCritial) = (50, 100);

        var note = IntelHelper.CreateMentorNoteContraband();
        // Changed after the note was written. The body must still say 10%, so the numbers are
        // stored as text and not looked up on reading.
        store.contrabandMarkupLow = 60;

        var body = note.GetTagString(IntelHelper.TUTORIAL_PAGE_BODY);
        Assert.All(["10%", "25%", "50%", "100%"], markup => Assert.Contains(markup, body));
        Assert.DoesNotContain("60%", body);
        Assert.Equal(note.GetTagString(IntelHelper.TUTORIAL_PAGE_TITLE), note.GetDisplayName());
    }

    [Fact]
    public void A_storage_bay_steps_through_its_three_finishes_and_back()
    {
        var bay = game.Stock("storage_bay");
        List<string> looks = [];
        for (var toggles = 0; toggles < 3; toggles++)
        {
            Assert.True(bay.MayToggleSlotItem() && bay.CanToggleSlotItem());
            bay.ToggleSlotItem();
            looks.Add(bay.spritePath);
        }
        // A sprite that is not one of the three finishes, as another mod might set. The next
        // toggle falls back to the plain one instead of failing.
        bay.SetSprite(bay.spriteAtlasPath, "somebody_elses_bay");
        bay.ToggleSlotItem();

        Assert.Equal(["storage_bay1", "storage_bay2", "storage_bay", "storage_bay"], [.. looks, bay.spritePath]);
    }
}
