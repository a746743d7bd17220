/*
 * Supplies small news items that carry no price changes and no actions. The public methods go
 * through Filler, which builds the article, marks it COSMETIC and takes away its cooldown, so a
 * new item needs only an identifier and a stem with its two texts.
 */
using static Norvane.Days.EventRecipe;

namespace Norvane.Days;

/// <summary>News that changes nothing, for days when there is no other.</summary>
public static class EventListCosmetic
{
    public static StoreEvent AllQuiet() => Filler("allQuiet", "all_quiet");

    /// <summary>
    /// Importance 2 sets it above the other fillers, which keep the default of 1.
    /// </summary>
    public static StoreEvent ScheduledEletricalMaintenance() =>
        Filler("ScheduledEletricalMaintenance", "electrical", importance: 2);

    public static StoreEvent NutrifruitGrow() => Filler("NutrifruitGrow", "nutrifruit");

    public static StoreEvent PeatContent() => Filler("PeatContent", "peat");

    public static StoreEvent RecyclingAwarenessCampaign() => Filler("RecyclingAwarenessCampaign", "recycling");

    public static StoreEvent ArtistShowcase() => Filler("ArtistShowcase", "artist_showcase");

    public static StoreEvent MaintenanceCrewStrike() => Filler("MaintenanceCrewStrike", "maintenance_strike");

    public static StoreEvent TechDemoDay() => Filler("TechDemoDay", "tech_demo");

    public static StoreEvent NewTransitLine() => Filler("NewTransitLine", "transit");

    public static StoreEvent WaterFountainUnveiled() => Filler("WaterFountainUnveiled", "fountain");

    public static StoreEvent CommunityGardenExpansion() => Filler("CommunityGardenExpansion", "garden");

    public static StoreEvent ArtContestHeld() => Filler("ArtContestHeld", "art_contest");

    public static StoreEvent CulturalCelebration() => Filler("CulturalCelebration", "cultural");

    public static StoreEvent RoutineSpacewalkTraining() => Filler("RoutineSpacewalkTraining", "spacewalk");

    /// <summary>
    /// The stem "garden" reads event_cosmetic_garden_news and event_cosmetic_garden_desc. Cooldown
    /// 0 replaces the usual 3 days, so a filler is not held back after it ends.
    /// </summary>
    private static StoreEvent Filler(string identifier, string stem, int importance = 1) =>
        Article(identifier, $"event_cosmetic_{stem}", importance).AsNewsOnly().WithCooldown(0);
}
