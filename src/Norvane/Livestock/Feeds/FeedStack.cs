namespace Norvane.Livestock;

/// <summary>
/// A sack of fish feed is one item holding a number of calories. It splits in two, pours into another sack of the same
/// feed, is eaten down by fish, and is gone when empty. Its price follows what is left in it.
/// </summary>
public sealed class FeedStack(
    string identifier,
    string markerTag,
    int defaultKcal,
    int kcalPerCredit,
    string sprite,
    string nameKey,
    string descriptionKey
)
{
    public const int MIN_PIECE_KCAL = 500;

    private const int SplitFrom = 1000;

    public string Identifier => identifier;
    public int DefaultKcal => defaultKcal;

    public bool Is(GameItem? item) => item?.IsTag(markerTag) == true;

    public static int GetKcal(GameItem stack) => stack.GetTagInt(FoodItemHelper.CALORIE_VALUE_TAG);

    public GameItem Create(int kcal)
    {
        var stack = Recipe
            .Plain(LocHelper.GetLocalizedItem(nameKey), FishSpecies.SPRITE_ATLAS, sprite)
            .DescribedAs(LocHelper.GetLocalizedItem(descriptionKey))
            .Tagged(markerTag)
            .AsFood(kcal);
        SetKcal(stack, kcal);
        stack.Activated(self => Recipe.Owned(self) && CanSplit(self), Split);
        stack.Holdable();
        stack.UsedOn((self, target) => Recipe.Owned(self) && Recipe.Owned(target) && CanMerge(self, target), Merge);
        AudioHelper.InitProduce(stack);
        return stack;
    }

    /// <summary>Every change of the calories comes through here, so the price always matches them.</summary>
    public void SetKcal(GameItem stack, int kcal)
    {
        if (kcal < 1)
        {
            stack.Destroy();
            return;
        }
        FoodItemHelper.SetCalories(stack, kcal);
        stack.SetValue(kcal / kcalPerCredit);
    }

    public static bool CanSplit(GameItem stack) => GetKcal(stack) >= SplitFrom;

    /// <summary>The old sack keeps the larger half of an odd amount.</summary>
    public void Split(GameItem stack)
    {
        var kcal = GetKcal(stack);
        if (kcal < SplitFrom)
            return;
        var half = ItemSpawner.Spawn(identifier);
        if (!Is(half))
            return;
        SetKcal(half, kcal / 2);
        SetKcal(stack, kcal - kcal / 2);
        GraphUtils.NorvaneTryAdd(stack.parentInventory, half);
        AudioManager.Instance.Play3(AudioHelper.CLICK_VINTAGE);
    }

    public bool CanMerge(GameItem source, GameItem target) =>
        Is(target) && Is(source) && source != target && GetKcal(source) + GetKcal(target) <= defaultKcal;

    public void Merge(GameItem source, GameItem target)
    {
        if (!CanMerge(source, target) || GetKcal(source) <= 0)
            return;
        SetKcal(target, GetKcal(source) + GetKcal(target));
        source.Destroy();
        AudioManager.Instance.Play3(AudioHelper.CLICK_VINTAGE);
    }

    public int Draw(GameItem stack, int wanted)
    {
        if (wanted < 0)
            return 0;
        var take = Math.Min(GetKcal(stack), wanted);
        if (take <= 0)
            return 0;
        SetKcal(stack, GetKcal(stack) - take);
        return take;
    }
}
