/*
 * Works out what heat, solvents and reagents do to a container's liquids in one second. The
 * amounts are loaded from the container's tags into a shared Contents, each entry of Steps changes
 * them in turn, and Store writes back the differences. Tick cools the container before reacting,
 * HandleTemperatureReaction reacts without cooling, and the Handle methods for single reactions
 * run one step through Single. Since they all share Scratch, one container must be finished before
 * the next is loaded, and none of this may run on two threads at once.
 */
namespace Norvane.Liquids;

// What happens in a container every second: heat kills microbes and spoils extracts, alcohol draws the active part
// out of mushrooms and beans, acids and bases eat dirt and each other, chlorine bleaches, and whatever boils below
// the container's temperature goes up in steam. The steps run in a fixed order, each seeing what the last one did.
public static partial class ChemicalHelper
{
    /// <summary>
    /// The range in which NomoreReaction works, both ends included; from 50 degrees its rate
    /// doubles.
    /// </summary>
    public const int NOMORE_MIN_TEMP = 45;
    public const int NOMORE_FAST_TEMP = 50;
    public const int NOMORE_MAX_TEMP = 55;
    /// <summary>
    /// Units of contaminant and microbes that one unit of active chlorine can remove: 1000 units
    /// remove up to 5100.
    /// </summary>
    public const double CHLORINE_POTENCY = 5.1;

    /// <summary>
    /// These three can be changed from outside, and MicrobeHeat reads them afresh on each call.
    /// </summary>
    public static double killThreshold = 70;
    public static double instantKill = 100;
    public static double killRatePerSecond = 0.2;

    /// <summary>
    /// Positions in Liquid.Liquids, looked up once when the class is initialised. The list must be
    /// filled by then and must not be reordered or extended later, for these numbers and the arrays
    /// in Contents would no longer match it.
    /// </summary>
    private static readonly int Water = Index(Liquid.LIQUID_WATER);
    private static readonly int Microbe = Index(Liquid.LIQUID_MICROBE);
    private static readonly int Alcohol = Index(Liquid.LIQUID_ALCOHOL);
    private static readonly int OrganicWaste = Index(Liquid.LIQUID_ORGANIC_WASTE);
    private static readonly int PhysicalContaminant = Index(Liquid.LIQUID_PHYSICAL_CONTAMINANT);
    private static readonly int ChemicalContaminant = Index(Liquid.LIQUID_CHEMICAL_CONTAMINANT);
    private static readonly int Mineral = Index(Liquid.LIQUID_MINERAL);
    private static readonly int DreamMush = Index(Liquid.LIQUID_DREAM_CAP_MUSH);
    private static readonly int DreamExtract = Index(Liquid.LIQUID_DREAM_CAP_EXTRACT);
    private static readonly int NightmareMush = Index(Liquid.LIQUID_NIGHTMARE_CAP_MUSH);
    private static readonly int NightmareExtract = Index(Liquid.LIQUID_NIGHTMARE_EXTRACT);
    private static readonly int PlantMatter = Index(Liquid.LIQUID_PLANT_MATTER);
    private static readonly int CoffeeMush = Index(Liquid.LIQUID_COFFEE_MUSH);
    private static readonly int Caffeine = Index(Liquid.LIQUID_CAFFEINE);
    private static readonly int Lipobond = Index(Liquid.LIQUID_LIPOBOND_AGENT);
    private static readonly int ReducingAgent = Index(Liquid.LIQUID_REDUCING_AGENT);
    private static readonly int Nomore = Index(Liquid.LIQUID_NOMORE);
    private static readonly int Debris = Index(Liquid.LIQUID_DEBRIS);
    private static readonly int Acid = Index(Liquid.LIQUID_ACID);
    private static readonly int Base = Index(Liquid.LIQUID_BASE);
    private static readonly int Stabilizer = Index(Liquid.LIQUID_STABILIZING_AGENT);
    private static readonly int Protein = Index(Liquid.LIQUID_PROTEIN);
    private static readonly int Fat = Index(Liquid.LIQUID_FAT);
    private static readonly int Fanta = Index(Liquid.LIQUID_FANTA);
    private static readonly int Methylol = Index(Liquid.LIQUID_METHYLOL);
    private static readonly int Chlorine = Index(Liquid.LIQUID_CHLORINE);

    /// <summary>
    /// Picked out in advance so that BoilingReaction need not go through every liquid each second.
    /// </summary>
    private static readonly int[] Evaporative =
    [
        .. Enumerable.Range(0, Liquid.Liquids.Count).Where(index => Liquid.Liquids[index].isEvaporative),
    ];

    /// <summary>One reaction, on the contents in hand.</summary>
    private delegate int Step(Contents contents);

    /// <summary>
    /// Moving an entry changes results. Extraction comes before degradation, so extract drawn at 75
    /// degrees already starts to spoil in the same second. Waste, microbes, stabilizer and protein
    /// get at the acid and base before these neutralise each other, and boiling takes its share of
    /// what is left at the end.
    /// </summary>
    private static readonly Step[] Steps =
    [
        MicrobeHeat,
        MicrobeAlcohol,
        OrganicWasteHeat,
        contents => CapExtraction(contents, DreamMush, DreamExtract),
        contents => CapExtraction(contents, NightmareMush, NightmareExtract),
        CoffeeBeanExtractionSolvent,
        CoffeeBeanExtractionWater,
        NomoreReaction,
        DreamCapExtractDegradation,
        contents => MushDegradation(contents, DreamMush),
        NightmareCapExtractDegradation,
        contents => MushDegradation(contents, NightmareMush),
        OrganicWasteMineralization,
        AcidBaseMicrobeKill,
        StabilizingAgentSedimentation,
        ProteinPrecipitation,
        LipobondAgentSedimentation,
        AcidBaseNeutralization,
        FantaHeat,
        MethylolHeatReaction,
        ChlorineBleach,
        BoilingReaction,
    ];

    // The night runs this tens of thousands of times, so the amounts are read once into here, worked on, and written
    // back only where they changed.
    private static readonly Contents Scratch = new();

    /// <summary>
    /// Uses the temperature as it stands, without the cooling that Tick does first.
    /// </summary>
    public static void HandleTemperatureReaction(GameItem container)
    {
        if (Scratch.Load(container))
            React(container, Scratch);
    }

    private static void Tick(GameItem container)
    {
        // An empty container, or something that is no container, neither cools nor reacts here.
        if (!Scratch.Load(container))
            return;
        Cool(container, (int)Scratch.Volume);
        // Load took the temperature before the cooling, so it is read again; the amounts in hand
        // are kept.
        Scratch.Celsius = GetTemperature(container);
        React(container, Scratch);
    }

    private static void React(GameItem container, Contents contents)
    {
        var reported = 0;
        foreach (var step in Steps)
            reported += step(contents);
        // The tags are written before the report below, so that code reading the container from
        // there finds the new amounts.
        contents.Store(container);
        // Every non-empty container reports, for it may have boiled.
        if (reported > 0)
            WaterFeatureHelper.OnLiquidChanged(container, contents.IsEmpty, (int)contents.Volume, contents[Water]);
    }

    public static int HandleMicrobeHeat(GameItem container) => Single(container, MicrobeHeat);

    public static int HandleMicrobeAlcohol(GameItem container) => Single(container, MicrobeAlcohol);

    public static int HandleOrganicWasteHeat(GameItem container) => Single(container, OrganicWasteHeat);

    public static int HandleDreamCapMushReaction(GameItem container) =>
        Single(container, contents => CapExtraction(contents, DreamMush, DreamExtract));

    public static int HandleNightmareCapMushReaction(GameItem container) =>
        Single(container, contents => CapExtraction(contents, NightmareMush, NightmareExtract));

    public static int HandleCoffeeBeanExtractionSolvent(GameItem container) =>
        Single(container, CoffeeBeanExtractionSolvent);

    public static int HandleCoffeeBeanExtractionWater(GameItem container) =>
        Single(container, CoffeeBeanExtractionWater);

    public static int HandleNomoreReaction(GameItem container) => Single(container, NomoreReaction);

    public static int HandleDreamCapExtractDegradation(GameItem container) =>
        Single(container, DreamCapExtractDegradation);

    public static int HandleDreamCapMushDegradation(GameItem container) =>
        Single(container, contents => MushDegradation(contents, DreamMush));

    public static int HandleNightmareCapExtractDegradation(GameItem container) =>
        Single(container, NightmareCapExtractDegradation);

    public static int HandleNightmareCapMushDegradation(GameItem container) =>
        Single(container, contents => MushDegradation(contents, NightmareMush));

    public static int HandleOrganicWasteMineralization(GameItem container) =>
        Single(container, OrganicWasteMineralization);

    public static int HandleAcidBaseMicrobeKill(GameItem container) => Single(container, AcidBaseMicrobeKill);

    public static int HandleStabilizingAgentSedimentation(GameItem container) =>
        Single(container, StabilizingAgentSedimentation);

    public static int HandleProteinPrecipitation(GameItem container) => Single(container, ProteinPrecipitation);

    public static int HandleLipobondAgentSedimentation(GameItem container) =>
        Single(container, LipobondAgentSedimentation);

    public static int HandleAcidBaseNeutralization(GameItem container) => Single(container, AcidBaseNeutralization);

    public static int HandleFantaHeat(GameItem container) => Single(container, FantaHeat);

    public static int HandleMethylolHeatReaction(GameItem container) => Single(container, MethylolHeatReaction);

    public static int HandleChlorine(GameItem container) => Single(container, ChlorineBleach);

    public static int HandleBoilingReaction(GameItem container) => Single(container, BoilingReaction);

    /// <summary>
    /// Runs one step on freshly loaded contents and stores the result, with no cooling and no call
    /// to OnLiquidChanged. An empty container gives 0 without running the step.
    /// </summary>
    private static int Single(GameItem container, Step step)
    {
        if (!Scratch.Load(container))
            return 0;
        var reported = step(Scratch);
        Scratch.Store(container);
        return reported;
    }

    /// <summary>
    /// From killThreshold up, a fifth dies each second: 1000 becomes 800. The cast rounds down, so
    /// the last microbe goes as well instead of lingering. The result is 1 whenever there are
    /// microbes, even if it is too cold to harm them.
    /// </summary>
    private static int MicrobeHeat(Contents c)
    {
        if (c[Microbe] <= 0)
            return 0;
        if (c.Celsius >= instantKill)
            c[Microbe] = 0;
        else if (c.Celsius >= killThreshold)
            c[Microbe] = (int)Math.Max(0, c[Microbe] * (1 - killRatePerSecond));
        return 1;
    }

    private static int MicrobeAlcohol(Contents c)
    {
        // Alcohol must make up at least 40 percent of the volume: in 1000 units, 400 works and 399
        // does nothing.
        if (c[Alcohol] <= 0 || c[Microbe] <= 0 || c.Volume * 0.4 > c[Alcohol])
            return 0;
        // Each unit of alcohol kills one microbe and is not used up by it.
        c[Microbe] -= Math.Min(c[Microbe], c[Alcohol]);
        return 1;
    }

    private static int OrganicWasteHeat(Contents c)
    {
        var waste = c[OrganicWaste];
        if (waste <= 0)
            return 0;
        if (c.Celsius < 80)
            return 1;
        // Rounding up lets even a single unit break down. At 90 degrees 100 units lose 15, of
        // which 5 become physical contaminant and 10 leave the container; from 100 degrees all of
        // it breaks at once.
        var broken = c.Celsius >= 100 ? waste : Math.Min((int)Math.Ceiling(waste * 0.15), waste);
        c[PhysicalContaminant] += Round(broken * 0.33);
        c[OrganicWaste] -= broken;
        return 1;
    }

    private static int CapExtraction(Contents c, int mush, int extract)
    {
        var m = c[mush];
        if (c.Celsius < 40 || c[Alcohol] <= 0 || m <= 0)
            return 0;
        // A tenth is worked each second but no less than 2000, so small batches finish at once;
        // the outer minimum keeps the part within what is there.
        var part = Math.Min(Math.Max(2000, Round(m * 0.1)), m);
        // Alcohol is measured against all the mush, not just this second's part. With 30000 mush
        // and 75000 alcohol the ratio is 2.5 and the yield 0.25, so of a part of 3000, 750 becomes
        // extract and 2250 plant matter. The alcohol itself is not spent.
        var ratio = (double)c[Alcohol] / m;
        var drawn = Round(Yield(ratio, 0.5) * part);
        c[mush] -= part;
        c[extract] += drawn;
        c[PlantMatter] += part - drawn;
        return 1;
    }

    private static int CoffeeBeanExtractionSolvent(Contents c) =>
        c.Celsius >= 50 && c[Alcohol] > 0 ? CoffeeExtraction(c, c[Alcohol], share: 0.15, best: 0.75) : 0;

    /// <summary>
    /// In a hot mix of alcohol and water both coffee steps run in the same second, and this one
    /// works on the mush the alcohol left.
    /// </summary>
    private static int CoffeeBeanExtractionWater(Contents c) =>
        c.Celsius >= 80 && c[Water] > 0 ? CoffeeExtraction(c, c[Water], share: 0.05, best: 0.125) : 0;

    private static int CoffeeExtraction(Contents c, int solvent, double share, double best)
    {
        var m = c[CoffeeMush];
        if (m <= 0)
            return 0;
        // At least one unit is taken, so a small remainder does not stay for ever.
        var part = Math.Max(1, Round(m * share));
        // Here the solvent is measured against the part, unlike in CapExtraction. Of 1000 mush,
        // alcohol works on 150; 750 alcohol is five to one, so the yield is 0.75, and 112.5 rounds
        // to 112 caffeine and leaves 38 plant matter. The solvent is not spent.
        var drawn = Round(Yield((double)solvent / part, best) * part);
        c[CoffeeMush] -= part;
        c[Caffeine] += drawn;
        c[PlantMatter] += part - drawn;
        return 1;
    }

    /// <summary>Five parts of solvent to one draw out the most; less draws proportionally less.</summary>
    private static double Yield(double ratio, double best) => ratio >= 5 ? best : Math.Max(0, ratio / 5 * best);

    private static int NomoreReaction(Contents c)
    {
        var (extract, reducer, lipobond) = (c[DreamExtract], c[ReducingAgent], c[Lipobond]);
        // All three ingredients must be present, the temperature within the range, and alcohol no
        // more than a tenth of the volume. The long factor keeps the product from overflowing.
        if (
            c.Celsius < NOMORE_MIN_TEMP
            || c.Celsius > NOMORE_MAX_TEMP
            || extract <= 0
            || lipobond <= 0
            || reducer <= 0
            || c.Volume < 10L * c[Alcohol]
        )
            return 0;
        var rate = c.Celsius >= NOMORE_FAST_TEMP ? 0.1 : 0.05;
        var most = Math.Min(extract, reducer);
        // Lipobond at a quarter of the extract gives full speed, and less slows the reaction in
        // proportion. It is not consumed.
        var carrier = Math.Min(1, lipobond * 4.0 / extract);
        // At least 100 units react, or all there is if less, and never more than the scarcer
        // ingredient. With 4000 extract, 3000 reducer, 500 lipobond and 50 degrees, the carrier is
        // 0.5 and 150 react.
        var made = Math.Min(Math.Max(Round(carrier * rate * most), Math.Min(most, 100)), most);
        c[DreamExtract] -= made;
        c[ReducingAgent] -= made;
        c[Nomore] += Round(made * 0.6);
        // Debris takes the remainder of the same rounded figure, so the two products always add up
        // to what was made: 150 gives 90 and 60.
        c[Debris] += made - Round(made * 0.6);
        return 1;
    }

    /// <summary>The share of an extract that heat ruins in a second, from 70 degrees up.</summary>
    private static double HotSpoilage(double celsius) =>
        celsius < 100 ? (celsius - 70) / 30 * 0.8 + 0.1 : Math.Min((celsius - 100) / 20, 1) * 0.1 + 0.9;

    /// <summary>
    /// The loss climbs from nothing at 60 degrees to a tenth at 70, where HotSpoilage takes over at
    /// the same value; at 85 it is half. With no residue named, the lost extract leaves the
    /// container.
    /// </summary>
    private static int DreamCapExtractDegradation(Contents c) =>
        c.Celsius >= 60
            ? Spoil(c, DreamExtract, c.Celsius < 70 ? (c.Celsius - 60) / 10 * 0.1 : HotSpoilage(c.Celsius), into: null)
            : 0;

    /// <summary>
    /// Spoilage begins at 50 degrees, ten below the dream cap extract, and here too nothing is left
    /// behind.
    /// </summary>
    private static int NightmareCapExtractDegradation(Contents c) =>
        c.Celsius >= 50
            ? Spoil(
                c,
                NightmareExtract,
                c.Celsius < 70 ? (c.Celsius - 50) * 0.5 * 0.1 : HotSpoilage(c.Celsius),
                into: null
            )
            : 0;

    /// <summary>
    /// Spoiled mush turns into plant matter, so the volume stays the same.
    /// </summary>
    private static int MushDegradation(Contents c, int mush) =>
        c.Celsius >= 50
            ? Spoil(c, mush, c.Celsius < 70 ? (c.Celsius - 50) / 10 * 0.1 : HotSpoilage(c.Celsius), into: PlantMatter)
            : 0;

    private static int Spoil(Contents c, int spoiled, double rate, int? into)
    {
        if (c[spoiled] <= 0)
            return 0;
        // The cast rounds down, so small amounts can hold out: at a rate of 0.1, nine units lose
        // nothing. The rates stay at or below 1, so the loss cannot exceed the amount.
        var lost = (int)(rate * c[spoiled]);
        if (lost >= 1)
        {
            c[spoiled] -= lost;
            if (into is { } residue)
                c[residue] += lost;
        }
        // Returns the amount lost, not 1; React only asks whether the sum is above zero.
        return lost;
    }

    private static int OrganicWasteMineralization(Contents c)
    {
        // Added as long so that neither this sum nor the product with 40 below overflows.
        var corrosive = (long)c[Acid] + c[Base];
        if (c[OrganicWaste] <= 0 || corrosive <= 0)
            return 0;
        // One unit of acid or base digests up to 40 of waste. With 100 waste, 2 acid and 5 base,
        // all the waste goes, 10 becomes mineral, and 3 units are spent: both acid and one base.
        var digested = (int)Math.Min(c[OrganicWaste], 40 * corrosive);
        c[OrganicWaste] -= digested;
        c[Mineral] += digested / 10;
        // The cost is rounded up, so even one unit of waste uses a whole unit. It cannot exceed
        // the acid and base at hand, as the digested amount is capped at 40 times their sum.
        SpendAcidThenBase(c, (digested + 39) / 40);
        return 1;
    }

    private static int AcidBaseMicrobeKill(Contents c)
    {
        var corrosive = (long)c[Acid] + c[Base];
        if (c[Microbe] <= 0 || corrosive <= 0)
            return 0;
        // How many can die depends on what is present, 20 per unit, but only one unit is spent for
        // each 100 killed or part of it. With 13 units, 250 microbes all die and the cost is 3.
        var killed = (int)Math.Min(c[Microbe], 20 * corrosive);
        c[Microbe] -= killed;
        SpendAcidThenBase(c, (killed + 99) / 100);
        return 1;
    }

    /// <summary>
    /// Takes the need from the acid first and only the remainder from the base.
    /// </summary>
    private static void SpendAcidThenBase(Contents c, int need)
    {
        var acid = Math.Min(c[Acid], need);
        if (acid > 0)
            c[Acid] -= acid;
        var rest = Math.Min(c[Base], need - acid);
        if (rest > 0)
            c[Base] -= rest;
    }

    private static int StabilizingAgentSedimentation(Contents c)
    {
        // The stabilizer needs at least one of the two, acid or base, to settle with.
        if (c[Stabilizer] <= 0 || (c[Acid] <= 0 && c[Base] <= 0))
            return 0;
        var settling = Math.Min(c[Acid] + c[Base], c[Stabilizer]);
        // A fifth settles each second but at least 1000, or all of it if less. With 10000
        // stabilizer and 4000 each of acid and base, 8000 can settle and 1600 does.
        var settled = Math.Min(settling, Math.Max(1000, (int)(settling * 0.2)));
        c[Stabilizer] -= settled;
        c[Debris] += settled;
        // Acid and base each lose a twentieth, at least 100, capped at what is there: 4000 falls
        // to 3800. This loss does not go into the debris.
        c[Acid] = Math.Max(0, c[Acid] - Math.Min(c[Acid], Math.Max(100, (int)(c[Acid] * 0.05))));
        c[Base] = Math.Max(0, c[Base] - Math.Min(c[Base], Math.Max(100, (int)(c[Base] * 0.05))));
        return 1;
    }

    private static int ProteinPrecipitation(Contents c)
    {
        // Equal acid and base cancel out, so only a surplus of one over the other curdles protein.
        if (c[Protein] <= 0 || c[Acid] == c[Base])
            return 0;
        // At most one of the two is above zero, so only the liquid in surplus is spent below.
        var (extraAcid, extraBase) = (Math.Max(0, c[Acid] - c[Base]), Math.Max(0, c[Base] - c[Acid]));
        var curdling = Math.Min(extraAcid + extraBase, c[Protein]);
        // A fifth goes each second, but at least one unit, so the reaction runs to its end. With
        // 500 acid, 200 base and 1000 protein the surplus is 300, and 60 protein turns to debris
        // at the cost of 60 acid.
        var curdled = Math.Min(Math.Max(1, (int)(curdling * 0.2)), curdling);
        var acid = Math.Min(extraAcid, curdled);
        var alkali = Math.Min(extraBase, curdled - acid);
        c[Protein] -= curdled;
        c[Debris] += curdled;
        c[Acid] = Math.Max(0, c[Acid] - acid);
        c[Base] = Math.Max(0, c[Base] - alkali);
        return 1;
    }

    private static int LipobondAgentSedimentation(Contents c)
    {
        if (c[Lipobond] <= 0 || c[Fat] <= 0)
            return 0;
        // One unit of agent can bind eight of fat; the long factor guards the product against
        // overflow.
        var binding = (int)Math.Min(c[Fat], 8L * c[Lipobond]);
        // With 20000 fat and 1000 agent, 8000 can be bound and 1600 is this second. That uses 200
        // agent and makes 1800 debris, so the volume is kept.
        var bound = Math.Min(binding, Math.Max(1000, (int)(binding * 0.2)));
        var used = bound / 8;
        c[Fat] -= bound;
        c[Lipobond] -= used;
        c[Debris] += bound + used;
        return 1;
    }

    private static int AcidBaseNeutralization(Contents c)
    {
        if (c[Base] <= 0 || c[Acid] <= 0)
            return 0;
        var meeting = Math.Min(c[Acid], c[Base]);
        // The two cancel in equal amounts, a tenth of the smaller one each second but at least
        // 1000. With 30000 acid and 20000 base each loses 2000; with only 600 of one, it is gone
        // at once. Nothing is added in return, so the volume falls.
        var neutral = Math.Min(meeting, Math.Max(1000, (int)(meeting * 0.1)));
        c[Acid] -= neutral;
        c[Base] -= neutral;
        return 1;
    }

    private static int FantaHeat(Contents c)
    {
        if (c[Fanta] <= 0)
            return 0;
        // From 130 degrees two percent is lost each second, rounded down, so the last unit
        // disappears too.
        if (c.Celsius >= 130)
            c[Fanta] = (int)Math.Max(0, c[Fanta] * 0.98);
        return 1;
    }

    private static int MethylolHeatReaction(Contents c)
    {
        // Each unit of stabilizer shields one of methylol; when there is enough for all, nothing
        // happens.
        if (c[Methylol] <= 0 || c[Stabilizer] >= c[Methylol])
            return 0;
        // Works only from 110 up to but not including 130 degrees, six times as fast in the upper
        // half.
        double rate = c.Celsius switch
        {
            >= 110 and < 120 => 0.025,
            >= 120 and < 130 => 0.15,
            _ => 0,
        };
        if (rate == 0)
            return 0;
        // Only the unshielded methylol counts, and no more than the reducing agent at hand. With
        // 50000 methylol, 10000 stabilizer and 60000 reducing agent, 40000 is free; at 125 degrees
        // 6000 converts, using 4500 reducing agent and giving 600 Fanta.
        var free = Math.Min(c[Methylol] - c[Stabilizer], c[ReducingAgent]);
        var converted = Math.Min(free, Math.Max(1000, (int)(rate * free)));
        c[Methylol] -= converted;
        c[ReducingAgent] = Math.Max(0, c[ReducingAgent] - Round(converted * 0.75));
        c[Fanta] += Round(converted * 0.1);
        return 1;
    }

    private static int ChlorineBleach(Contents c)
    {
        if (c[Chlorine] <= 0 || c[Water] <= 0)
            return 0;
        // No more than 15000 units act in a second, however much chlorine there is.
        var active = Math.Min(c[Chlorine], 15000);
        var potency = (long)(active * CHLORINE_POTENCY);
        // Bleaching stops at 0.7 percent of the volume; contaminant up to that level stays.
        var tolerated = (int)(c.Volume * 0.007f);
        var bleached =
            c[ChemicalContaminant] > tolerated ? (int)Math.Min(c[ChemicalContaminant] - tolerated, potency) : 0;
        c[ChemicalContaminant] -= bleached;
        // Microbes get only the potency that the contaminant left over. With 1000 chlorine and
        // 3000 contaminant in a volume of 100000, 2300 is bleached and 2800 of the 5100 remains
        // for microbes.
        c[Microbe] -= (int)Math.Min(c[Microbe], potency - bleached);
        var rest = c[Chlorine] - active;
        // The active chlorine is used up whether or not it found anything to act on, and a fifth
        // of the rest, at least 1000, is lost as well: 20000 falls to 4000.
        c[Chlorine] = rest - Math.Min(rest, Math.Max(1000, (int)(rest * 0.2)));
        return 1;
    }

    private static int BoilingReaction(Contents c)
    {
        foreach (var index in Evaporative)
        {
            // A liquid exactly at its boiling point does not boil yet; the container must be
            // hotter.
            if (Liquid.Liquids[index].boilingPoint >= c.Celsius || c[index] <= 0)
                continue;
            // Two percent goes, but at least 100 and never more than there is: 10000 loses 200,
            // 3000 loses 100, and 60 is gone at once.
            c[index] -= Math.Min(Math.Max((int)(c[index] * 0.02), 100), c[index]);
        }
        return 1;
    }

    /// <summary>
    /// Math.Round takes halves to the even neighbour, so 112.5 becomes 112 and 113.5 becomes 114.
    /// </summary>
    private static int Round(double value) => (int)Math.Round(value);

    /// <summary>
    /// Gives -1 for an unknown identifier, which would throw as soon as a step used it on the
    /// amounts.
    /// </summary>
    private static int Index(string identifier) => Liquid.Liquids.FindIndex(liquid => liquid.IsLiquid(identifier));

    /// <summary>A container's amounts and warmth, held while the steps work on them.</summary>
    private sealed class Contents
    {
        private readonly int[] amounts = new int[Liquid.Liquids.Count];
        /// <summary>
        /// The amounts as read, kept beside the working copy so that Store can tell which ones
        /// changed.
        /// </summary>
        private readonly int[] loaded = new int[Liquid.Liquids.Count];

        public double Celsius;

        public int this[int index]
        {
            get => amounts[index];
            set => amounts[index] = value;
        }

        /// <summary>
        /// Added up anew on each read, so a step sees the volume its predecessors left. The sum is
        /// long because many int amounts together could overflow an int.
        /// </summary>
        public long Volume
        {
            get
            {
                long sum = 0;
                foreach (var amount in amounts)
                    sum += amount;
                return sum;
            }
        }

        public bool IsEmpty => Array.TrueForAll(amounts, amount => amount < 1);

        // Through a night the same containers are read hundreds of times: their amount records are looked up once
        // and kept for as long as the container's derived tags are the same store.
        private static Dictionary<GameItem, (TagSystem Tags, TagState[] Records)>? nightRecords;

        /// <summary>
        /// Switching on starts with an empty table that compares items by identity; switching off
        /// drops it, so no items are held on to after the night.
        /// </summary>
        public static void KeepRecords(bool keep) =>
            nightRecords = keep ? new(ReferenceEqualityComparer.Instance) : null;

        /// <summary>False for an empty container or something that is no container at all.</summary>
        public bool Load(GameItem container)
        {
            // Leaves the previous container's contents in place, so callers must stop when this
            // returns false.
            if (!WaterHelper.IsContainer(container))
                return false;
            var any = false;
            if (Records(container) is { } records)
                for (var index = 0; index < amounts.Length; index++)
                {
                    loaded[index] = amounts[index] = records[index].valueInt;
                    any |= amounts[index] >= 1;
                }
            else
                for (var index = 0; index < amounts.Length; index++)
                {
                    loaded[index] = amounts[index] = container.GetTagInt(Liquid.Liquids[index].currentPart);
                    any |= amounts[index] >= 1;
                }
            Celsius = GetTemperature(container);
            return any;
        }

        private static TagState[]? Records(GameItem container)
        {
            if (nightRecords == null)
                return null;
            var tags = container.modifiedState;
            // A container whose modifiedState has been replaced fails this test and has its
            // records looked up again, for the old ones would no longer show its amounts.
            if (nightRecords.TryGetValue(container, out var kept) && kept.Tags == tags)
                return kept.Records;
            var records = new TagState[Liquid.Liquids.Count];
            // The records are used for all liquids or not at all: if one is missing, Load falls
            // back to reading every amount by tag.
            for (var index = 0; index < records.Length; index++)
                if (tags.Find(Liquid.Liquids[index].currentPart) is { } record)
                    records[index] = record;
                else
                    return null;
            nightRecords[container] = (tags, records);
            return records;
        }

        /// <summary>
        /// Must be given the container that was loaded last, as only differences from its loaded
        /// amounts are written.
        /// </summary>
        public void Store(GameItem container)
        {
            for (var index = 0; index < amounts.Length; index++)
                if (amounts[index] != loaded[index])
                    container.SetTag(Liquid.Liquids[index].currentPart, amounts[index], skipValidate: true);
        }
    }
}
