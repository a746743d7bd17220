using static Norvane.Combat.CharacterItemDirectory.Allegiance;

namespace Norvane.Combat;

/// <summary>The four who can sign on with the player's ship. They follow orders, so none has a behaviour.</summary>
public sealed class PlayerCharacterItemDirectory : CharacterItemDirectory
{
    static DirectoryCombatEntity Fighters => DirectoryCombatEntity.Instance;

    public override void InitDirectory()
    {
        Add("albert", () => Fighters.CreateTrooper("Albert", Player, null));
        Add("benjamin", () => Fighters.CreateCombatTechnician("Benjamin", Player, null));
        Add("charlotte", () => Fighters.CreateCombatMedic("Charlotte", Player, null));
        Add("daniel", () => Fighters.CreateMarine("Daniel", Player, null));
    }
}
