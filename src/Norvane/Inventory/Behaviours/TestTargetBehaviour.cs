namespace Norvane.Inventory;

/// <summary>The smallest working behaviour: a melee weapon used on a character tickles them.</summary>
public class TestTargetBehaviour : ItemTargetBehaviour
{
    public override bool? CanTarget(GameItem source, GameItem target) =>
        source.IsTag(MeleeWeaponItemDirectory.MELEE_WEAPON_TAG) && target is GameCharacterItem;

    public override bool? OnTarget(GameItem source, GameItem target)
    {
        OverlayHandler.current.AppendLog($"{source.name} tickles {target.name}!");
        return true;
    }

    public override string? TargetTooltip(GameItem source, GameItem target) =>
        $"Use {source.name} to tickle {target.name}";
}
