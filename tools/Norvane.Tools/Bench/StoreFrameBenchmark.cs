namespace Norvane.Tools;

/// <summary>The busiest ordinary frame of the store: a full stock, a client talking and the tablet open.</summary>
internal static class StoreFrameBenchmark
{
    private const int Frames = 600;

    /// <summary>Long enough that the client is still talking when the frames have been counted.</summary>
    private static readonly string Speech = string.Join(
        ' ',
        Enumerable.Repeat(
            "I had it off a man on the ring deck who swore it was older than the station, and he was the honest sort, mostly.",
            12
        )
    );

    [Benchmark("store frame")]
    private static IEnumerable<Figure> BusyStore(GameSession game)
    {
        using var screen = new BenchScreen();
        Action<DrawList> show = screen.Show;

        game.StartRun(choices => choices.skipIntro = true);
        var stocked = FillStock(game);
        game.Serve(GameSession.Visitor(Speech));
        game.OpenTablet();
        game.Step();

        var frame = new DrawList();
        var step = () => App.Step(HeadlessHost.FrameSeconds, drawTo: frame);
        // Whenever the client has said it all, they begin again, so that every frame counted has the talk in it.
        var talking = () =>
        {
            if (game.Conversation.currentDialog is null)
                game.Conversation.StartDialogue(new Dialogue().SetText("CLIENT", Speech), forcedStart: true);
            step();
        };
        var times = Measure.EachTime(Frames, talking);
        yield return new(
            $"a store of {stocked} items, a client talking, the tablet open: median",
            times[Frames / 2],
            "ms",
            Limit: 2
        );
        yield return new("its 99th percentile", Measure.Percentile(times, 0.99), "ms", Limit: 4);
        yield return new("in", frame.QuadCount, "quads");

        var windowTimes = Measure.Milliseconds(runs: 100, () => show(frame), step + (() => show(frame)));
        yield return new($"SDL drawing the finished quads ({screen.RendererName})", windowTimes[0], "ms");
        yield return new("the whole frame in the window", windowTimes[1], "ms");
        yield return new("the whole frame against SDL alone", windowTimes[1] / windowTimes[0], "times", Limit: 1.5);

        game.Tablet.CloseUI();
        game.Store.DismissCurrentClient(callNextWhenPossible: false);
        game.Wait(3);
        yield return new(
            "allocated in a frame of the idle store",
            Measure.Bytes(runs: 300, step),
            "bytes",
            Limit: 1024
        );
    }

    /// <summary>Fills the main stock's every cell.</summary>
    public static int FillStock(GameSession game)
    {
        var count = 0;
        while (
            game.MainStock.HasFreeCell()
            && GraphUtils.TryAcceptAll(game.MainStock, SampleGoods.Make(SampleGoods.Token)) == 0
        )
            count++;
        game.Step();
        return game.Entry.GetAllItems().Count;
    }
}
