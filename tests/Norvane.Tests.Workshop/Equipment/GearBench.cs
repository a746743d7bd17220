using Norvane.Tests.Combat;

namespace Norvane.Tests.Equipment;

/// <summary>What the worn-gear tests build their kit from and read it by.</summary>
static class GearBench
{
    /// <summary>A power cell holding so much energy, which gives at most its bandwidth a turn.</summary>
    public static GameItem Cell(int energy, int bandwidth)
    {
        var cell = CharacterStage.Goods("Cell", tags: "power_source_item");
        cell.SetTag("power_source_item_energy", energy).SetTag("power_source_item_bandwidth", bandwidth);
        return cell;
    }

    /// <summary>What one section of the tooltip says of an item, as read.</summary>
    public static string Tooltip(Action<RichTextBuilder, GameItem> section, GameItem item)
    {
        var builder = new RichTextBuilder();
        section(builder, item);
        return CharacterStage.Plain(builder);
    }
}
