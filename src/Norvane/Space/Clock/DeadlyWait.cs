namespace Norvane.Space;

/// <summary>
/// Asks before a wait that thirst will kill one of the crew in. A player pressed "&gt;&gt;" again and again with a
/// thirsty crew and found them dead: the warnings after each wait came after the one that killed.
/// </summary>
public static class DeadlyWait
{
    /// <summary>The living crew that thirst kills within so many turns, counting what each will sip on their own.</summary>
    public static List<GameCharacterItem> Killed(IEnumerable<GameCharacterItem> crew, int turns) =>
        // Only the crew thirsts: a passenger or a prisoner aboard keeps what water it has.
        [.. crew.Where(member => member.IsTag("player") && !member.isDeadLogic && TurnsLeft(member) <= turns)];

    // Thirst kills in the turn that takes the last of it, and what a member carries is sipped before that.
    static int TurnsLeft(GameCharacterItem member) =>
        Math.Max(
            1,
            (
                member.currentThirst
                + LiquidContainerHelper.SippableVolume(member)
                + CanteenHelper.SippableLevel(member)
                + Survival.THIRST_LOSS
                - 1
            ) / Survival.THIRST_LOSS
        );

    /// <summary>Runs the wait, or, when it would kill, first asks whether to wait all the same.</summary>
    public static void AskFirst(IEnumerable<GameCharacterItem> crew, int turns, Action wait)
    {
        var killed = Killed(crew, turns);
        if (killed.Count == 0)
        {
            wait();
            return;
        }
        OverlayHelper.ConfirmDeadlyWait(
            wait,
            [
                $"The wait is {turns} {(turns == 1 ? "turn" : "turns")}, and without drinking water:",
                .. killed
                    .GroupBy(TurnsLeft)
                    .OrderBy(alike => alike.Key)
                    .Select(alike =>
                        $"{ThirstWarning.Names([.. alike])} {(alike.Count() == 1 ? "dies" : "die")} of thirst in "
                        + $"{ThirstWarning.InTurns(alike.Key)}."
                    ),
                "",
                ThirstWarning.WaterAboardOrWhereItIs().Trim(),
            ]
        );
    }
}
