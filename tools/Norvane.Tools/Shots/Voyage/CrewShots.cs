/*
 * Stages one hold with seven characters and yields a name at each state to be pictured: the cards,
 * one member's two windows, a tooltip, a standing figure. The stages share the same room and
 * people, so each one first closes or moves away from what the one before left on the screen.
 */
namespace Norvane.Tools;

/// <summary>Crew members as the voyage shows them: cards in a hold, a standing figure, their windows and tooltip.</summary>
internal static class CrewShots
{
    [Shot("ui-crew-card")]
    private static IEnumerable<string> Cards(GameSession game)
    {
        var room = new Stockroom(game);
        // The directories join a node and one step passes before DirectoryMaster is asked for
        // anyone by name.
        new Node("Crew")
            .Add<CombatAbilityEffectPermanentDirectory>()
            .Node.Add<PerkDirectory>()
            .Node.Add<NpcCharacterItemDirectory>()
            .Node.Add<PlayerCharacterItemDirectory>();
        game.Step();

        var (daniel, raider, trader, corpse) = (
            DirectoryMaster.CharacterItem("daniel"),
            DirectoryMaster.CharacterItem("raider_marine"),
            DirectoryMaster.CharacterItem("merchant"),
            DirectoryMaster.CharacterItem("raider_scav")
        );
        var others = new[] { "albert", "charlotte", "benjamin" }.Select(DirectoryMaster.CharacterItem).ToList();
        (daniel.health, daniel.currentMorale, daniel.currentThirst) = (64, 15, 420);
        // Runs once the thirst is set to 420, so that the check goes by the new value.
        Survival.CheckSurvivalEffect(daniel);
        raider.health = 12;
        corpse.health = 0;
        foreach (var character in new[] { daniel, raider, trader, corpse }.Concat(others))
        {
            GraphUtils.TryAcceptAll(room.Stock, character);
            character.Validate();
        }
        game.Step();
        yield return "hold";

        daniel.contentWindow!.Show().handler.MoveTo(40, -40);
        daniel.examineWindow!.Show().handler.MoveTo(40, -190);
        game.Step();
        yield return "windows";

        // Both windows close first, so that neither lies over the slot about to be hovered.
        daniel.contentWindow.Hide();
        daniel.examineWindow.Hide();
        game.Hover(Stockroom.At(room.Stock, 2, 2));
        yield return "tooltip";

        game.MoveTo(new Vector2(4, 4));
        raider.Uncard();
        raider.Validate();
        game.Step();
        yield return "figure";
    }
}
