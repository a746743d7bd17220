/*
 * Checks the inspection window, where the player looks at goods through a magnifying glass and
 * disputes what the seller claims. Most tests hand a good to Offered, which brings a client with
 * it and opens the window, then to Confront, which ticks details, presses the button and hears the
 * talk out. The outcome is read from the good's tags and features, the reputation and the words on
 * screen. Other tests compare the picture layers with the tags that choose them, and the forgery
 * makers with the issues they record. Claim and the pack makers come in through the static usings.
 */
using static Norvane.Behaviours.InsCigaretteHelper;
using static Norvane.Loot.PreBuiltItemHelper;

namespace Norvane.Tests.Behaviours;

public sealed class MagnifierTests : IDisposable
{
    /// <summary>
    /// A fixed seed makes the store's random choices repeat from run to run.
    /// </summary>
    private readonly TestGame game = TestGame.OpenStore(seed: 1);

    public MagnifierTests() => game.OpenShutter();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// This pack is wrong in its seal and logo and right in its colour and box shape. "Colour,Logo"
    /// therefore succeeds and "Seal,Box shape" fails: a new tick replaces the one before.
    /// </summary>
    [Theory]
    [InlineData("Seal", true)]
    [InlineData("Colour", false)]
    [InlineData("Colour,Logo", true)]
    [InlineData("Seal,Box shape", false)]
    public void The_last_ticked_detail_decides_a_confrontation(string ticks, bool isRight)
    {
        var pack = Offered(FakeCigaretteStory());
        // Reputation is compared as a difference, so the test does not depend on where it starts.
        var standing = StoreReputation.GetLLReputation();

        Confront(ticks.Split(','));

        Assert.Equal(isRight, pack.FindItemFeatureByCategory(Claim)!.isFeatureExposed);
        Assert.Equal(isRight, pack.FindItemFeatureByCategory("confrontSucessDiscount") is not null);
        Assert.Equal(isRight ? 0 : -2, StoreReputation.GetLLReputation() - standing);
        game.Inspect(pack);
        // A right call settles the matter and takes the button away. A wrong one costs 2
        // reputation but leaves the pack open to another try.
        Assert.Equal(!isRight, game.Sees("Confront"));
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void Vouching_for_a_supposed_fake_pays_if_true_and_costs_nothing_if_not(bool isGenuine, int gain)
    {
        // FakeCounterfeitCigarette is a genuine pack sold as counterfeit, CounterfeitCigarette a
        // fake sold as one. Only vouching for the first is right.
        Offered(isGenuine ? FakeCounterfeitCigarette() : CounterfeitCigarette());
        var standing = StoreReputation.GetLLReputation();
        // A player vouched for a real pack and was surprised to pay more for it: the window says so first.
        game.AssertSees("the price rises");

        Confront("It is genuine");

        Assert.Equal(gain, StoreReputation.GetLLReputation() - standing);
    }

    // Sold as a fake, a pack showed one tick, "It is genuine", and nothing said why the five details were gone.
    [Theory]
    [InlineData(true, "The seller calls it counterfeit.")]
    [InlineData(false, "The seller calls it genuine.")]
    public void The_dispute_says_what_the_seller_calls_the_pack(bool soldAsFake, string claim)
    {
        Offered(soldAsFake ? CounterfeitCigarette() : FakeCigaretteStory());

        game.AssertSees(claim);
    }

    /// <summary>
    /// The same tick must work whatever unique id the pack carries.
    /// </summary>
    [Theory]
    [InlineData("ruzudud2_cigarette2")]
    [InlineData("some_mods_pack")]
    public void A_unique_pack_can_be_caught_out_too(string uniqueId)
    {
        var pack = Offered(FakeCigaretteStory().SetTag(UniqueItemHelper.UNIQUE_ITEM_ID, uniqueId));

        Confront("Seal");

        Assert.True(pack.IsTag(InspectableHelper.ALREADY_CONFRONTED_TAG));
    }

    // Caught out and priced as a fake, the pack's tooltip still said to drag a Magnifier onto it.
    [Fact]
    public void A_pack_caught_out_no_longer_asks_to_be_inspected()
    {
        game.Store.isVisualInspectionIntroduced = true;
        var pack = Offered(FakeCigaretteStory());
        // Let go on the pack, the glass leaves its tooltip away until the pointer has left it.
        game.Hover(Vector2.One);
        // The tooltip is first shown to carry the hint, so that its absence later means something.
        game.Hover(GameSession.PictureOf(pack));
        game.AssertSees("To inspect it");

        Confront("Seal");
        game.Hover(GameSession.PictureOf(pack));
        game.AssertSees("(Counterfeit)");
        // The check just before has proved that the tooltip is up, so the missing hint is not
        // simply a missing tooltip.
        Assert.False(game.Sees("To inspect it"), "The tooltip asked for a magnifier on a fake already caught.");
    }

    [Fact]
    public void Stamps_and_injectors_have_details_of_their_own()
    {
        // The chip issue is tagged by hand because the maker picks its flaws at random, and "Chip"
        // has to be a right answer.
        var stamp = CreateFakeStamp().Tagged(InsStampHelper.STAMP_CHIP_ISSUE);
        var injector = CreateInjector(InjectorConditionType.Genuine, InjectorConditionType.Expired);
        game.MeetWith([stamp, injector]);

        game.Inspect(stamp);
        Confront("Chip");
        game.Inspect(injector);
        // Shows that the window has moved on to the injector before its own detail is ticked.
        game.AssertSees(injector.GetTagString(InsInjectorHelper.INJECTOR_SERIAL));
        Confront("Indicator");

        Assert.All([stamp, injector], good => Assert.True(good.IsTag(InspectableHelper.ALREADY_CONFRONTED_TAG)));
    }

    [Theory]
    [InlineData("", "Chip", "So that's why the commissary laughed.")]
    [InlineData("ruzudud2_cigarette1", "Seal", "Forged? Partner, I am as shocked as you.")]
    [InlineData("ruzudud2_cigarette2", "Seal", "No seal, no logo, no lettering, and it's the wrong colour.")]
    public void A_fake_caught_out_shows_on_the_tablet_as_counterfeit_while_its_seller_still_owns_up(
        string uniquePack,
        string tick,
        string line
    )
    {
        // With automatic advance off, the seller's line stays up long enough for WaitFor to find
        // it.
        NorvaneOption.Instance.autoNextDialog = false;
        var fake = Offered(
            uniquePack == ""
                ? CreateFakeStamp().Tagged(InsStampHelper.STAMP_CHIP_ISSUE)
                : FakeCigaretteStory().SetTag(UniqueItemHelper.UNIQUE_ITEM_ID, uniquePack)
        );

        // The Confront helper is not used here, since it hears the talk out and the line would be
        // gone before it could be checked.
        game.Click(tick);
        game.Click("Confront");
        game.WaitFor(line);

        // Stamps and packs keep their claim under different categories, so the stamp's is tried
        // first and the pack's second.
        var claim = (fake.FindItemFeatureByCategory(InsStampHelper.Claim) ?? fake.FindItemFeatureByCategory(Claim))!;
        Assert.True(claim.IsExposed());
        Assert.Contains("Counterfeit", claim.GetExposedString());
        Assert.Contains("(Counterfeit)", fake.GetDisplayName());
        Assert.True(fake.IsTag(InspectableHelper.ALREADY_CONFRONTED_TAG));
    }

    [Fact]
    public void There_is_nothing_to_dispute_without_a_claim_to_be_genuine()
    {
        // One good makes no false claim and the other is sold as the expired injector it is.
        GameItem[] goods = [DirectoryMaster.Item("packet_red_cigarette", isOwned: false), CreateRealExpiredInjector()];
        game.MeetWith(goods);

        foreach (var good in goods)
        {
            game.Inspect(good);
            // Makes sure the window shows this good, as otherwise the missing button could belong
            // to the one before.
            Assert.Same(good, game.Inspection.currentInspectingItem);
            Assert.False(game.Sees("Confront"));
        }
    }

    [Fact]
    public void A_good_bought_while_under_the_glass_can_no_longer_be_disputed()
    {
        GeneralHelper.SetItemOwned(Offered(FakeCigaretteStory()), own: true);
        var standing = StoreReputation.GetLLReputation();

        // Colour is a wrong call on this pack and would cost 2 reputation while it was still the
        // seller's. An unchanged standing shows that nothing was disputed.
        Confront("Colour");

        Assert.Equal(standing, StoreReputation.GetLLReputation());
    }

    [Fact]
    public void The_glass_slides_over_the_layers_that_the_tags_choose()
    {
        // The logo tag is set last so that it overrides whatever the pack maker chose. It is what
        // picks the layer logo3 below.
        Offered(FakeCigaretteStory().With(SetConterfeitRuzudud2).SetTag(CIGARETTE_LOGO, 3));
        var view = game.Inspection;
        // Both are taken before the drag: the window must stay where it was, and the detail is the
        // point the glass has to reach.
        var (window, detail) = (view.panel.AnchoredPosition, view.cigaretteUISmall.seals[0].ScreenRect().Center);

        game.Drag(view.magnifyingGlass.ScreenRect().Center, detail);

        Assert.Equal(window, view.panel.AnchoredPosition);
        // The enlarged seal must lie over the small one, within 2 units, or the glass would show a
        // different spot from the one it covers.
        Assert.InRange(Vector2.Distance(detail, view.cigaretteUILarge.seals[0].ScreenRect().Center), 0, 2);
        Assert.Equal(
            ["box0", "box1", "logo3"],
            view.cigaretteUILarge.Node.Children.Where(layer => layer.ActiveSelf).Select(layer => layer.Name)
        );
    }

    // The words under the box say so: told to take the lens by its handle, a player who had slid it to the box's edge,
    // where the handle was hidden, could not get it back.
    [Fact]
    public void A_drag_begun_anywhere_in_the_box_brings_the_lens_along()
    {
        Offered(FakeCigaretteStory());
        var view = game.Inspection;
        var box = view.blockerTray.ScreenRect();
        var detail = view.cigaretteUISmall.seals[0].ScreenRect().Center;

        // Starts 20 units in from a corner of the box instead of on the glass, and must still end
        // with the lens over the detail.
        game.Drag(new Target(Point: new Vector2(box.XMax - 20, box.Y + 20)), detail);

        Assert.InRange(Vector2.Distance(detail, view.cigaretteUILarge.seals[0].ScreenRect().Center), 0, 2);
        game.AssertSees("Drag anywhere in the box: the lens follows");
    }

    [Fact]
    public void Every_forgery_looks_wrong_exactly_where_its_issues_say()
    {
        // Flaws are picked at random, so many forgeries are made to reach the different
        // combinations.
        for (var trial = 0; trial < 150; trial++)
        {
            var pack = FakeCigarette();
            // Each pair holds an issue tag and whether the flaw can be seen. The box issue is
            // expected to be absent, since these packs are not forged there.
            AssertForged(
                pack,
                (CIGARETTE_SEAL_ISSUE, Differs(pack, CIGARETTE_SEAL)),
                (CIGARETTE_LOGO_ISSUE, Differs(pack, CIGARETTE_LOGO)),
                (CIGARETTE_LETTERING_ISSUE, Differs(pack, CIGARETTE_LETTERING)),
                (CIGARETTE_COLOR_ISSUE, Differs(pack, CIGARETTE_BOX)),
                (CIGARETTE_BOX_ISSUE, false)
            );

            var stamp = CreateFakeStamp();
            var amount = stamp.GetTagInt("STAMP_AMOUNT");
            // An amount is right when it divides by 40. The seal depends on the amount, as >=
            // binds before ==: from 160 up a seal other than 0 is wrong, below 160 a seal of 0 is.
            // So 200 with seal 0 is fine and 80 with seal 0 is an issue.
            AssertForged(
                stamp,
                ("STAMP_LOGO_ISSUE", Differs(stamp, "STAMP_LOGO")),
                ("STAMP_CHIP_ISSUE", Differs(stamp, "STAMP_CHIP")),
                ("STAMP_LETTERING_ISSUE", Differs(stamp, "STAMP_LETTERING")),
                ("STAMP_AMOUNT_ISSUE", amount % 40 != 0),
                ("STAMP_SEAL_ISSUE", Differs(stamp, "STAMP_SEAL") == amount >= 160)
            );

            // Even trials take a counterfeit and odd ones an unusable injector, 75 of each.
            var injector =
                trial % 2 == 0 ? InsInjectorHelper.CreateCounterfeit() : InsInjectorHelper.CreateUnusableInjector();
            // A serial that is not seven characters long gives 0, which falls below 125 and so
            // counts as a visible flaw. Otherwise the first three characters are read as a number.
            var prefix = injector.GetTagString("INJECTOR_SERIAL") is { Length: 7 } serial ? int.Parse(serial[..3]) : 0;
            var isRecalled = InsInjectorHelper.RECALLED_PREFIX.Contains(prefix);
            var label = (injector.GetTagString("INJECTOR_COMPANY"), injector.GetTagString("INJECTOR_MODEL"));
            // A good prefix lies from 125 to 455, both included, and is not recalled. A body above
            // 0 or a colour of 0 and up is a flaw, so an unflawed colour is negative.
            AssertForged(
                injector,
                ("ISSUE_SERIAL", isRecalled || prefix is < 125 or > 455),
                ("ISSUE_LABEL", label != ("Carmicheal Pharmaceutical", "Immunivax")),
                ("ISSUE_INDICATOR", Differs(injector, "INJECTOR_INDICATOR")),
                ("ISSUE_BODY", injector.GetTagInt("INJECTOR_BODY") > 0),
                ("ISSUE_COLOR", injector.GetTagInt("INJECTOR_COLOR") >= 0)
            );

            // A counterfeit ribwich must have the same correct value in each trial, however it was
            // forged.
            Assert.Equal(
                40,
                RibwichHelper.GetCorrectValue(
                    DirectoryMaster
                        .Item("ribwich", isOwned: false)
                        .With(RibwichHelper.Init, RibwichHelper.InitCounterfeit)
                )
            );
        }

        // Detail 0 is the genuine look for the tags compared this way.
        static bool Differs(GameItem good, string detail) => good.GetTagInt(detail) != 0;
        static void AssertForged(GameItem good, params (string Issue, bool Shows)[] details)
        {
            // A forgery without a visible flaw could not be caught, so at least one is required.
            // The next check works both ways: no flaw without its tag and no tag without its flaw.
            Assert.Contains(details, detail => detail.Shows);
            Assert.All(details, detail => Assert.Equal(detail.Shows, good.IsTag(detail.Issue)));
        }
    }

    /// <summary>
    /// Variant 2 gives "normal" at condition 1 and "over1" at condition -1, so the condition
    /// decides the kind of picture.
    /// </summary>
    [Theory]
    [InlineData(2, 1, "small")]
    [InlineData(1, 2, "normal")]
    [InlineData(-1, 2, "over1")]
    [InlineData(-2, 0, "mold")]
    public void A_berry_shows_its_condition(int condition, int variant, string picture)
    {
        game.Inspect(
            game.Stock("wine_berry")
                .Tagged(InsBerryUI.KindTag)
                .SetTag("BERRY_CONDITION_INT", condition)
                .SetTag("BERRY_VISUAL_VARIANT_INT", variant)
        );

        // Single also fails when two layers show at once or none does.
        Assert.Equal(
            picture,
            game.Inspection.insBerryUISmall.Node.Children.Single(layer => layer.ActiveInHierarchy).Name
        );
    }

    [Fact]
    public void A_plasma_cell_shows_its_colour_casing_and_seal_and_prints_no_serial()
    {
        GameItem cell = game.Stock("plasma_fuel");
        PlasmaHelper.InitPlasmaItem(cell);
        // Written after InitPlasmaItem so that these known values replace the ones it set.
        PlasmaHelper.Write(
            cell,
            new(Crack: PlasmaHelper.CRACK, Wear: PlasmaHelper.WEAR_HEAVY, Color: PlasmaHelper.POOR1, Seal: "REPUBLIC")
        );
        var view = game.Inspection.fuelUISmall;

        // A second layer under a seal that has one already is never the one shown.
        view.seal.Add(new("REPUBLIC", view.seal[0].Value));
        // Builds the view's lookup again now that the seal list holds a duplicate name. It has to
        // cope with that and keep the first layer.
        view.InitializeDictionary();
        game.Inspect(cell);

        // Layers with a label are text and are left out. The rest come in the order they are
        // stacked.
        Assert.Equal(
            ["POOR1", "WEAR_HEAVY", "CRACK", "REPUBLIC"],
            view.Node.Children.Where(layer => layer.ActiveSelf && layer.Get<Label>() is null)
                .Select(layer => layer.Name)
        );
        Assert.Equal("", view.bottomSerial.Text);
    }

    [Fact]
    public void The_aug_scanner_gives_nothing_away_until_it_has_scanned()
    {
        var client = game.MeetWith([]);
        client.isAug = true;
        var scanner = GameSession.PictureOf(game.Stock("aug_scanner"));
        game.Tablet.CloseUI();
        game.Hover(scanner);
        game.AssertSees("Ready to scan");

        client.isAugScanned = true;
        // The pointer leaves and comes back so that the tooltip is made anew with the scan's
        // result.
        game.Hover(Vector2.One);
        game.Hover(scanner);

        game.AssertSees("is an aug.");
    }

    /// <summary>
    /// Returns the same object it was given, so a test can read the tags that the confrontation
    /// writes on it.
    /// </summary>
    private GameItem Offered(GameItem good)
    {
        game.MeetWith([good]);
        game.Inspect(good);
        return good;
    }

    /// <summary>
    /// Ticks are clicked in the order given, and the last one stands. Hearing the talk out lets its
    /// consequences land before the caller checks them.
    /// </summary>
    private void Confront(params string[] ticks)
    {
        foreach (var tick in ticks)
            game.Click(tick);
        game.Click("Confront");
        game.HearOut();
    }
}
