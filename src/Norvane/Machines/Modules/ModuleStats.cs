using static Norvane.Machines.ModuleHelper;

namespace Norvane.Machines;

/// <summary>The three things a module changes, in signed whole percents.</summary>
public readonly record struct ModuleStats(int Performance, int Efficiency, int Quality)
{
    /// <summary>A module's own, lasting bonuses.</summary>
    public static readonly Tags Base = new(
        BONUS_PERCENTAGE_PERFORMANCE_INT,
        BONUS_PERCENTAGE_EFFICIENCY_INT,
        BONUS_PERCENTAGE_QUALITY_INT
    );

    /// <summary>What they come to where the module lies now.</summary>
    public static readonly Tags Temporary = new(
        TEMP_PERCENTAGE_PERFORMANCE_INT,
        TEMP_PERCENTAGE_EFFICIENCY_INT,
        TEMP_PERCENTAGE_QUALITY_INT
    );

    /// <summary>The sum over a bay, kept on its host.</summary>
    public static readonly Tags Totals = new(
        TOTAL_PERCENTAGE_PERFORMANCE_BONUS_INT,
        TOTAL_PERCENTAGE_POWER_BONUS_INT,
        TOTAL_PERCENTAGE_QUALITY_BONUS_INT
    );

    public static readonly Tags LearningLimit = new(
        "LEARNING_ALGO_MAX_PERFORMANCE_INT",
        "LEARNING_ALGO_MAX_EFFICIENCY_INT",
        "LEARNING_ALGO_MAX_QUALITY_INT"
    );

    public static string PerformanceName => LocHelper.GetLocalizedMechanic("mech_module_stat_performance");
    public static string EfficiencyName => LocHelper.GetLocalizedMechanic("mech_module_stat_efficiency");
    public static string QualityName => LocHelper.GetLocalizedMechanic("mech_module_stat_quality");

    public static ModuleStats operator +(ModuleStats left, ModuleStats right) => left.Zip(right, (a, b) => a + b);

    public static ModuleStats Sum(IEnumerable<ModuleStats> all) =>
        all.Aggregate(default(ModuleStats), (sum, stats) => sum + stats);

    public ModuleStats Each(Func<int, int> change) => new(change(Performance), change(Efficiency), change(Quality));

    public ModuleStats Zip(ModuleStats other, Func<int, int, int> combine) =>
        new(
            combine(Performance, other.Performance),
            combine(Efficiency, other.Efficiency),
            combine(Quality, other.Quality)
        );

    /// <summary>Where on an item one set of the three is kept.</summary>
    public sealed record Tags(string Performance, string Efficiency, string Quality)
    {
        public ModuleStats Of(GameItem item) =>
            new(item.GetTagInt(Performance), item.GetTagInt(Efficiency), item.GetTagInt(Quality));

        /// <param name="enable">Values are read whether or not their tags are on, and most are left off.</param>
        public void Write(GameItem item, ModuleStats stats, bool enable = false)
        {
            Put(Performance, stats.Performance);
            Put(Efficiency, stats.Efficiency);
            Put(Quality, stats.Quality);

            GameItem Put(string key, int value) =>
                enable ? item.SetTag(key, value) : item.ModifyTag(key, tag => tag.SetInt(value));
        }
    }
}
