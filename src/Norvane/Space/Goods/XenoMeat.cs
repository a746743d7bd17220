namespace Norvane.Space;

/// <summary>
/// The butcher ship's wares, and what a xeno leaves when it is cut up. Out here they are cuts like any other, and
/// share the cuts' pictures.
/// </summary>
public static class XenoMeat
{
    public const string XENO_MEAT_TAG = "XENO_MEAT_TAG";

    public static GameItem RawXenoMeat() =>
        Cut("Raw Xeno Meat", "raw_meat", value: 120, calories: 1100)
            .DescribedAs("A slab of ranched xeno, grey-pink and dense. Half the stations out here ban it.")
            .FlavouredAs("It keeps twitching for an hour after the cut. The butcher calls that freshness.");

    public static GameItem SmallRawXenoMeat() =>
        Cut("Small Raw Xeno Meat", "small_raw_meat", value: 50, calories: 500)
            .DescribedAs("An offcut of ranched xeno, enough for one meal.")
            .FlavouredAs("Chewier than it looks, and it looks chewy.");

    static GameItem Cut(string name, string sprite, long value, int calories) =>
        Recipe
            .Plain(name, Sheet.Food, sprite, value)
            .OfTypes("FOOD")
            .Tagged(XENO_MEAT_TAG)
            .AsFood(calories, meat: true)
            .With(AudioHelper.InitFoodAudio);
}
