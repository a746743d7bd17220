namespace Norvane.Combat;

/// <summary>One side of a fight, in the order its members joined.</summary>
public sealed partial class CombatParty(bool isPlayerTeam)
{
    public readonly List<CombatEntity> list = [];

    public bool isPlayerTeam = isPlayerTeam;

    public void AddMember(CombatEntity entity)
    {
        entity.isPlayerControlled = isPlayerTeam;
        list.Add(entity);
    }

    public CombatEntity? RemoveMember(CombatEntity entity) => list.Remove(entity) ? entity : null;

    public bool IsPartyWiped() => list.Count == 0;

    /// <summary>Sees a wipe before the death steps have played.</summary>
    public bool IsPartyWipedLogic() => list.TrueForAll(CombatManager.IsDeadLogic);

    public bool IsPartyTurnFinished() => list.Sum(member => member.action) == 0;

    /// <summary>The living member with action points and the highest reaction; the earlier one among equals.</summary>
    public CombatEntity? GetNextPlayingEntity()
    {
        CombatEntity? best = null;
        foreach (var member in list)
            if (
                member.action >= 1
                && !CombatManager.IsDeadLogic(member)
                && (best is null || member.reaction > best.reaction)
            )
                best = member;
        return best;
    }

    public void ResetEntitiesAction() => list.ForEach(member => member.resetCurrentAction());

    public void AfterBattleCleanUp()
    {
        foreach (var member in list)
            (member as GameCharacterItem)?.CleanUpProficiency();
    }
}
