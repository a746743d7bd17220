/*
 * Plays a thousand fights between small random parties and checks that each is decided within 500
 * actions and that neither outcome is rare. The fight's number seeds the dice, the manager and
 * both parties, so a reported fight can be played again. Crew fighters are told to strike the
 * first living foe; a fighter that is not player controlled chooses for itself.
 */
using Norvane.Combat;

namespace Norvane.Tests.Combat;

public class SeededFightTests
{
    const int Fights = 1000;

    /// <summary>Every fight must be decided: a hang here is a fight the player could never leave.</summary>
    [Fact]
    public void A_thousand_seeded_fights_all_end_won_or_lost()
    {
        using var duel = new Duel();
        ActionQueue.current.playsAtOnce = true;
        var outcomes = new int[2];
        for (var seed = 0; seed < Fights; seed++)
        {
            // The log would grow by every line of every fight, and each line lays it out anew.
            OverlayHandler.current.ClearLog();
            Dice.Source = new Random(seed);
            CombatManager.Instance.random = new Random(seed);
            // Crew seeds run from 0 to 999 and pirate seeds from 1000 to 1999, so no two parties
            // are drawn from the same seed.
            var fight = Duel.Fight(Party("Crew", seed), Party("Pirate", seed + Fights));
            for (var actions = 0; !fight.IsCombatDone(); actions++)
            {
                Assert.True(actions < 500, $"Fight {seed} is still going after {actions} actions.");
                var playing = (GameCharacterItem)fight.WhichCurrentPlayer()!;
                var foes = CombatManager.Instance.partiesList[1].list.Where(foe => !CombatManager.IsDeadLogic(foe));
                if (playing.isPlayerControlled && foes.FirstOrDefault() is { } target)
                    Assert.True(fight.SetNextAction(playing, playing.GetEntityWeaponAbility()!, target));
                fight.Next();
                duel.Play();
            }
            // Read only after the loop, when the result is a valid index: 0 for won, 1 for lost.
            outcomes[CombatManager.Instance.IsCombatDone()]++;
        }
        Assert.Equal(Fights, outcomes.Sum());
        Assert.All(outcomes, count => Assert.True(count > Fights / 10, $"won {outcomes[0]}, lost {outcomes[1]}"));
    }

    static List<GameCharacterItem> Party(string name, int seed)
    {
        // The upper bounds of Next are exclusive: 1 to 3 fighters, with 1 or 2 actions each. The
        // order of the draws matters too, as moving or adding one changes the party that a seed
        // stands for.
        var dice = new Random(seed);
        return
        [
            .. Enumerable
                .Range(0, dice.Next(1, 4))
                .Select(i =>
                {
                    var fighter = Duel.Fighter($"{name} {i}", dice.Next(5, 15), dice.Next(20, 120), dice.Next(5, 40));
                    fighter.accuracyPercentage = dice.Next(40, 100);
                    fighter.dodge = dice.Next(-10, 20);
                    fighter.deathchance = dice.Next(2) == 0 ? 100 : 40;
                    fighter.maxAction = fighter.action = dice.Next(1, 3);
                    return fighter;
                }),
        ];
    }
}
