/*
 * Makes cigarettes, food stamps and injectors whose claimed and true condition may differ. The
 * public methods pair a look or a real condition with a matching ItemFeature, and the small
 * helpers at the end apply both to a new item. Look and feature are set separately, so a new
 * variant has to choose the two together. The random methods only pick among these variants.
 */
using static Norvane.Loot.Assembling;

namespace Norvane.Loot;

// These goods have a look, for the player to inspect, and a feature that holds both the claim and the truth.
public static partial class PreBuiltItemHelper
{
    /// <summary>
    /// Must stay in ascending order of amount, since a later success replaces an earlier one. With
    /// 40 as the fallback, the final odds are 15 percent for 200, 17 for 160 (85 x 0.2), 17 for 120
    /// (68 x 0.25), about 16.8 for 80 and 34.2 for 40.
    /// </summary>
    private static readonly (int Chance, int Amount)[] StampAmounts = [(33, 80), (25, 120), (20, 160), (15, 200)];

    public static GameItem GenuineCigarette() =>
        Cigarettes(InsCigaretteHelper.SetGenuine, ItemFeatureList.CigaretteAuthenticity());

    /// <summary>Counterfeit, and sold as genuine.</summary>
    public static GameItem FakeCigarette() =>
        Cigarettes(InsCigaretteHelper.SetConterfeit, ItemFeatureList.CigaretteFakeAuthenticity());

    /// <summary>Counterfeit, and sold as such.</summary>
    public static GameItem CounterfeitCigarette() =>
        Cigarettes(InsCigaretteHelper.SetConterfeit, ItemFeatureList.CigaretteCounterfeit());

    /// <summary>Genuine, though its seller takes it for a counterfeit.</summary>
    public static GameItem FakeCounterfeitCigarette() =>
        Cigarettes(InsCigaretteHelper.SetGenuine, ItemFeatureList.CigaretteFakeCounterfeit());

    /// <summary>
    /// Carries the same feature as FakeCigarette and differs from it only in the look.
    /// </summary>
    public static GameItem FakeCigaretteStory() =>
        Cigarettes(InsCigaretteHelper.SetConterfeitStory, ItemFeatureList.CigaretteFakeAuthenticity());

    /// <summary>Nobody lies about a packet until the player has been taught to tell.</summary>
    public static GameItem RandomCigarette()
    {
        var draw = RNG.GetRandomInt(0, 100);
        // Until inspection is introduced, only the two variants whose claim is true can come up:
        // genuine for a draw up to 30, otherwise counterfeit sold as such.
        if (!PlayerStore.Instance.isVisualInspectionIntroduced)
        {
            var isGenuine = draw <= 30;
            Debug.Log(isGenuine ? "Creating Genuine" : "Creating Counterfeit");
            return isGenuine ? GenuineCigarette() : CounterfeitCigarette();
        }

        // Arms are tested from the top, so each covers what the one above left. A draw of 75
        // passes 20 and 60 and stops at 90, which gives a genuine packet.
        return draw switch
        {
            <= 20 => CounterfeitCigarette(),
            <= 60 => FakeCigarette(),
            <= 90 => GenuineCigarette(),
            _ => FakeCounterfeitCigarette(),
        };
    }

    /// <summary>
    /// Sets neither a genuine nor a counterfeit look and draws no amount, unlike the other stamp
    /// methods.
    /// </summary>
    public static GameItem CreateStamp() => BlankStamp().Featuring(ItemFeatureList.StampAuthenticity());

    public static GameItem CreateFakeStamp()
    {
        // Drawn once, outside the function below, which only captures the result.
        var amount = DrawStampAmount();
        return BlankStamp()
            .With(stamp => InsStampHelper.SetCounterfeit(stamp, amount))
            .Featuring(ItemFeatureList.StampFakeAuthenticity());
    }

    public static GameItem CreateRealStamp() => CreateRealStamp(DrawStampAmount());

    public static GameItem CreateRealStamp(int amount) =>
        BlankStamp()
            .With(stamp => InsStampHelper.SetGenuine(stamp, amount))
            .Featuring(ItemFeatureList.StampAuthenticity());

    public static GameItem CreateRealStamp80() => CreateRealStamp(80);

    public static GameItem CreateRandomStamp() => RNG.Roll(75) ? CreateRealStamp() : CreateFakeStamp();

    public static GameItem CreateRealGenuineInjector() => HonestInjector(InjectorConditionType.Genuine);

    public static GameItem CreateRealCounterfeitInjector() => HonestInjector(InjectorConditionType.Counterfeit);

    public static GameItem CreateRealExpiredInjector() => HonestInjector(InjectorConditionType.Expired);

    public static GameItem CreateRealUnusableInjector() => HonestInjector(InjectorConditionType.Unusable);

    /// <param name="fake">What the seller says it is.</param>
    public static GameItem CreateInjector(InjectorConditionType fake, InjectorConditionType real)
    {
        var injector = real switch
        {
            InjectorConditionType.Expired => InsInjectorHelper.CreateExpiredInjector(),
            InjectorConditionType.Counterfeit => InsInjectorHelper.CreateCounterfeit(),
            InjectorConditionType.Genuine => InsInjectorHelper.CreateRealInjector(),
            _ => InsInjectorHelper.CreateUnusableInjector(),
        };
        return injector.Featuring(ItemFeatureList.InjectorFeature(fake, real));
    }

    /// <summary>
    /// The claim is genuine whatever the truth. Each roll follows the failure of those before it,
    /// which gives 20 percent expired, 20 unusable (80 x 0.25), 18 counterfeit (60 x 0.3) and 42
    /// truly genuine.
    /// </summary>
    public static GameItem CreateRandomInjector() =>
        CreateInjector(
            fake: InjectorConditionType.Genuine,
            real: RNG.Roll(20) ? InjectorConditionType.Expired
                : RNG.Roll(25) ? InjectorConditionType.Unusable
                : RNG.Roll(30) ? InjectorConditionType.Counterfeit
                : InjectorConditionType.Genuine
        );

    private static GameItem Featuring(this GameItem item, ItemFeature feature) =>
        item.With(self => self.AddItemFeature(feature));

    /// <summary>
    /// Each variant starts from the same identifier, so code that checks only the identifier cannot
    /// tell a genuine packet from a counterfeit.
    /// </summary>
    private static GameItem Cigarettes(Action<GameItem> look, ItemFeature authenticity) =>
        Owned("packet_red_cigarette").With(look).Featuring(authenticity);

    private static GameItem BlankStamp() => Owned("food_stamp").With(InsStampHelper.Init);

    /// <summary>Every amount is rolled for, and the highest that comes up is printed.</summary>
    private static int DrawStampAmount() =>
        StampAmounts.Aggregate(40, (best, next) => RNG.Roll(next.Chance) ? next.Amount : best);

    /// <summary>
    /// Passes one condition as both claim and truth, so the seller's word holds.
    /// </summary>
    private static GameItem HonestInjector(InjectorConditionType condition) => CreateInjector(condition, condition);
}
