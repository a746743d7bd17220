/*
 * Describes a plasma cell by six text tags, which Read and Write convert to and from a Cell. The
 * Init methods compose a Cell for each kind of origin, some with random wear and color, and write
 * it whole. GetCorrectValue reads it back and prices it from BaseValue, with SealBonus deciding
 * whether the seal fits the rest.
 */
namespace Norvane.Behaviours;

/// <summary>Plasma fuel cells. A seal is only a claim: it pays when the cell is one its maker would have made.</summary>
public static class PlasmaHelper
{
    public const string PLASMA_CELL_TAG = "PLASMA_CELL_TAG";
    public const string PLASMA_CASING = "PLASMA_CASING";
    public const string PLASMA_CASING_CONDITION_CRACK = "PLASMA_CASING_CONDITION_CRACK";
    public const string PLASMA_CASING_CONDITION_WEAR = "PLASMA_CASING_CONDITION_WEAR";
    public const string PLASMA_CASING_CONDITION_UNCOVERED = "PLASMA_CASING_CONDITION_UNCOVERED";
    public const string PLASMA_CASING_CONDITION_REINFORCED = "PLASMA_CASING_CONDITION_REINFORCED";
    public const string PLASMA_COLOR = "PLASMA_COLOR";
    public const string PLASMA_SEAL = "PLASMA_SEAL";

    public const string NONE = "NONE";
    public const string CRACK = "CRACK";
    public const string WEAR = "WEAR";
    public const string WEAR_HEAVY = "WEAR_HEAVY";
    public const string UNCOVERED = "UNCOVERED";
    public const string REINFORCED = "REINFORCED";
    public const string STANDARD = "STANDARD";
    public const string HIGH_QUALITY = "HIGH_QUALITY";
    public const string POOR1 = "POOR1";
    public const string POOR2 = "POOR2";
    public const string LL = "LL";
    public const string ZHONGHUA = "ZHONGHUA";
    public const string REPUBLIC = "REPUBLIC";
    public const string IGNITION_LAB = "IGNITION_LAB";

    public const int BaseValue = 300;
    public const int LowestValue = 90;

    /// <summary>
    /// The defaults describe an undamaged standard cell with the LL seal, so the Init methods name
    /// only what differs. Read and UsedCasing pass values by position, and as all of them are
    /// strings, a changed order would still compile but mix up the conditions.
    /// </summary>
    public sealed record Cell(
        string Crack = NONE,
        string Uncovered = NONE,
        string Reinforced = NONE,
        string Wear = NONE,
        string Color = STANDARD,
        string Seal = LL
    );

    public static Cell Read(GameItem item) =>
        new(
            item.GetTagString(PLASMA_CASING_CONDITION_CRACK),
            item.GetTagString(PLASMA_CASING_CONDITION_UNCOVERED),
            item.GetTagString(PLASMA_CASING_CONDITION_REINFORCED),
            item.GetTagString(PLASMA_CASING_CONDITION_WEAR),
            item.GetTagString(PLASMA_COLOR),
            item.GetTagString(PLASMA_SEAL)
        );

    /// <summary>
    /// Writes all six tags, including the NONE ones, so that nothing of an earlier cell remains.
    /// </summary>
    public static void Write(GameItem item, Cell cell) =>
        item.SetTag(PLASMA_CASING_CONDITION_CRACK, cell.Crack)
            .SetTag(PLASMA_CASING_CONDITION_WEAR, cell.Wear)
            .SetTag(PLASMA_CASING_CONDITION_UNCOVERED, cell.Uncovered)
            .SetTag(PLASMA_CASING_CONDITION_REINFORCED, cell.Reinforced)
            .SetTag(PLASMA_COLOR, cell.Color)
            .SetTag(PLASMA_SEAL, cell.Seal);

    public static void InitPlasmaItem(GameItem gameItem)
    {
        InspectableHelper.InitAppraisable(gameItem, PLASMA_CELL_TAG, BaseValue);
        InitDefaultPlasma(gameItem);
    }

    public static void InitDefaultPlasma(GameItem gameItem) => Write(gameItem.SetTag(PLASMA_CASING, ""), new Cell());

    public static void InitLabPlasma(GameItem gameItem) =>
        Write(gameItem, new(Color: HIGH_QUALITY, Seal: IGNITION_LAB));

    public static void InitZhongHuaPlasma(GameItem gameItem) =>
        Write(gameItem, new(Reinforced: Rarely(REINFORCED), Seal: ZHONGHUA));

    /// <summary>
    /// The seal is not named because UsedCasing leaves it at the default, LL.
    /// </summary>
    public static void InitLLPlasma(GameItem gameItem) =>
        Write(gameItem, UsedCasing(Rarely(CRACK)) with { Color = FirstOf(chance: 33, STANDARD, POOR1, POOR2) });

    /// <summary>
    /// The crack is ruled out because SealBonus pays nothing for a cracked cell with this seal;
    /// wear and a missing cover do not matter to it.
    /// </summary>
    public static void InitRepublicPlasma(GameItem gameItem) =>
        Write(gameItem, UsedCasing(crack: NONE) with { Seal = REPUBLIC });

    /// <summary>
    /// Color and seal are rolled independently, so the seal often does not fit the cell and then
    /// adds nothing to its value.
    /// </summary>
    public static void InitRandomPlasma(GameItem gameItem) =>
        Write(
            gameItem,
            UsedCasing(Rarely(CRACK)) with
            {
                Color = FirstOf(chance: 25, STANDARD, HIGH_QUALITY, POOR1, POOR2),
                Seal = FirstOf(chance: 25, NONE, ZHONGHUA, REPUBLIC, IGNITION_LAB),
            }
        );

    /// <summary>
    /// Returns 0 only for items that are not plasma cells, since a cell is worth at least
    /// LowestValue. A default cell gives 300 + 60 = 360 and a lab cell 300 + 150 + 750 = 1200. A
    /// cracked, uncovered, heavily worn cell in a poor color with the LL seal comes to -60 and is
    /// raised to 90.
    /// </summary>
    public static int GetCorrectValue(GameItem gameItem)
    {
        if (!gameItem.IsTag(PLASMA_CELL_TAG))
            return 0;

        var cell = Read(gameItem);
        var value = BaseValue;
        value -= cell.Wear switch
        {
            WEAR => 45,
            WEAR_HEAVY => 90,
            _ => 0,
        };
        value -= cell.Crack == CRACK ? 150 : 0;
        value -= cell.Uncovered == UNCOVERED ? 30 : 0;
        value += cell.Reinforced == REINFORCED ? 60 : 0;
        value += cell.Color switch
        {
            POOR1 or POOR2 => -150,
            HIGH_QUALITY => 150,
            _ => 0,
        };
        return Math.Max(LowestValue, value + SealBonus(cell));
    }

    public static int GetRandomFakePrice(GameItem gameItem, int lowerOffset, int upperOffset) =>
        GetCorrectValue(gameItem);

    public static void PrintDebugFuel(GameItem gameItem)
    {
        var cell = Read(gameItem);
        Debug.Log($"Wear {cell.Wear}");
        Debug.Log($"Crack {cell.Crack}");
        Debug.Log($"Uncovered Screw {cell.Uncovered}");
        Debug.Log($"Reinforced {cell.Reinforced}");
        Debug.Log($"Color {cell.Color}");
        Debug.Log($"Seal {cell.Seal}");
        Debug.Log($"Correct Value {GetCorrectValue(gameItem)}");
    }

    /// <summary>
    /// A seal that does not fit costs nothing; it only earns no bonus. An IGNITION_LAB seal on an
    /// undamaged standard cell leaves the value at 300. That seal also rules out reinforcement,
    /// which ZHONGHUA allows.
    /// </summary>
    private static int SealBonus(Cell cell) =>
        cell switch
        {
            { Seal: LL, Color: STANDARD or POOR1 or POOR2 } => 60,
            { Seal: ZHONGHUA, Color: STANDARD, Wear: NONE, Crack: NONE, Uncovered: NONE } => 120,
            { Seal: REPUBLIC, Color: STANDARD, Crack: not CRACK } => 120,
            { Seal: IGNITION_LAB, Color: HIGH_QUALITY, Wear: NONE, Crack: NONE, Uncovered: NONE, Reinforced: NONE } =>
                750,
            _ => 0,
        };

    private static Cell UsedCasing(string crack) =>
        new(crack, Rarely(UNCOVERED), Rarely(REINFORCED), FirstOf(chance: 33, NONE, WEAR, WEAR_HEAVY));

    /// <summary>
    /// The chance belongs to NONE, which is rolled first, so the condition itself turns up in the
    /// remaining 25%.
    /// </summary>
    private static string Rarely(string condition) => FirstOf(chance: 75, NONE, condition);

    /// <summary>Rolls for each in turn. The last needs no roll, so it is the likeliest of a long list.</summary>
    private static string FirstOf(int chance, params string[] values) =>
        values[..^1].FirstOrDefault(_ => RNG.Roll(chance), values[^1]);
}
