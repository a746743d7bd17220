/*
 * Checks how effects are looked up by identifier through DirectoryMaster, which draws on catalogue
 * directories living as components on nodes. A known identifier gives a new effect, an unknown one
 * gives a warning and a harmless placeholder, and a second directory of the same kind is turned
 * away. The tests need an open Duel, since the directories and the log they read belong to its
 * running game.
 */
using Norvane.Combat;
using EffectTag = Norvane.Combat.CombatAbilityEffect.EffectTag;
using EffectType = Norvane.Combat.CombatAbilityEffect.EffectType;
using Stat = Norvane.Combat.CombatEntity.EffectType;
using TargetType = Norvane.Combat.CombatAbilityEffect.TargetType;

namespace Norvane.Tests.Combat;

public class EffectCatalogueTests
{
    /// <summary>
    /// Begins with the closing quote of the identifier, so the message can be put together around
    /// any identifier.
    /// </summary>
    const string Unknown =
        "' when attempting to create CombatAbilityEffect! Creating dummy CombatAbilityEffect instead...";

    /// <summary>
    /// Counts exact matches of the whole message, so a change of wording in the warning brings the
    /// count to 0.
    /// </summary>
    static int Warnings(Duel duel, string identifier) =>
        duel.game.Host.Logged.Count(entry =>
            entry.Message == $"Could not find CombatAbilityEffect identifier '{identifier}{Unknown}"
        );

    [Fact]
    public void Each_lookup_makes_a_new_effect_named_after_its_identifier()
    {
        using var duel = new Duel();

        var first = DirectoryMaster.CombatAbilityEffect("thirsty");
        var second = DirectoryMaster.CombatAbilityEffect("thirsty");
        // The first effect is changed after both lookups. The second still reads 999 and -2, so a
        // caller may alter its effect without touching another's.
        first.duration = 3;
        first.value = -50;

        Assert.NotSame(first, second);
        Assert.Equal(("thirsty", "TYPE-STRING_thirsty"), (second.identifier, second.identifierName));
        Assert.Equal((999, -2), (second.duration, second.value));
    }

    /// <summary>
    /// A null identifier is accepted and handled as an empty one, both in the warning and in the
    /// placeholder.
    /// </summary>
    [Theory]
    [InlineData("toxin", "toxin")]
    [InlineData(null, "")]
    public void An_identifier_no_catalogue_holds_gives_a_warning_each_time_and_an_effect_that_does_nothing(
        string? identifier,
        string shown
    )
    {
        using var duel = new Duel();
        var albert = Duel.Fighter("Albert");
        var before = (albert.health, albert.accuracyPercentage);

        var placeholder = DirectoryMaster.CombatAbilityEffect(identifier);
        // The result is thrown away; the call is made for its warning. The count of 2 shows that a
        // failed lookup is not remembered.
        DirectoryMaster.CombatAbilityEffect(identifier);
        Assert.Equal(2, Warnings(duel, shown));
        duel.game.AssertLogged("Could not find CombatAbilityEffect");

        // The placeholder is harmless through its none types and its value of 0, not through its
        // chance: it would still apply at 100 with a repeat of 1.
        Assert.Equal(
            (shown, EffectType.none, TargetType.none, Stat.none, 0, 0, 1, 100),
            (
                placeholder.identifier,
                placeholder.abilityEffectType,
                placeholder.abilityTargetType,
                placeholder.affectedStat,
                placeholder.value,
                placeholder.duration,
                placeholder.repeat,
                placeholder.effectApplyChance
            )
        );
        Assert.Null(placeholder.name);
        // Applied without a source, it must neither throw nor change the two statistics noted
        // before.
        albert.AppliedCombatEffect(placeholder, null);
        Assert.Equal(before, (albert.health, albert.accuracyPercentage));
        duel.Play();
    }

    [Fact]
    public void An_empty_effect_is_made_without_a_word_and_a_key_gives_its_tag_forms()
    {
        using var duel = new Duel();

        var directory = Stage.Find<CombatAbilityEffectPermanentDirectory>()!;
        // The log length is noted before the call, so that a warning of any wording from Empty
        // would be seen, not just the known one.
        var logged = duel.game.Host.Logged.Count;
        Assert.Equal("", directory.Empty().identifier);
        Assert.Equal(logged, duel.game.Host.Logged.Count);

        // An effect made from an enum key takes two forms of it: the plain string as identifier
        // and the display string as identifierName.
        var keyed = CombatAbilityEffectDirectory.CreateEmptyCombatAbilityEffect(EffectTag.survivalThirst);
        Assert.Equal(
            (TagSystem.EnumToString(EffectTag.survivalThirst), TagSystem.EnumToDisplayString(EffectTag.survivalThirst)),
            (keyed.identifier, keyed.identifierName)
        );
    }

    [Fact]
    public void A_second_catalogue_of_a_kind_is_refused_and_the_first_keeps_serving()
    {
        using var duel = new Duel();
        var first = Stage.Find<CombatAbilityEffectPermanentDirectory>()!;

        // Adding the component is what sets off the refusal. The second directory still exists as
        // an object but holds no effects, while lookups go on using the first.
        var second = new Node("Spare").Add<CombatAbilityEffectPermanentDirectory>();

        duel.game.AssertLogged("Trying to add a duplicate Directory 'CombatAbilityEffectPermanentDirectory'");
        Assert.False(second.Has("dead"));
        Assert.True(first.Has("dead"));
        Assert.Equal("Dead", DirectoryMaster.CombatAbilityEffect("dead").name);
    }
}
