namespace Norvane.Store;

// How a run ends.
public sealed partial class PlayerStore
{
    private const int FullAugPresence = 100;

    /// <summary>A losing ending has been shown. The last save is then of the last day the player lived.</summary>
    public bool IsRunLost { get; private set; }

    /// <summary>Shows an ending. The day or night it happens in carries on behind the screen.</summary>
    public void ExecuteGameOver(string ending = "rent")
    {
        bool isWin = ending is "buyout" or "buyout_mortgage";
        IsRunLost |= !isWin;
        NorvaneAnalytics.TrackGameOver(ending);
        RunStats.OnRunEnded(Today, GetTotalEstimatedValue(), playerCash);

        var (reason, description) = EndingTexts.Of(ending);
        GameOverUIManager.InstanceOrNull?.SetEnding(ending);
        GameOverUIManager.InstanceOrNull?.DisplayUI(reason, description, showContinuePlay: isWin);
    }

    /// <summary>The last step of going to bed.</summary>
    /// <returns>Whether the run goes on.</returns>
    /// <remarks>Its save is refused as <see cref="SaveGame"/>'s is, judged by who calls this.</remarks>
    public bool SaveUnlessRunEnded()
    {
        var refused = ModLoader.RefusesRunSave(nameof(SaveUnlessRunEnded));
        return EndTheNight(() => !refused && SaveNow());
    }

    /// <summary>The last step of the night the game itself ran: its save is the game's own, whoever ended the day.</summary>
    internal bool SaveTheNightUnlessRunEnded() => EndTheNight(SaveNow);

    private bool EndTheNight(Func<bool> save)
    {
        // Asked even of a run already lost, or the explosion would be waiting for the next one.
        bool exploded = ReactorHelper.ConsumeExplosion();
        if (IsRunLost)
            return false;

        if (exploded)
            ExecuteGameOver("reactor");
        else if (HaveAugsTakenOver())
            ExecuteGameOver("aug");
        else
            save();
        return !IsRunLost;
    }

    private bool HaveAugsTakenOver() =>
        augPresence >= FullAugPresence && (Difficulty.RunRules.augGameOverAtFullPresence || StartingPerk.IsAugMenace());
}
