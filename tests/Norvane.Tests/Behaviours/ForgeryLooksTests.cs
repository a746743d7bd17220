/*
 * Renders goods as the inspection views draw them and compares the pixels with pictures printed in
 * the guides, so that the fault tags on a good and what a player can see of it must agree. A test
 * prints its guide through PrintedGuide, makes goods at random and on purpose, then calls OnInit
 * on the shared large view before reading that view's layers into an ArtPicture. The view holds
 * one good at a time, so pictures and label texts have to be taken before the next OnInit; an
 * ArtPicture keeps its own pixels and outlives it. Several tests also collect the variants or
 * faults they met and check that collection at the end, so a batch that misses one fails too.
 */
using static Norvane.Loot.PreBuiltItemHelper;

namespace Norvane.Tests.Behaviours;

/// <summary>
/// Every forgery the rules can make, drawn as under the magnifier and set beside its guide: it must differ in the
/// details it is faulted for, and in no other.
/// </summary>
public sealed class ForgeryLooksTests : IDisposable
{
    /// <summary>
    /// Sets how many goods come from chance in a test. Made adds a tenth of it, 40, for each
    /// deliberate kind, and the injector test adds a quarter, 100 expired ones. The closing checks
    /// on the variants seen rely on it: with a much smaller batch a rare variant may not turn up
    /// and the test would fail although the drawings are right.
    /// </summary>
    private const int Batch = 400;

    /// <summary>
    /// Pixels of art, each a square six screen pixels a side under the glass: as many as one letter of the smallest
    /// print changes ("22 FILTERS"), which is small but fair.
    /// </summary>
    private const int FewestPixelsApart = 4;

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each test opens its own store
    /// here and closes it in Dispose.
    /// </summary>
    private readonly TestGame game = TestGame.OpenStore(seed: 3);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Parts of tag identifiers, matched with regard to case, that let a tag into the text Describe
    /// builds. They affect failure messages and no verdict.
    /// </summary>
    private static readonly string[] Details = ["ISSUE", "CIGARETTE", "STAMP", "INJECTOR", "RIBWICH", "PLASMA"];

    private static InspectionUIManager Inspection => InspectionUIManager.Instance;

    /// <summary>
    /// Judges the three marks through Compare, then the box on its own, because a box is faulted
    /// for its paint and not for its drawing. The chart's first figure serves as the genuine box
    /// and the figures after it as the wrong colours.
    /// </summary>
    [Fact]
    public void A_forged_pack_differs_from_the_guide_in_each_mark_it_is_faulted_for_and_no_other()
    {
        var guide = PrintedGuide.Of(Leaflets.Cigarettes);
        var chart = PrintedGuide.Of(Leaflets.CigaretteColors);
        var view = Inspection.cigaretteUILarge;
        // BoxOf puts the genuine pack in the view, but the picture it returns is a copy of the
        // pixels, so it can be held against each later pack.
        var genuineBox = BoxOf(GenuineCigarette());
        (string Issue, List<Node> Layers, Sprite Figure)[] marks =
        [
            (InsCigaretteHelper.CIGARETTE_SEAL_ISSUE, view.seals, guide.Figures[0]),
            (InsCigaretteHelper.CIGARETTE_LOGO_ISSUE, view.logos, guide.Figures[1]),
            (InsCigaretteHelper.CIGARETTE_LETTERING_ISSUE, view.letterings, guide.Figures[2]),
        ];
        // The pixel in the middle of a swatch stands for its colour. A miscoloured box must have
        // one of these as its main colour, so a repaint in a shade that the chart does not print
        // fails.
        var fakeColors = chart.Figures.Skip(1).Select(ArtPicture.MiddleOf).ToHashSet();
        var genuinePaints = ArtPicture.Of(view, chart.Figures[0], default).Paints;
        // Paints that the genuine swatch shares with the wrong ones, as a common outline would be,
        // are taken out. Left in, they would make an innocent mark look painted like a box.
        var boxPaints = chart
            .Figures.Skip(1)
            .SelectMany(swatch => ArtPicture.Of(view, swatch, default).Paints)
            .Where(paint => !genuinePaints.Contains(paint))
            .ToHashSet();
        var seen = new HashSet<(int Seal, int Logo, int Lettering, int Box)>();

        foreach (var pack in Packs())
        {
            view.OnInit(pack);
            foreach (var (issue, layers, figure) in marks)
            {
                var look = Compare(view, layers, figure, pack, issue);

                // A mark in other paint would be taken for a box of the wrong colour, which has a tick of its own;
                // so would a wrong mark in a paint that the chart gives a box and its guide picture lacks.
                Assert.True(look != Look.Recoloured, $"{issue} of {Describe(pack)} is only recoloured");
                // The figure is laid in the corner rather than at the mark's place, since the set
                // of paints does not depend on position as long as the figure fits the view.
                var printed = ArtPicture.Of(view, figure, default).Paints;
                var boxPaintsShown = ArtPicture
                    .Of(view, layers)
                    .Paints.Where(paint => boxPaints.Contains(paint) && !printed.Contains(paint));
                Assert.True(!boxPaintsShown.Any(), $"{issue} of {Describe(pack)} is painted as a box is");
            }

            // The pack's box is the maker's drawing on every pack; only its paint may be wrong.
            var box = BoxOf(pack);
            // Against gives Recoloured when paints map one to one between the two pictures and
            // Redrawn when a shape changes or two paints merge into one.
            var boxLook = box.Against(genuineBox);
            var isMiscoloured = pack.IsTag(InsCigaretteHelper.CIGARETTE_COLOR_ISSUE);
            Assert.NotEqual(Look.Redrawn, boxLook);
            // The chain reads from left to right as (boxLook == Recoloured) == isMiscoloured, so
            // it fails both for a tagged box that looks right and for an untagged one that looks
            // wrong. Other assertions in this class use the same form.
            Assert.True(boxLook == Look.Recoloured == isMiscoloured, $"the box of {Describe(pack)} looks {boxLook}");
            if (isMiscoloured)
                Assert.Contains(box.MainColor(), fakeColors);
            else
                Assert.Equal(ArtPicture.MiddleOf(chart.Figures[0]), box.MainColor());
            seen.Add(
                (
                    pack.GetTagInt(InsCigaretteHelper.CIGARETTE_SEAL),
                    pack.GetTagInt(InsCigaretteHelper.CIGARETTE_LOGO),
                    pack.GetTagInt(InsCigaretteHelper.CIGARETTE_LETTERING),
                    pack.GetTagInt(InsCigaretteHelper.CIGARETTE_BOX)
                )
            );
        }

        // Every picture that a forger can draw has been looked at.
        Assert.Equal([-1, 0, 1], seen.Select(detail => detail.Seal).Distinct().Order());
        // The sorted distinct values must equal the list exactly. A variant that no pack showed
        // fails the test, and so does a new variant that has not been added here.
        Assert.Equal([-1, 0, 1, 2, 3, 4], seen.Select(detail => detail.Logo).Distinct().Order());
        Assert.Equal([-1, 0, 1, 2, 3, 4, 5, 6, 7], seen.Select(detail => detail.Lettering).Distinct().Order());
        Assert.Equal([0, 1, 2, 3, 4], seen.Select(detail => detail.Box).Distinct().Order());

        // Leaves the view showing the given pack, so calling it in the loop is harmless only
        // because it is given the pack already on view.
        ArtPicture BoxOf(GameItem pack)
        {
            view.OnInit(pack);
            return ArtPicture.Of(view, view.boxes);
        }
    }

    /// <summary>
    /// Compares a single band of the seal, the rows with its words, and accepts Same or Recoloured
    /// there. The crest and the paint may be wrong, but the letters may not.
    /// </summary>
    [Fact]
    public void A_wrong_seal_is_spelt_as_the_guide_spells_it_for_a_word_gone_wrong_is_the_lettering()
    {
        var seal = PrintedGuide.Of(Leaflets.Cigarettes).Figures[0];
        var view = Inspection.cigaretteUILarge;
        view.OnInit(FakeCigaretteStory());
        // The first seal layer's place is used for whichever seal is shown, so the seal layers
        // have to share one position. Compare makes the same demand of the layers it is given.
        var at = ArtPicture.At(view.seals[0]);
        var drawn = ArtPicture.Of(view, view.seals);

        // The seal's two words lie across its lower half; above them is its crest.
        var width = (int)view.Node.Width;
        // The two areas left out cover rows 0 to at.Y + 14 and rows from at.Y + 27 down, which
        // leaves the twelve rows at.Y + 15 to at.Y + 26. With at.Y at 10, rows 25 to 36 are
        // compared. The lower area reaches past the picture's edge, which does no harm because
        // Against walks over the picture's own pixels.
        var aboveWords = (default(Vector2Int), new Vector2Int(width, at.Y + 15));
        var belowWords = (new Vector2Int(0, at.Y + 27), new Vector2Int(width, (int)view.Node.Height));
        var words = drawn.Against(ArtPicture.Of(view, seal, at), aboveWords, belowWords);

        Assert.NotEqual(Look.Redrawn, words);
    }

    /// <summary>
    /// Checks logo, lettering and chip by pixels, the amount against the guide's table, and the
    /// seal by whether it is there at all. The logo is compared twice, with the guide's figure and
    /// with the sprite of RepublicLogoUIManager, so those two pictures must agree with each other
    /// as well.
    /// </summary>
    [Fact]
    public void A_forged_stamp_differs_from_the_guide_in_each_mark_it_is_faulted_for_and_no_other()
    {
        var guide = PrintedGuide.Of(Leaflets.Stamps);
        var view = Inspection.stampUILarge;
        // Skips the table's heading row and maps each amount to whether its row says "yes" to a
        // seal. An amount listed twice would make ToDictionary throw.
        var sealedAt = guide.Rows.Skip(1).ToDictionary(row => int.Parse(row[0]), row => row[1] == "yes");
        var firstSealed = sealedAt.Where(amount => amount.Value).Min(amount => amount.Key);
        (string Issue, List<Node> Layers, Sprite Figure)[] marks =
        [
            (InsStampHelper.STAMP_LOGO_ISSUE, view.logos, guide.Figures[0]),
            (InsStampHelper.STAMP_LOGO_ISSUE, view.logos, RepublicLogoUIManager.Instance.image.Sprite!),
            (InsStampHelper.STAMP_LETTERING_ISSUE, view.letterings, guide.Figures[1]),
            (InsStampHelper.STAMP_CHIP_ISSUE, view.chips, guide.Figures[2]),
        ];
        // Random fakes are followed by one real stamp for each amount in the table. ToList
        // matters: the stamps are walked again by the checks after the loop, and a lazy sequence
        // would make new ones that were not looked at.
        var stamps = Enumerable
            .Range(0, Batch)
            .Select(_ => CreateFakeStamp())
            .Concat(sealedAt.Keys.Select(CreateRealStamp))
            .ToList();

        foreach (var stamp in stamps)
        {
            view.OnInit(stamp);
            foreach (var (issue, layers, figure) in marks)
                Compare(view, layers, figure, stamp, issue);

            var printed = PrintedGuide.Numbers(view.amount.Text).Single();
            Assert.True(
                !sealedAt.ContainsKey(printed) == stamp.IsTag(InsStampHelper.STAMP_AMOUNT_ISSUE),
                $"{printed} on {Describe(stamp)}"
            );

            var seal = ArtPicture.Of(view, view.seals);
            var sealLook = seal.Against(ArtPicture.Of(view, guide.Figures[3], ArtPicture.At(view.seals[0])));
            Assert.True(seal.IsEmpty || sealLook == Look.Same, $"the seal of {Describe(stamp)} looks {sealLook}");
            // An amount outside the table has no row to say whether a seal is due, so it counts as
            // due from the lowest sealed amount upwards. If that were 50, an unlisted 70 would
            // need a seal and an unlisted 30 would not.
            var isDue = sealedAt.GetValueOrDefault(printed, printed >= firstSealed);
            // Emptiness equals being due in the two faulty cases: no seal where one is due (true
            // == true) and a seal where none is due (false == false). That result must match the
            // tag.
            Assert.True(
                seal.IsEmpty == isDue == stamp.IsTag(InsStampHelper.STAMP_SEAL_ISSUE),
                $"the seal of {Describe(stamp)}"
            );
        }
        // The highest index of each mark must have turned up in the batch, which guards against
        // the last picture of a set going unexamined.
        Assert.Contains(stamps, stamp =>
            stamp.GetTagInt(InsStampHelper.STAMP_LOGO) == InsStampHelper.STAMP_LOGO_COUNT - 1
        );
        Assert.Contains(stamps, stamp =>
            stamp.GetTagInt(InsStampHelper.STAMP_CHIP) == InsStampHelper.STAMP_CHIP_COUNT - 1
        );
        Assert.Contains(stamps, stamp =>
            stamp.GetTagInt(InsStampHelper.STAMP_LETTERING) == InsStampHelper.STAMP_LETTERING_COUNT - 1
        );
    }

    /// <summary>
    /// Splits the injector into indicator, body, label and serial number, and judges each part by
    /// its own tag. The good values come from the guide's own table and words, so a change to the
    /// leaflet changes what is expected here.
    /// </summary>
    [Fact]
    public void A_faulty_injector_differs_from_the_guide_in_the_detail_it_is_faulted_for_and_no_other()
    {
        var guide = PrintedGuide.Of(Leaflets.Injectors);
        var view = Inspection.injectorUILarge;
        var (specimen, good, turned) = (guide.Figures[0], guide.Figures[1], guide.Figures[2..4]);
        var (maker, model) = (guide.Beside("Maker"), guide.Beside("Model"));
        var digits = PrintedGuide.Numbers(guide.Beside("Serial number")).Single();
        var (lowest, highest) = PrintedGuide.Numbers(guide.Beside("Its first three digits")) switch
        {
            [var low, var high] => (low, high),
            var other => throw new InvalidOperationException($"{other.Length} numbers"),
        };
        // Takes every number from the first "begin" to the end of the guide's words as a recalled
        // prefix. Any number printed later in the leaflet joins the list, and without that word
        // the slice starts at -1 and throws.
        var recalled = PrintedGuide.Numbers(guide.Words[guide.Words.IndexOf("begin", StringComparison.Ordinal)..]);
        Label[] label = [view.modelText, view.companyText, view.serialText];
        // The label's print and the indicator window vary from one injector to the next and have
        // their own checks, so both areas are left out when the body is compared with the
        // specimen.
        var labelArea = Union(label.Select(text => ArtPicture.Bounds(text.Node)));
        var window = ArtPicture.Bounds(view.display[0]);
        // Yields 400 counterfeits alternating with 400 unusable ones, then 100 expired and one
        // genuine, 901 in all. The sequence is lazy and is walked once, so an injector is made
        // just before it is shown.
        var injectors = Enumerable
            .Range(0, Batch)
            .SelectMany(_ =>
                new[] { InsInjectorHelper.CreateCounterfeit(), InsInjectorHelper.CreateUnusableInjector() }
            )
            .Concat(Enumerable.Range(0, Batch / 4).Select(_ => InsInjectorHelper.CreateExpiredInjector()))
            .Append(CreateRealGenuineInjector());

        var seen = new HashSet<(string Detail, int Value)>();

        foreach (var injector in injectors)
        {
            view.OnInit(injector);
            foreach (
                var detail in new[]
                {
                    InsInjectorHelper.INJECTOR_INDICATOR,
                    InsInjectorHelper.INJECTOR_BODY,
                    InsInjectorHelper.INJECTOR_COLOR,
                }
            )
                seen.Add((detail, injector.GetTagInt(detail)));
            var indicator = ArtPicture.Of(view, view.display);
            var indicatorLook = indicator.Against(ArtPicture.Of(view, good, window.At));
            Assert.True(indicatorLook != Look.Same == injector.IsTag(InsInjectorHelper.ISSUE_INDICATOR));
            // Beyond differing from the good indicator when faulted, the drawing must be one that
            // the guide prints: the good one or one of the two turned ones.
            Assert.Contains(
                Look.Same,
                turned.Append(good).Select(figure => indicator.Against(ArtPicture.Of(view, figure, window.At)))
            );

            var bodyLook = ArtPicture
                .Of(view, [view.body], view.broken, view.color)
                .Against(ArtPicture.Of(view, specimen, default), labelArea, window);
            // A body fault is tested first because it outranks a colour fault: once the shape
            // differs, Against reports Redrawn whatever the paint.
            var expected =
                injector.IsTag(InsInjectorHelper.ISSUE_BODY) ? Look.Redrawn
                : injector.IsTag(InsInjectorHelper.ISSUE_COLOR) ? Look.Recoloured
                : Look.Same;
            Assert.True(expected == bodyLook, $"the body of {Describe(injector)} looks {bodyLook}");

            var isMislabelled = view.companyText.Text != maker || view.modelText.Text != model;
            Assert.True(isMislabelled == injector.IsTag(InsInjectorHelper.ISSUE_LABEL), Describe(injector));

            var serial = view.serialText.Text;
            // The order of the conditions matters. Length and digits are checked before the first
            // three characters are cut out and parsed, so a short or lettered serial number gives
            // false instead of an exception. The "is var prefix" step is true for any value and
            // merely names the number for the range and recall checks after it.
            var isValid =
                serial.Length == digits
                && serial.All(char.IsAsciiDigit)
                && int.Parse(serial[..3]) is var prefix
                && prefix >= lowest
                && prefix <= highest
                && !recalled.Contains(prefix);
            Assert.True(isValid != injector.IsTag(InsInjectorHelper.ISSUE_SERIAL), $"{serial} on {Describe(injector)}");

            // Words cut short or running off the label would hide the very letters that are wrong.
            Assert.All(label, text => Assert.InRange(text.PreferredWidth, 0, text.Node.SizeDelta.X));
        }

        // Every picture of a faulty injector has been looked at.
        Assert.Equal([-1, 0, 1, 2, 3], Values(InsInjectorHelper.INJECTOR_BODY));
        Assert.Equal([-1, 0, 1], Values(InsInjectorHelper.INJECTOR_COLOR));
        Assert.Equal([0, 1, 3], Values(InsInjectorHelper.INJECTOR_INDICATOR));

        // The pairs in seen are already distinct, so sorting the values of one detail is enough
        // for an exact comparison.
        IEnumerable<int> Values(string detail) =>
            seen.Where(pair => pair.Detail == detail).Select(pair => pair.Value).Order();
    }

    /// <summary>
    /// Lists the faults a reader of the guide could name on each sandwich and requires that list to
    /// be non-empty exactly when IsCounterfeit says so. An opened wrapper is checked apart from
    /// this and does not count as a fault.
    /// </summary>
    [Fact]
    public void A_counterfeit_sandwich_shows_a_fault_that_the_guide_names_and_a_genuine_one_shows_none()
    {
        var guide = PrintedGuide.Of(GuideBooks.PagesOf(GuideBook.Sandwich));
        var view = Inspection.ribwichUILarge;
        var (maker, product) = (Laid(guide.Figures[1], view.davreLogo[0]), Laid(guide.Figures[2], view.ribwichLogo[0]));
        // Picks the production runs out of all the guide's tables by shape: three cells, with
        // exactly two numbers in the second. Heading rows and other tables drop out as long as
        // they lack that shape.
        var runs = guide
            .Rows.Where(row => row.Length == 3 && PrintedGuide.Numbers(row[1]).Length == 2)
            .Select(row => (Years: PrintedGuide.Numbers(row[1]), HasLogo: row[2] != "none"))
            .ToList();
        // The first four numbers after "a month from" are read by position as lowest and highest
        // month, then lowest and highest facility. Rewording the guide so that another number
        // comes between them would shift the ranges.
        var ranges = PrintedGuide.Numbers(guide.Words[guide.Words.IndexOf("a month from", StringComparison.Ordinal)..]);
        var (months, facilities) = ((ranges[0], ranges[1]), (ranges[2], ranges[3]));
        var cut = new Vector2Int(InspectionPlates.SandwichCut.Left, InspectionPlates.SandwichCut.Top);
        var editions = guide.Figures[3..6].Select(edition => ArtPicture.Of(view, edition, cut)).ToList();
        var sealedWrap = WrapOf(Sandwich(RibwichHelper.InitCorrectNormal));
        var sandwiches = Made(
            () => Sandwich(RibwichHelper.InitCounterfeit),
            Sandwich,
            RibwichHelper.InitCorrectNormal,
            RibwichHelper.InitCorrectDoubleMeat,
            RibwichHelper.InitCorrectDeluxeEdition,
            RibwichHelper.InitOpened
        );

        var seen = new HashSet<string>();

        foreach (var sandwich in sandwiches)
        {
            view.OnInit(sandwich);
            var faults = new List<string>();
            if (Shown(view.davreLogo).Against(maker) != Look.Same)
                faults.Add("maker's logo");
            // A hidden stamp is a fault in itself, and its text is read only when the stamp is
            // shown. The date stamp below is handled in the same way.
            if (!view.facility.ActiveSelf)
                faults.Add("no facility stamp");
            else if (!Within(PrintedGuide.Numbers(view.facilityText.Text).Single(), facilities))
                faults.Add("facility");
            if (!view.barcode.ActiveSelf)
                faults.Add("no date stamp");
            else
                faults.AddRange(DateFaults());
            var filling = ArtPicture.Of(view, [view.meatNormal], [view.meatDouble], view.topBun, view.pickles);
            if (!editions.Any(edition => filling.Against(edition) == Look.Same))
                faults.Add("edition");

            var named = string.Join(", ", faults);
            Assert.True(faults.Count > 0 == RibwichHelper.IsCounterfeit(sandwich), $"{named} on {Describe(sandwich)}");
            // WrapOf calls OnInit again, so it comes after the faults are gathered. DateFaults
            // reads the view lazily too, but AddRange has already run it to its end.
            Assert.True(WrapOf(sandwich).Against(sealedWrap) != Look.Same == RibwichHelper.IsOpened(sandwich));
            seen.UnionWith(faults);
        }

        // Every mistake a forger makes has been looked at.
        string[] mistakes =
        [
            "maker's logo",
            "no facility stamp",
            "facility",
            "no date stamp",
            "month",
            "year",
            "product's logo",
            "edition",
        ];
        Assert.Equal(mistakes.Order(), seen.Order());

        // Month and year are judged separately, so one stamp can yield both faults. The product's
        // logo depends on the year, because the run that the year falls in decides whether a logo
        // belongs on the wrapper.
        IEnumerable<string> DateFaults()
        {
            var (month, year) = PrintedGuide.Numbers(view.barcodeText.Text) switch
            {
                [var m, var y] => (m, y),
                var other => throw new InvalidOperationException($"{other.Length} numbers"),
            };
            if (!Within(month, months))
                yield return "month";
            var run = runs.FindIndex(run => Within(year, (run.Years[0], run.Years[1])));
            // With a year outside all the runs nothing tells whether a logo is due, so the logo is
            // left unjudged.
            if (run < 0)
            {
                yield return "year";
                yield break;
            }
            var logo = Shown(view.ribwichLogo);
            // A run with a logo needs the guide's exact picture; a run without one needs an empty
            // space, so even a perfect logo is a fault there.
            var isRightLogo = runs[run].HasLogo ? logo.Against(product) == Look.Same : logo.IsEmpty;
            if (!isRightLogo)
                yield return "product's logo";
        }

        ArtPicture WrapOf(GameItem sandwich)
        {
            view.OnInit(sandwich);
            return Shown(view.wrap);
        }

        ArtPicture Shown(List<Node> layers) => ArtPicture.Of(view, layers);

        ArtPicture Laid(Sprite figure, Node where) => ArtPicture.Of(view, figure, ArtPicture.At(where));

        static bool Within(int number, (int Lowest, int Highest) range) =>
            number >= range.Lowest && number <= range.Highest;

        static GameItem Sandwich(Action<GameItem> kind) =>
            DirectoryMaster.Item("ribwich", isOwned: false).With(RibwichHelper.Init).With(kind);
    }

    /// <summary>
    /// Matches each part of a cell to the one manual picture it equals and records the picture's
    /// index by part and value. Afterwards a value must have a single index, and the values of one
    /// part must have different ones.
    /// </summary>
    [Fact]
    public void Each_part_of_a_plasma_cell_is_drawn_as_one_picture_of_the_manual_and_no_two_values_alike()
    {
        var guide = PrintedGuide.Of(GuideBooks.PagesOf(GuideBook.Fuel));
        var view = Inspection.fuelUILarge;
        var standard = guide.Figures[7];
        // The ranges exclude their end: figures 1 to 5 are casings, 6 to 9 colours and 10 to 13
        // seals. The standard cell, figure 7, is thus also the second colour.
        var (casings, colors) = (Laid(guide.Figures[1..6], default), Laid(guide.Figures[6..10], default));
        var seals = Laid(guide.Figures[10..14], ArtPicture.At(view.seal[0].Value));
        var matched = new Dictionary<(string Part, string Value), HashSet<int>>();
        var cells = Made(
            () => CreatePlasmaRandom(PlasmaHelper.BaseValue),
            maker => CreatePlasmaRandom(PlasmaHelper.BaseValue).With(maker),
            PlasmaHelper.InitLabPlasma,
            PlasmaHelper.InitZhongHuaPlasma,
            PlasmaHelper.InitLLPlasma,
            PlasmaHelper.InitRepublicPlasma
        );

        foreach (var cell in cells)
        {
            view.OnInit(cell);
            var look = PlasmaHelper.Read(cell);
            Match(("color", look.Color), ArtPicture.Of(view, view.color.Select(layer => layer.Value)), colors);
            var seal = ArtPicture.Of(view, view.seal.Select(layer => layer.Value));
            if (look.Seal == PlasmaHelper.NONE)
                Assert.True(seal.IsEmpty);
            else
                Match(("seal", look.Seal), seal, seals);
            foreach (var (value, layer) in view.condition.Where(pair => pair.Value.ActiveSelf))
            {
                // The casing is painted over the manual's standard cell instead of the cell's own
                // colour. Otherwise a casing would match its picture for one colour and fail for
                // the rest.
                var casing = ArtPicture.Of(view, standard, default);
                casing.Paint(layer.Get<Image>()!.Sprite!, ArtPicture.At(layer));
                Match(("casing", value), casing, casings);
            }
        }

        // One value, one picture; and two values never share one.
        Assert.All(matched, value => Assert.Single(value.Value));
        Assert.All(matched.GroupBy(value => value.Key.Part), part =>
            Assert.Equal(part.Count(), part.Select(value => value.Value.Single()).Distinct().Count())
        );
        // Four colours, four seals and five casings, 13 pairs in all, must have been met, so a
        // value that no cell showed fails the test.
        Assert.Equal(4 + 4 + 5, matched.Count);

        // Assert.Single fails both when no picture fits and when several do. The index counts
        // within the list passed in, so colour 0 and seal 0 are different pictures, which is why
        // the final check groups by part.
        void Match((string Part, string Value) value, ArtPicture drawn, ArtPicture[] figures)
        {
            var same = figures.Index().Where(figure => drawn.Against(figure.Item) == Look.Same);
            matched.TryAdd(value, []);
            matched[value].Add(Assert.Single(same).Index);
        }

        ArtPicture[] Laid(IEnumerable<Sprite> figures, Vector2Int at) =>
            [.. figures.Select(figure => ArtPicture.Of(view, figure, at))];
    }

    /// <summary>
    /// Refits one hand through all 4 × 2 × 3 × 4 = 96 combinations of interface, marking, condition
    /// and fittings, so this test does not depend on chance for its coverage.
    /// </summary>
    [Fact]
    public void Every_hand_shows_its_interface_condition_and_fittings_as_the_handbook_pictures_them()
    {
        // The handbook draws its hands in steel, and carbon and gold are the steel recipes in other paint.
        var guide = PrintedGuide.Of(GuideBooks.PagesOf(GuideBook.Hand));
        var view = Inspection.appHandUILarge;
        var plate = ArtPicture.At(view.steelFullInterfaces[0]);
        var interfaces = guide.Figures[3..9].Select(figure => ArtPicture.Of(view, figure, plate)).ToList();
        var (worn, damaged, armored, bladed) = guide
            .Figures[9..13]
            .Select(figure => ArtPicture.Of(view, figure, default))
            .ToList() switch
        {
            [var a, var b, var c, var d] => (a, b, c, d),
            var other => throw new InvalidOperationException($"{other.Count} pictures of conditions"),
        };
        // The layers of all three materials are gathered although the hand stays in one. Hidden
        // layers are not painted, while a layer of another material shown by mistake would spoil
        // the comparison.
        List<Node>[] hands = [view.steelHands, view.carbonHands, view.goldHands];
        List<Node>[] fittings = [view.steelAddons, view.carbonAddons, view.goldAddons];
        List<Node>[] markings =
        [
            view.steelFullInterfaces,
            view.steelSymbolInterfaces,
            view.carbonFullInterfaces,
            view.carbonSymbolInterfaces,
            view.goldFullInterfaces,
            view.goldSymbolInterfaces,
        ];
        var named = new Dictionary<string, HashSet<int>>();
        var hand = CreateHandRandom();

        foreach (
            var control in new[]
            {
                AppHandHelper.INTERFACE_EMG,
                AppHandHelper.INTERFACE_EMG_PLUS,
                AppHandHelper.INTERFACE_NEURAL,
                AppHandHelper.INTERFACE_UNSPECIFIED,
            }
        )
        foreach (var marking in new[] { AppHandHelper.MARKING_FULL, AppHandHelper.MARKING_SYMBOL })
        foreach (
            var condition in new[] { AppHandHelper.NONE, AppHandHelper.CONDITION_WEAR, AppHandHelper.CONDITION_DAMAGE }
        )
        foreach (var (armor, blade) in new[] { (false, false), (true, false), (false, true), (true, true) })
        {
            var parts = new AppHandHelper.Parts(
                AppHandHelper.MATERIAL_ALUMINUM_ALLOY,
                control,
                marking,
                condition,
                armor ? AppHandHelper.ADDON_ARMORED : AppHandHelper.NONE,
                blade ? AppHandHelper.ADDON_BLADED : AppHandHelper.NONE
            );
            AppHandHelper.Fit(hand, parts);
            view.OnInit(hand);
            var (plated, body) = (ArtPicture.Of(view, markings), ArtPicture.Of(view, hands));
            var fitted = ArtPicture.Of(view, [.. hands, .. fittings]);

            // The six interface pictures are taken as two sets of three in the same order, so the
            // remainder by 3 names the interface whatever its marking: pictures 1 and 4 both give
            // 1. An unspecified interface must leave the plate empty.
            var alike = interfaces.Index().Where(figure => plated.Against(figure.Item) == Look.Same).ToList();
            if (control == AppHandHelper.INTERFACE_UNSPECIFIED)
                Assert.True(plated.IsEmpty, $"{parts}");
            else if (named.TryAdd(control, [Assert.Single(alike).Index % 3]) is false)
                named[control].Add(Assert.Single(alike).Index % 3);

            // Wear and damage are judged on the hand layers without the fittings, so armour or a
            // blade cannot hide or imitate them.
            Assert.True(condition == AppHandHelper.CONDITION_WEAR == (body.Against(worn) == Look.Same));
            Assert.True(condition == AppHandHelper.CONDITION_DAMAGE == (body.Against(damaged) == Look.Same));
            // The fitting pictures are compared just with an unworn, undamaged hand that has
            // exactly one fitting. Such a hand must equal its own picture and differ from the
            // other one.
            if (condition == AppHandHelper.NONE && armor != blade)
            {
                Assert.True(armor == (fitted.Against(armored) == Look.Same), $"{parts}");
                Assert.True(blade == (fitted.Against(bladed) == Look.Same), $"{parts}");
            }
        }

        // Each interface has one picture in the handbook, and no other interface has it.
        Assert.All(named.Values, figures => Assert.Single(figures));
        Assert.Equal(3, named.Values.Select(figures => figures.Single()).Distinct().Count());
    }

    /// <summary>
    /// Sets a mark beside its picture in the guide: it must differ exactly when the good is faulted for it, and then
    /// by enough to be seen, not by a stray pixel or two.
    /// </summary>
    private static Look Compare(GoodsView view, List<Node> layers, Sprite figure, GameItem good, string issue)
    {
        // Expects OnInit to have put the good in the view already, and at least one layer in the
        // list, since the first one tells where to lay the guide's figure.
        var (drawn, printed) = (ArtPicture.Of(view, layers), ArtPicture.Of(view, figure, ArtPicture.At(layers[0])));
        var look = drawn.Against(printed);
        Assert.True(look != Look.Same == good.IsTag(issue), $"{issue} of {Describe(good)} looks {look}");
        if (look != Look.Same)
            Assert.True(drawn.PixelsApart(printed) >= FewestPixelsApart, $"{issue} of {Describe(good)} hardly shows");
        return look;
    }

    /// <summary>A batch of whatever the dice make, and a tenth as many of each kind made on purpose.</summary>
    private static IEnumerable<GameItem> Made(
        Func<GameItem> byChance,
        Func<Action<GameItem>, GameItem> make,
        params Action<GameItem>[] kinds
    ) =>
        Enumerable
            .Range(0, Batch)
            .Select(_ => byChance())
            .Concat(kinds.SelectMany(kind => Enumerable.Range(0, Batch / 10).Select(_ => make(kind))));

    /// <summary>
    /// Starts with the genuine pack and three made on purpose, so those are looked at whatever
    /// chance brings, and goes on with 400 random fakes.
    /// </summary>
    private static IEnumerable<GameItem> Packs()
    {
        yield return GenuineCigarette();
        yield return FakeCigaretteStory();
        yield return FakeCigaretteStory().With(InsCigaretteHelper.SetConterfeitRuzudud1);
        yield return FakeCigaretteStory().With(InsCigaretteHelper.SetConterfeitRuzudud2);
        for (var made = 0; made < Batch; made++)
            yield return FakeCigarette();
    }

    /// <summary>
    /// Gives the smallest rectangle around all the areas, gaps between them included; an empty list
    /// makes Min throw. Areas at (2, 3) sized 4 × 2 and at (5, 1) sized 6 × 3 give left 2, top 1,
    /// right 11 and bottom 5, so the result lies at (2, 1) and measures 9 × 4.
    /// </summary>
    private static (Vector2Int At, Vector2Int Size) Union(IEnumerable<(Vector2Int At, Vector2Int Size)> areas)
    {
        var list = areas.ToList();
        var (left, top) = (list.Min(area => area.At.X), list.Min(area => area.At.Y));
        var right = list.Max(area => area.At.X + area.Size.X);
        var bottom = list.Max(area => area.At.Y + area.Size.Y);
        return (new Vector2Int(left, top), new Vector2Int(right - left, bottom - top));
    }

    /// <summary>
    /// Runs even when an assertion passes, because the message is built before the assertion is
    /// called; it must therefore not change the good.
    /// </summary>
    private static string Describe(GameItem good) =>
        string.Join(
            ", ",
            good.state.dict.Values.Where(tag => tag.valueEnabled && Details.Any(tag.identifier.Contains))
                .Select(tag => $"{tag.identifier}={tag.valueInt}")
        );
}
