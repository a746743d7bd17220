/*
 * Keeps the state of a piece of armour as integer tags on its GameItem and works out how much of a
 * blow the worn pieces stop. InitArmorItem must run first, as it writes the tags that the other
 * methods read and hooks the slot events that change the wearer's accuracy and dodge. The two
 * Distribute methods take damage as a negative figure, lower CURRENT_ARMOR_VALUE and return the
 * unstopped part as a positive one. The repair methods bring that value back up to
 * CURRENT_MAX_ARMOR_VALUE or towards it, and that maximum can itself shrink below the default.
 */
using System.Globalization;

namespace Norvane.Equipment;

/// <summary>
/// Armour worn by the crew. A piece takes a blow in three ways: resilience while it is spent, protection outright,
/// and efficiency point by point; each point it takes wears it, unless mitigation saves it.
/// </summary>
public static class ArmorHelper
{
    public const string ARMOR_TAG = "armor_item";
    public const string DEFAULT_ARMOR_VALUE = "default_armor_value";
    public const string CURRENT_MAX_ARMOR_VALUE = "current_max_armor_value";
    public const string CURRENT_ARMOR_VALUE = "current_armor_value";
    public const string ARMOR_EFFICIENCY = "armor_efficiency";
    public const string ARMOR_MITIGATION = "armor_mitigation";
    public const string ARMOR_PROTECTION = "armor_protection";
    public const string ARMOR_RESILIENCE = "armor_resilience";
    public const string ARMOR_ACCURACY_MODIFIER = "armor_accuracy_modifier";
    public const string ARMOR_DODGE_MODIFIER = "armor_dodge_modifier";
    const int BarLength = 10;

    public static void InitArmorItem(
        GameItem item,
        int defaultArmorValue,
        int efficiency,
        int mitigation,
        int protection,
        int resilience,
        int accuracyModifier,
        int dodgeModifier
    )
    {
        item.EnableTag(ARMOR_TAG);
        item.SetTag(DEFAULT_ARMOR_VALUE, defaultArmorValue)
            .SetTag(CURRENT_MAX_ARMOR_VALUE, defaultArmorValue)
            .SetTag(CURRENT_ARMOR_VALUE, defaultArmorValue)
            .SetTag(ARMOR_EFFICIENCY, efficiency)
            .SetTag(ARMOR_MITIGATION, mitigation)
            .SetTag(ARMOR_PROTECTION, protection)
            .SetTag(ARMOR_RESILIENCE, resilience)
            .SetTag(ARMOR_ACCURACY_MODIFIER, accuracyModifier)
            .SetTag(ARMOR_DODGE_MODIFIER, dodgeModifier);
        item.SetType(ARMOR_TAG);
        item.SetGameItemType("ARMOR");

        // A save keeps the wearer's numbers with the armour's change in them, so loading must not add it again.
        item.onSlotAddItemFunc += (armour, _, _) =>
        {
            if (!SaveManager.IsDecoding)
                ChangeWearer(armour, accuracyModifier, dodgeModifier);
        };
        // Takes back the same captured figures that were added, not the tags, so a later change of
        // the modifier tags leaves no difference behind on the wearer.
        item.onSlotRemoveItemFunc += (armour, _, _) =>
        {
            if (!SaveManager.IsDecoding)
                ChangeWearer(armour, -accuracyModifier, -dodgeModifier);
        };
    }

    /// <summary>Takes a blow, given as a negative change of health; answers what gets through.</summary>
    public static int DistributeDamageWithEfficiency(List<GameItem> allArmorItem, int damage, GameCharacterItem entity)
    {
        // Ascending efficiency means that the least efficient piece is tried first in the rolls
        // below; pieces that tie keep their list order.
        var pieces = allArmorItem.OrderBy(piece => Int(piece, ARMOR_EFFICIENCY)).ToList();
        var (left, absorbed) = (-damage, 0);

        // Only a piece with no points left uses resilience, and the tag is not lowered, so it
        // works again on the next blow. Of a blow of 10, resilience 3 leaves 7 for the steps
        // below.
        foreach (var piece in pieces.Where(piece => Current(piece) <= 0 && Int(piece, ARMOR_RESILIENCE) >= 1))
            Absorb(Math.Min(left, Int(piece, ARMOR_RESILIENCE)));

        foreach (var piece in pieces.Where(piece => Int(piece, ARMOR_PROTECTION) >= 1))
        {
            if (left < 1)
                break;
            // Protection needs no roll, but what it takes comes off the piece in full, without
            // mitigation: protection 4 against a remaining 7 stops 4 and wears 4 points.
            var taken = Math.Min(left, Int(piece, ARMOR_PROTECTION));
            Absorb(taken);
            SetCurrent(piece, Current(piece) - taken);
        }

        // The bound is read again after every round, so the pass ends sooner the more it takes.
        for (var round = 0; round <= left; round++)
        {
            // Each round stops at most one point, through the first piece that still has points
            // and succeeds on its efficiency roll. With 10 left and each round succeeding, rounds
            // 0 to 5 run: round 5 starts with 5 left and makes it 4, then 6 <= 4 fails, so 6 are
            // stopped and 4 get through.
            var piece = pieces.Find(piece =>
                left >= 1 && Current(piece) >= 1 && RNG.Roll(Int(piece, ARMOR_EFFICIENCY))
            );
            // A failed round is used up too: with none succeeding, a remaining 10 gets 11 rounds.
            if (piece is null)
                continue;
            var current = Current(piece);
            // Mitigation spares only the piece's own point; the blow shrinks by one either way.
            if (!RNG.Roll(Int(piece, ARMOR_MITIGATION)))
                SetCurrent(piece, current - 1);
            Absorb(1);
        }

        if (absorbed != 0)
            QueueDefence(entity, absorbed);
        return left;

        void Absorb(int points)
        {
            left -= points;
            absorbed += points;
        }
    }

    /// <summary>The first way armour was worn: point by point through the pieces, with nothing taken outright.</summary>
    public static int DistributeDamage(List<GameItem> allArmorItem, int damage, GameCharacterItem entity)
    {
        var (left, absorbed) = (-damage, 0);
        if (left <= 0)
            return left;
        // Each pass takes one point through every piece that has any, in list order, until the
        // blow or the armour is used up. Without mitigation, pieces of 1 and 3 points against a
        // blow of 5 stop 2, then 1, then 1, and 1 gets through.
        do
        {
            foreach (var piece in allArmorItem.Where(piece => Current(piece) >= 1))
            {
                if (!RNG.Roll(Int(piece, ARMOR_MITIGATION)))
                    SetCurrent(piece, Current(piece) - 1);
                absorbed++;
                if (--left < 1)
                    return 0;
            }
        } while (AnyArmorValueRemain(allArmorItem));

        if (absorbed != 0)
            QueueDefence(entity, absorbed);
        return left;
    }

    public static bool AnyArmorValueRemain(List<GameItem> allArmorItem) =>
        allArmorItem.Exists(piece => Current(piece) > 0);

    /// <summary>
    /// Restores to the current maximum, not to the default, so what earlier repairs cost stays
    /// lost.
    /// </summary>
    public static void RepairArmorWithoutLoss(GameItem item) => SetCurrent(item, Int(item, CURRENT_MAX_ARMOR_VALUE));

    /// <summary>Every repair of this kind costs the piece one point of what it can be brought back to.</summary>
    public static void RepairArmorWithLoss(GameItem item)
    {
        // A piece with a maximum of 12 comes back as 11 of 11. One with a maximum of 1 ends at 0,
        // and from then on neither this repair nor RepairArmorWithAmount changes it.
        var maximum = Int(item, CURRENT_MAX_ARMOR_VALUE);
        if (maximum <= 0)
            return;
        item.SetTag(CURRENT_MAX_ARMOR_VALUE, maximum - 1);
        SetCurrent(item, maximum - 1);
    }

    public static void RepairArmorWithAmount(GameItem item, int repairAmount)
    {
        var maximum = Int(item, CURRENT_MAX_ARMOR_VALUE);
        if (maximum > 0)
            SetCurrent(item, Math.Min(maximum, Current(item) + repairAmount));
    }

    public static void ModifyArmor(GameItem item, int removeArmorValue, int removeMaxArmorValue)
    {
        item.SetTag(CURRENT_MAX_ARMOR_VALUE, Int(item, CURRENT_MAX_ARMOR_VALUE) - removeMaxArmorValue);
        SetCurrent(item, Current(item) - removeArmorValue);
    }

    /// <summary>
    /// Whole-number arithmetic that drops the fraction: efficiency 50 with 20 of 30 points is worth
    /// 50 * 50 / 100 = 25.
    /// </summary>
    public static int GetArmorItemValue(GameItem item) =>
        item.IsTag(ARMOR_TAG)
            ? Int(item, ARMOR_EFFICIENCY) * (Current(item) + Int(item, CURRENT_MAX_ARMOR_VALUE)) / 100
            : 0;

    public static void CreateArmorItemTooltip(RichTextBuilder builder, GameItem item)
    {
        var maximum = Int(item, CURRENT_MAX_ARMOR_VALUE);
        // The maximum is the divisor of the progress bar below, so it has to be at least 1 from
        // here on.
        if (!item.IsTag(ARMOR_TAG) || maximum < 1)
            return;

        builder.AddLine($"Efficiency: {Int(item, ARMOR_EFFICIENCY)}%", color: ColorPalette.LightCyan);
        Unless0($"Mitigation: {{0}}%", ARMOR_MITIGATION, ColorPalette.LightCyan);
        Unless0("Protection: {0}", ARMOR_PROTECTION, ColorPalette.LightCyan);
        Unless0("Resilience: {0}", ARMOR_RESILIENCE, ColorPalette.LightCyan);
        Unless0("Accuracy: {0}", ARMOR_ACCURACY_MODIFIER, ColorPalette.LightOrange);
        Unless0("Dodge: {0}", ARMOR_DODGE_MODIFIER, ColorPalette.LightOrange);
        builder
            .Add("Armour: ", ColorPalette.LightCyan)
            .AddProgressBar(
                (float)Current(item) / maximum,
                BarLength,
                ColorPalette.LightCyan,
                ColorPalette.VeryDarkCyan,
                end: " "
            )
            .AddLine($"({Current(item)}/{maximum})", color: ColorPalette.LightCyan);

        void Unless0(string line, string tag, ColorPalette color)
        {
            if (Int(item, tag) is not 0 and var value)
                builder.AddLine(string.Format(CultureInfo.InvariantCulture, line, value), color: color);
        }
    }

    static void ChangeWearer(GameItem armour, int accuracy, int dodge)
    {
        // The parent found must itself be the character: armour whose parent item is something
        // else, such as a bag, changes nobody. On removal this relies on parentInventory still
        // leading to the wearer when the handler runs.
        if (GraphUtils.FindParentType<GameItem>(armour.parentInventory) is not GameCharacterItem wearer)
            return;
        wearer.accuracyPercentage += accuracy;
        wearer.dodge += dodge;
    }

    static void QueueDefence(GameCharacterItem entity, int absorbed) =>
        CombatManager.Queue(CombatManager.ANIMATION_DELAY_SHORT, () =>
        {
            CombatLog.log(
                $"{entity.name}'s armour was able to defend against {absorbed} damage!",
                ColorPalette.VeryLightGray
            );
            SplashTextManager.Instance.DisplayFloatText(entity, $"-{absorbed}", SplashTextManager.TextMode.ArmorDamage);
        });

    static int Current(GameItem piece) => Int(piece, CURRENT_ARMOR_VALUE);

    static void SetCurrent(GameItem piece, int value) => piece.SetTag(CURRENT_ARMOR_VALUE, value);

    static int Int(GameItem piece, string tag) => piece.GetTagInt(tag);
}
