/*
 * Takes a hireling through an expedition by way of the store's shared expedition data: unlock,
 * create, end the day, then report. The order matters, because the hireling is looked up in that
 * data, and the log and final status exist only once the day has ended. Two tests stand apart and
 * check healing and reward factors on objects they build themselves.
 */
namespace Norvane.Tests.Days.Afterhours;

public sealed class ExpeditionTests : StationTest
{
    static ExpeditionData Expeditions => Store.expeditionData;

    /// <summary>
    /// Looked up again on each use, so after a reload it gives the reloaded hireling; it throws
    /// unless there is exactly one.
    /// </summary>
    static Hireling Zevu => Expeditions.hirelings.Single();

    [Fact]
    public void Unlocking_brings_Zevu_his_box_and_the_sign_once()
    {
        Expeditions.UnlockExpedition();
        // The repeat is the point: a second hireling would make Single throw, and a second sign
        // would fail the last assertion.
        Expeditions.UnlockExpedition();

        Assert.Equal("hireling_zevu", Zevu.id);
        Assert.NotNull(ExpeditionHelper.GetHirelingEquipment("hireling_zevu"));
        Assert.Single(Entry.GetAllOwnedItems(), item => item.identifier == "sign_expedition");
    }

    [Fact]
    public void A_night_at_the_dumping_grounds_is_twelve_steps_written_down_and_ends_complete()
    {
        Expeditions.UnlockExpedition();
        Expeditions.CreateExpedition(Zevu, Expeditions.expeditionLocations[0]);
        Assert.Equal(Hireling.HirelingStatus.OnExpedition, Zevu.status);

        Expeditions.OnDayEnd();

        var expedition = Zevu.GetCurrentExpedition()!;
        Assert.Equal("Arrived at Dumping Grounds", expedition.logs[0]);
        Assert.Equal("Expedition ended.", expedition.logs[^1]);
        Assert.StartsWith("Looking around... spotted ", expedition.logs[1]);
        Assert.Equal(Hireling.HirelingStatus.Complete, Zevu.status);
        Assert.True(expedition.logs.Count >= 12);
    }

    [Fact]
    public void The_report_hands_over_the_log_and_sends_a_hurt_hireling_home_to_mend()
    {
        Expeditions.UnlockExpedition();
        Expeditions.CreateExpedition(Zevu, Expeditions.expeditionLocations[0]);
        Expeditions.OnDayEnd();
        var lines = Zevu.GetCurrentExpedition()!.logs.ToList();
        // Set by hand so the result doesn't hang on the night's events; exactly 50 still counts as
        // injured.
        Zevu.health = 50;

        Zevu.OnExpeditionReported();

        var log = Assert.Single(Entry.frontInvinvElement.childItems, item => item.identifier == "expedition_log");
        Assert.Equal(string.Join("/", lines), log.GetTagString(LogUIManager.LOG_CONTENT_TAG));
        Assert.Empty(Expeditions.ongoingExpeditions);
        Assert.Equal(Hireling.HirelingStatus.Injured, Zevu.status);
    }

    [Fact]
    public void A_hireling_out_over_a_reload_is_still_the_one_who_comes_back()
    {
        Expeditions.UnlockExpedition();
        Expeditions.CreateExpedition(Zevu, Expeditions.expeditionLocations[0]);
        Expeditions.OnDayEnd();

        Game.SaveAndReload();
        // The damage goes in through the expedition's reference and is read back through the
        // store's, so two separate copies after loading would show.
        Zevu.GetCurrentExpedition()!.hireling.Damage(60);

        Assert.Same(Zevu, Zevu.GetCurrentExpedition()!.hireling);
        Assert.True(Zevu.IsInjured());
    }

    [Fact]
    public void An_injured_hireling_rests_ten_a_morning_and_is_fit_again_above_fifty()
    {
        var hireling = new Hireling { health = 35, status = Hireling.HirelingStatus.Injured };
        List<(int, Hireling.HirelingStatus)> mornings = [];
        for (var morning = 0; morning < 2; morning++)
        {
            hireling.Rest();
            // Status is judged after the rest: 35 becomes 45, still injured, then 55, available.
            hireling.UpdateInjuredStatus();
            mornings.Add((hireling.health, hireling.status));
        }

        Assert.Equal([(45, Hireling.HirelingStatus.Injured), (55, Hireling.HirelingStatus.Available)], mornings);
        // 55 less 80 stops at 0, and Damage sets the status without UpdateInjuredStatus.
        hireling.Damage(80);
        Assert.Equal((0, Hireling.HirelingStatus.Injured), (hireling.health, hireling.status));
    }

    [Fact]
    public void The_best_reward_for_the_risk_is_the_fresh_scrap_pile()
    {
        string[] piles = ["junk_pile", "scrap_pile", "fresh_scrap_pile"];

        var factors = piles.Select(pile => ExpeditionPoiList.CreateExpeditionPoi(pile)!.GetRewardRiskFactor()).ToList();

        Assert.Equal([0.5f, 20f / 30, 0.8f], factors);
        Assert.Null(ExpeditionPoiList.CreateExpeditionPoi("gold_mine"));
        Game.AssertLogged("Expedition POI with id gold_mine not found.");
    }
}
