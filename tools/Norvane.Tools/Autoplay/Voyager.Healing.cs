using EffectType = Norvane.Combat.CombatAbilityEffect.EffectType;

namespace Norvane.Tools;

// Healing: the party tends its hurt with what it carries, as the game offers it to a player: the item is picked
// from the kit that shows and the hurt one's figure is clicked. In a fight a badly hurt ally comes before the enemy;
// out of one, anyone short of three quarters of their health or bleeding is seen to before the party walks on.
public sealed partial class Voyager
{
    /// <summary>Below this share of their health, an ally in a fight is tended before anyone is attacked.</summary>
    private const double BadlyHurt = 0.5;

    /// <summary>Below this share of their health, a member is tended between rooms.</summary>
    private const double Hurt = 0.75;

    static bool Heals(GameItem item) =>
        item.effects.Any(effect =>
            effect.abilityEffectType is EffectType.heal or EffectType.overtimeHeal
            || effect.identifier?.StartsWith("bandage", StringComparison.Ordinal) == true
        );

    static bool Bleeding(GameCharacterItem member) =>
        member.abilityEffects.Any(effect => effect.abilityEffectType == EffectType.bleeding);

    static bool NeedsCare(GameCharacterItem member, double below) =>
        !member.isDeadLogic && (member.health < member.maxHealth * below || Bleeding(member));

    /// <summary>The most hurt of the party whom the remedy can be given to, when anyone needs care.</summary>
    static GameCharacterItem? Patient(List<GameCharacterItem> party, GameItem remedy) =>
        party.Where(member => NeedsCare(member, Hurt) && remedy.IsUsableOn(member)).MinBy(member => member.health);

    /// <summary>Uses one healing item on the most hurt of the party. False when nobody needs it or nothing will do.</summary>
    bool TendTheHurt()
    {
        var party = Raid.playerParty.GetCharacterItems();
        var hurt = party.Where(member => NeedsCare(member, Hurt)).OrderBy(member => member.health).ToList();
        foreach (var patient in hurt)
        foreach (var holder in party.Where(member => !member.isDeadLogic))
        {
            var remedy = Carried(holder).Where(Heals).FirstOrDefault(item => item.IsUsableOn(patient));
            if (remedy is null)
                continue;
            Select(holder);
            OpenBagOf(holder, remedy);
            if (!CanClickItem(remedy) || !game.CanClick(FigureOf(patient)))
                continue;
            var before = (patient.health, patient.abilityEffects.Count);
            var name = remedy.name;
            game.Click(GameSession.PictureOf(remedy));
            game.Click(FigureOf(patient));
            game.Step(2);
            if ((patient.health, patient.abilityEffects.Count) != before || remedy.IsGone())
            {
                player.Note($"{holder.name} uses {name} on {patient.name} ({patient.health}/{patient.maxHealth})");
                return true;
            }
            LetGo();
        }
        return false;
    }

    /// <summary>
    /// Puts down an item still held for use after it did nothing, by the right button. That button also opens an
    /// item's menu under the pointer, which stays while the pointer is over it: the pointer moves off to the top bar.
    /// </summary>
    void LetGo()
    {
        if (ItemSelectHandler.current?.currentItem is null)
            return;
        game.RightClick(Screen.topBarWindow.handler.Node);
        game.MoveTo(Screen.topBarWindow.handler.Node);
        game.Step(2);
    }

    /// <summary>How urgent a fighter's move is: healing an ally who is badly hurt, then striking a foe, then the rest.</summary>
    static int Urgency(GameItem ability, GameCharacterItem target, List<GameCharacterItem> enemies) =>
        Heals(ability) && !enemies.Contains(target) && NeedsCare(target, BadlyHurt) ? 0
        : enemies.Contains(target) && !Heals(ability) ? 1
        : 2;
}
