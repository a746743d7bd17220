/*
 * Checks when NorvaneAnalytics sends events, what it puts in them and how it takes a failing
 * service. Start installs the fake service, sets the switch and the consent, and then initialises
 * analytics, so store values may be set before or after it but must be in place before the
 * tracking call. The fake keeps events by name and counts flushes.
 */
using Norvane.Tests.Store;

namespace Norvane.Tests.Run;

public sealed class AnalyticsTests : StoreTest
{
    private readonly FakeAnalytics service = new();

    [Theory]
    [InlineData(true, true, 0)]
    [InlineData(false, false, 0)]
    [InlineData(false, true, 1)]
    public void Nothing_is_sent_without_consent_or_while_switched_off(bool switchedOff, bool consent, int sent)
    {
        Start(consent, switchedOff);

        NorvaneAnalytics.TrackGameOver("rent");
        NorvaneAnalytics.StopAnalytics();
        // This comes after the stop and must add nothing: with consent, the three calls together
        // leave one event and one flush.
        NorvaneAnalytics.TrackGameExit();

        Assert.Equal((sent, sent), (service.Events.Count, service.Flushes));
    }

    [Fact]
    public void Consent_withdrawn_while_the_service_starts_is_honoured()
    {
        // The fake runs this inside Initialize, so consent is still given when Start asks for
        // analytics and gone before the start-up completes.
        service.WhileStarting = () => NorvaneOption.Instance.consentAnalytics = false;
        Start();

        NorvaneAnalytics.TrackOnSleep();

        Assert.Empty(service.Events);
    }

    [Fact]
    public void Loading_reports_the_run_and_how_long_ago_it_last_lost_goods()
    {
        (Day, Store.lastInspectionLossDay, Store.lastInspectionLossValue) = (9, 4, 70);
        Start();

        NorvaneAnalytics.TrackLoadGame();

        // The loss on day 4 seen from day 9 gives 5 days. No theft was set up, and both its values
        // are expected as 0. The whole dictionary is compared, so an extra parameter fails the
        // test too.
        Dictionary<string, object> expected = new()
        {
            ["run_id"] = Store.runID,
            ["spec"] = NewGameData.GetStartDisplayName(Store.startType),
            ["day"] = 9,
            ["run_number"] = Store.runNumber,
            ["current_credit"] = Game.Cash,
            ["days_since_inspection_loss"] = 5,
            ["last_inspection_loss_value"] = 70,
            ["days_since_theft"] = 0,
            ["last_theft_value"] = 0,
        };
        Assert.Equal(expected, service.Events["load_game"].ToDictionary());
    }

    [Fact]
    public void A_failing_service_is_logged_and_the_game_goes_on()
    {
        Start();
        // The fault is set after Start, so it is the recording that fails and not the start-up.
        service.IsBroken = true;

        NorvaneAnalytics.TrackGameOver("rent");

        Game.AssertLogged("TrackGameOver failed: no signal");
    }

    private void Start(bool consent = true, bool switchedOff = false)
    {
        OutsideServices.Analytics = service;
        // The flag is cleared here but never set, so the switched-off case relies on it being on
        // already.
        if (!switchedOff)
            NorvaneAnalytics.OVERWRITE_DISABLE_ANALYTICS = false;
        NorvaneOption.Instance.consentAnalytics = consent;
        // The fake's Initialize returns a completed task, so start-up must finish at once and the
        // tests need not await it.
        Assert.True(NorvaneAnalytics.InitAnalytics().IsCompleted);
    }

    private sealed class FakeAnalytics : IAnalytics
    {
        public Dictionary<string, IReadOnlyDictionary<string, object>> Events { get; } = [];

        public Action? WhileStarting { get; set; }

        public bool IsBroken { get; set; }

        public int Flushes { get; private set; }

        public bool IsAvailable => true;

        public Task Initialize(AnalyticsOptions options)
        {
            WhileStarting?.Invoke();
            return Task.CompletedTask;
        }

        public void StartCollecting() { }

        public void StopCollecting() { }

        /// <summary>
        /// The exception is thrown while the argument is evaluated, so a broken service stores
        /// nothing. Add also throws when an event name comes a second time.
        /// </summary>
        public void Record(string eventName, IReadOnlyDictionary<string, object> parameters) =>
            Events.Add(eventName, IsBroken ? throw new IOException("no signal") : parameters);

        public void Flush() => Flushes++;
    }
}
