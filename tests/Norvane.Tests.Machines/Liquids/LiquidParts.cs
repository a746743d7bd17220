namespace Norvane.Tests.Liquids;

static class LiquidParts
{
    /// <summary>How much of one liquid an item holds, as its tag keeps it.</summary>
    public static int Part(GameItem item, string liquid) => item.GetTagInt(Liquid.GetCurrentPartFromId(liquid)!);
}
