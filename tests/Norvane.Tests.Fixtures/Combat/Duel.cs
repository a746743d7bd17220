/*
 * Sets up a small game in which a test can fight a battle and watch its outcome. The constructor
 * launches the game and seeds its chances; Fighter, Knife and Ability then make the combatants and
 * their means, and Fight puts them into a battle held by the root. Act gives one order and plays
 * out what follows through Play, which steps the game until the action queue is idle. The static
 * helpers reach the root through GameMaster.current, so a Duel has to be constructed before Fight
 * is called.
 */
using Norvane.Combat;
using Norvane.Space;
using EffectType = Norvane.Combat.CombatAbilityEffect.EffectType;
using TargetType = Norvane.Combat.CombatAbilityEffect.TargetType;

namespace Norvane.Tests.Combat;

/// <summary>A bare stage for fights: the voyage's root, a few effects and fighters with a knife each.</summary>
public sealed class Duel : IDisposable
{
    public readonly TestGame game;

    /// <summary>Each frame passes this much game time, so that every wait of the show ends on the next frame.</summary>
    const float Hurried = 1000;

    /// <param name="paced">Whether game time passes as on the player's screen.</param>
    public Duel(int seed = 1, bool paced = false)
    {
        game = new TestGame(seed);
        game.Launch(() =>
        {
            PixelStage.Build();
            new Node("Voyage")
                .Add<GameMaster>()
                .Node.Add<DuelEffects>()
                .Node.Add<CombatAbilityEffectPermanentDirectory>();
        });
        // Set after the launch, so the launch itself is not hurried.
        if (!paced)
            Time.Scale = Hurried;
        // Combat draws on a random source of its own, so it gets the seed too; without this, equal
        // seeds could give different fights.
        CombatManager.Instance.random = new Random(seed);
    }

    public static GameMaster Root => GameMaster.current;

    /// <summary>
    /// Health and its maximum are set together, so a fighter starts unhurt. The identifier is the
    /// name in lower case, so two fighters of one name share it.
    /// </summary>
    public static GameCharacterItem Fighter(string name, int reaction = 10, int health = 100, int damage = 10)
    {
        var fighter = CharacterItemDirectory.CreateEmptyCharacterItem(name.ToLowerInvariant());
        fighter.name = name;
        fighter.reaction = reaction;
        fighter.health = fighter.maxHealth = health;
        fighter.accuracyPercentage = 200;
        GraphUtils.TryAcceptAll(fighter.primaryWeaponSlot, Knife(damage));
        return fighter;
    }

    public static GameItem Knife(int damage)
    {
        var knife = ItemDirectory.CreateEmptyItem("knife");
        knife.name = "Knife";
        // Damage is given as a positive number and stored negated: 25 becomes -25. The knife
        // carries this effect itself, while the "cut" in DuelEffects stays at -10 whatever damage
        // is asked for here.
        knife.effects = [new CombatAbilityEffect("cut", value: -damage, duration: 0, EffectType.attack)];
        return knife;
    }

    public static GameItem Ability(string name, params CombatAbilityEffect[] effects)
    {
        var ability = ItemDirectory.CreateEmptyItem(name.ToLowerInvariant());
        ability.name = name;
        ability.effects = [.. effects];
        return ability;
    }

    /// <summary>Starts a fight as the raid manager does, with its handle where the root looks for it.</summary>
    public static CombatMaster Fight(IEnumerable<GameCharacterItem> crew, IEnumerable<GameCharacterItem> foes)
    {
        var master = new CombatMaster([.. crew], [.. foes]);
        // The root holds one fight at a time: a second call replaces the handle of the first.
        Root.raidManager.combatMaster = master;
        return master;
    }

    /// <summary>Plays the queued show to its end.</summary>
    public void Play()
    {
        // The first action has to be started by hand; the loop then only steps frames.
        ActionQueue.current.Next();
        // The last action leaves the queue empty while it is still running, so the lock is checked
        // as well as what is waiting.
        for (var frames = 0; ActionQueue.current.locked || ActionQueue.current.HasNext(); frames++)
        {
            // Checked before each step, so 100000 frames may pass before a show that never
            // finishes fails the test instead of hanging it.
            Assert.True(frames < 100000, "The show never ends.");
            game.Step();
        }
    }

    /// <summary>Plays the player's action and everything that follows it.</summary>
    public void Act(CombatMaster fight, GameCharacterItem caster, CombatEntity target)
    {
        // The caster needs a weapon, since its ability is taken from there. An order that the
        // fight refuses fails here, before anything is played.
        Assert.True(fight.SetNextAction(caster, caster.GetEntityWeaponAbility()!, target));
        fight.Next();
        Play();
    }

    public void Dispose() => game.Dispose();

    sealed class DuelEffects : CombatAbilityEffectDirectory
    {
        public override void InitDirectory()
        {
            // Entries are factories and not finished effects, so an effect built for one fighter
            // need not be shared with another.
            Add("cut", () => new CombatAbilityEffect("cut", value: -10, duration: 0, EffectType.attack));
            Add("focus", () =>
                new CombatAbilityEffect(
                    "focus",
                    value: 10,
                    duration: 2,
                    EffectType.buff,
                    TargetType.self,
                    CombatEntity.EffectType.accuracyPercentage
                )
            );
            // Daze changes no stat and has a value of 0: its type and its duration are what make
            // it work.
            Add("daze", () =>
                new CombatAbilityEffect(
                    "daze",
                    value: 0,
                    duration: 1,
                    EffectType.stun,
                    affectedStat: CombatEntity.EffectType.none
                )
            );
            // The value is five times the 100 health that Fighter gives by default.
            Add("wound", () =>
                new CombatAbilityEffect(
                    "wound",
                    value: -500,
                    duration: 3,
                    EffectType.overtimeAttack,
                    affectedStat: CombatEntity.EffectType.health
                )
            );
            Add("watch", () =>
                new CombatAbilityEffect(
                    "watch",
                    value: 0,
                    duration: 2,
                    EffectType.setOverwatch,
                    TargetType.self,
                    CombatEntity.EffectType.none
                )
            );
        }
    }
}
