/*
 * Builds the starting crew as nested calls that run from the inside out: Item looks up each piece
 * of kit, Holding fills a container with such pieces, and Crew makes the character and stows the
 * lot. A name that cannot be found travels outwards as null and is dropped by whichever call
 * receives it.
 */
namespace Norvane.Space;

// The four who can sign on, each with the kit they bring aboard.
public sealed partial class MenuManager
{
    /// <summary>
    /// Makes new characters and kit at each call. GameMaster must exist by then, or voyage-only
    /// goods such as glock_receiver2 are left out.
    /// </summary>
    public List<GameItem> GetDefaultCharacters() =>
        [
            Crew(
                "albert",
                OrganHelper.EquipHumanoidWithDefaultOrgan,
                Item("combat_knife"),
                Holding("stun_baton", Item("energy_credit")),
                Item("flashbang_grenade"),
                Item("smoke_grenade"),
                Item("retaliate"),
                Item("diversion_item_ability"),
                Item("backpack_small"),
                Item("tactical_proficiency")
            ),
            Crew(
                "benjamin",
                body: null,
                Item("glock_receiver2"),
                Holding("energy_hand_canon", Item("energy_credit")),
                Holding("mirage_generator", Item("energy_credit")),
                Item("green_injector"),
                Item("backpack_small_modular"),
                Item("technical_proficiency")
            ),
            Crew(
                "charlotte",
                body: null,
                Item("glock_receiver"),
                Item("turquoise_injector"),
                Item("green_injector"),
                Item("hemostatic_bandage_item"),
                Holding(
                    "satchel",
                    Item("hemostatic_bandage_item"),
                    Item("hemostatic_bandage_item"),
                    Item("blue_injector"),
                    Item("smelling_salt")
                ),
                Item("medical_proficiency"),
                Item("medical_assist_item_ability"),
                Item("brace_item_ability")
            ),
            Crew(
                "daniel",
                body: null,
                Item("smoke_grenade"),
                Item("green_injector"),
                Item("armor_lining"),
                Item("overwatch"),
                Item("mark_item_ability"),
                Item("backpack_small")
            ),
        ];

    /// <summary>Kit that no catalogue makes is not brought: a nameless stand-in is no kit.</summary>
    static GameCharacterItem Crew(string identifier, Action<GameCharacterItem>? body, params GameItem?[] kit)
    {
        var character = DirectoryMaster.CharacterItem(identifier);
        // OfType passes over the nulls, and the rest is offered in the order written.
        foreach (var item in kit.OfType<GameItem>())
            GraphUtils.TryAcceptAll(character, item);
        // Runs once the kit is stowed; only Albert passes a body step.
        body?.Invoke(character);
        character.isPlayerControlled = true;
        GraphUtils.TryAcceptAll(character, DirectoryMaster.Item("wait", isOwned: true));
        return character;
    }

    /// <summary>
    /// The null from Found is what Crew and Holding filter on.
    /// </summary>
    static GameItem? Item(string identifier) =>
        AbilityHint.Explain(ProficiencyHint.Explain(VoyageGoods.Found(identifier)));

    /// <summary>
    /// The contents are made before this runs. If "stun_baton" were unknown, its energy_credit
    /// would already exist with nowhere to go, so it is destroyed and null is returned.
    /// </summary>
    static GameItem? Holding(string identifier, params GameItem?[] contents)
    {
        var holder = Item(identifier);
        foreach (var item in contents.OfType<GameItem>())
            if (holder is null)
                item.Destroy();
            else
                GraphUtils.TryAcceptAll(holder, item);
        return holder;
    }
}
