namespace Norvane.Space;

// The fight in the current room: the player's choice goes in, the other turns play, and the dead are cleared away.
public partial class RaidManager
{
    /// <summary>Uses an ability item on a character, in the fight when one runs and straight away otherwise.</summary>
    /// <param name="caster">Who uses it, where nobody carries it; by default whoever carries it.</param>
    /// <param name="said">
    /// Words said before those of what it did for one of the crew out of a fight, as where a dose came from.
    /// </param>
    public bool CastAbility(
        GameItem? abilityItemNode,
        GameItem? targetItemNode,
        GameCharacterItem? caster = null,
        Func<string>? said = null
    )
    {
        caster ??= GraphUtils.FindParentType<GameCharacterItem>(abilityItemNode);
        if (caster is null)
        {
            Debug.Log(
                $"? tried to use {abilityItemNode?.GetDisplayName()} on {targetItemNode?.GetDisplayName()}\n"
                    + "Caster is unknown! Currently UseAbility needs a valid caster and target"
            );
            return false;
        }
        if (abilityItemNode is null || targetItemNode is not GameCharacterItem target)
            return false;
        var ability = abilityItemNode.ability;
        var before = (target.health, effects: target.abilityEffects.ConvertAll(effect => effect.id));
        var inAFight = combatMaster is not null;

        var used = combatMaster is { } fight
            ? fight.SetNextAction(caster, ability, target)
            : CombatEntity.UseAbility(
                caster,
                ability,
                target,
                SideOf(playerParty, target),
                SideOf(currentRoom?.npcParty, target)
            );
        if (!used)
            return false;
        // A medic used hers on her bleeding self again and again, and nothing said it did nothing.
        var proficiency = ProficiencyHint.IsProficiency(abilityItemNode);
        if (proficiency)
            SayOfTheirOwnAct(ProficiencyHint.DidNothing(abilityItemNode), ColorPalette.LightCyan);
        UpdateCombat();
        // In a fight too: a stim given to a bleeding marine there left no word on the screen, only a number that
        // floated up and went. The choice has been played by now, so what it did can be told.
        if (!proficiency && target.IsTag("player") && (!inAFight || caster.IsTag("player")))
        {
            if (inAFight)
                crewActsTold++;
            var given = said is null
                ? Given(abilityItemNode, target, before.health, before.effects, by: caster)
                : said() + " " + Given(abilityItemNode, target, before.health, before.effects);
            Banner.Show(
                inAFight ? SayGiven(given) : given,
                ColorPalette.LightYellow,
                about: ((PixelElement)target).rectangle,
                ofTheTurns: inAFight
            );
        }
        return true;
    }

    /// <summary>
    /// What kit used on one of the crew out of a fight did for them. A player dragged a stim onto a wounded member
    /// after a fight, saw it go from the kit and nothing else, and hovered the member to learn whether it had worked.
    /// </summary>
    /// <param name="by">
    /// Who used it, said where it was another: "Green Stim Injector used on Benjamin" in the medic's turn left a player
    /// asking who had. Words said before, as where a dose came from, name the giver already.
    /// </param>
    public static string Given(
        GameItem kit,
        GameCharacterItem target,
        int healthBefore,
        IReadOnlyCollection<int> effectsBefore,
        GameCharacterItem? by = null
    )
    {
        if (kit.effects.Count > 0 && kit.effects.TrueForAll(effect => effect.identifier == "wait"))
            return Waited(target);
        var used =
            by is not null && by != target
                ? $"{by.name} used {kit.GetDisplayName()} on {target.name}"
                : $"{kit.GetDisplayName()} used on {target.name}";
        var added = target
            .abilityEffects.Where(effect => !effect.isInvisible && !effectsBefore.Contains(effect.id))
            .ToList();
        // "with Priority-- for 2 more turns and Dodge++ for 1 more turn" read as a notation: a buff or debuff that
        // moves a figure says which, which way and by how much.
        var moves = added
            .Where(IsBuffOrDebuff)
            .Select(effect => GameCharacterItem.FigureMoves(effect, effect.duration))
            .OfType<string>()
            .ToList();
        var gained = added
            .Where(effect => !IsBuffOrDebuff(effect) || GameCharacterItem.FigureMoves(effect, effect.duration) is null)
            .Select(effect => $"{effect.name} for {effect.duration} more {(effect.duration == 1 ? "turn" : "turns")}")
            .ToList();
        var health = $"{target.health}/{target.maxHealth} health";
        // A dressing takes a bleeding away and adds nothing: "it did nothing" was said of a bleeding it had stopped.
        var stopped = effectsBefore.Count > target.abilityEffects.Count(effect => effectsBefore.Contains(effect.id));
        if (gained.Count == 0 && moves.Count == 0 && target.health == healthBefore)
            return stopped
                ? $"{used}: {(target.IsBleeding() ? "the light bleeding has stopped and a heavier one goes on" : "the bleeding has stopped")}, at {health}."
                : $"{used}, and it did nothing this time: still at {health}.";
        return $"{used}, now at {health}{(gained.Count == 0 ? "" : $", with {Listing.And(gained)}")}."
            + (moves.Count == 0 ? "" : $" {target.name}'s {Listing.And(moves)}.");
    }

    static bool IsBuffOrDebuff(CombatAbilityEffect effect) =>
        effect.abilityEffectType is CombatAbilityEffect.EffectType.buff or CombatAbilityEffect.EffectType.debuff;

    // Waiting was told as a dose that had failed: "Wait used on Daniel, and it did nothing this time".
    public static string Waited(GameCharacterItem member) => member.name + CombatEntity.Waits;

    /// <summary>
    /// Uses kit that serves once, as a grenade, and takes it from the kit. A player saw the grenade's slot empty after
    /// the throw, and only the log said where it had gone: the screen says so.
    /// </summary>
    public bool CastAbilityOnce(GameItem kit, GameItem target)
    {
        var user = GraphUtils.FindParentType<GameCharacterItem>(kit);
        if (!CastAbility(kit, target))
            return false;
        kit.Destroy();
        // Said on its own, the grenade spent gave way at once to what its smoke did to the foe: in a fight it is said
        // among what the throw came to.
        if (user is null)
            return true;
        if (GameMaster.InstanceOrNull?.InCombat() == true && CombatLog.heard is not null)
            TellOfTheirOwnAct(SpentInTheFight(kit, user));
        else
            Banner.Show(Spent(kit, user, target), ColorPalette.LightYellow);
        return true;
    }

    public static string Spent(GameItem kit, GameCharacterItem user, GameItem target) =>
        $"{user.name} used the {kit.GetDisplayName()}{(target == user ? "" : $" on {target.GetDisplayName()}")}: "
        + $"it is spent and gone from {user.name}'s kit.";

    /// <summary>What a throw leaves of the kit, said after the act that names whom it was thrown at.</summary>
    public static string SpentInTheFight(GameItem kit, GameCharacterItem user) =>
        $"The {kit.GetDisplayName()} is spent and gone from {user.name}'s kit.";

    public void UpdateCombat() => UpdateCombat(currentRoom);

    /// <summary>
    /// The end of a fight is checked once the show queued so far has played, so that the last blow is seen before
    /// the room changes. The room of the fight is held on to, because a show with nothing to wait for plays within
    /// this call, before the entry that started the fight has made its room the current one.
    /// </summary>
    void UpdateCombat(Room? fightRoom)
    {
        if (combatMaster is not { } fight)
            return;
        roomOfTheFight = fightRoom;
        fight.Next();
        ClearTheDead(fightRoom);
        ActionQueue.current.Add(new EmptyAction(0).SetBeginFunc(() => EndFightIfOver(fight, fightRoom)));
        // The panel goes on to whoever is up once the turns before theirs have been played: turned at once, it stood
        // on the next member while the foes' turns were still being named over the room.
        ActionQueue.current.Add(new EmptyAction(0).SetBeginFunc(SyncCombatSelectCharacter));
        ActionQueue.current.Next();
    }

    // "Charlotte's Turn" floated over the room while the panel still showed Albert and his kit until the rest of the
    // show had played. The panel goes on to a member as their turn is named, where it is the turn the player plays.
    void ShowTheMemberUp(CombatEntity named)
    {
        TellWhatTheFoesDid(named);
        if (combatMaster is null || named != combatMaster.WhichCurrentPlayer())
            return;
        if (playerParty.Find(named) is { } up && raidScene.currentCharacter != up)
            raidScene.StealCharacterInventory(up);
    }

    public void SyncCombatSelectCharacter()
    {
        if (combatMaster is null)
            return;
        raidScene.RestoreCharacterInventory();
        if (playerParty.Find(combatMaster.WhichCurrentPlayer()) is { } acting)
            raidScene.StealCharacterInventory(acting);
    }

    /// <summary>With the party gone, the view follows a survivor elsewhere, or the voyage is over.</summary>
    public void CheckValidParty()
    {
        if (playerParty.GetCharacterItems().Count > 0)
            return;
        if (GetAllPlayerCharacters().Find(character => !character.isDead) is { } survivor)
        {
            if (FindItemRoom(survivor) is { } room)
                EnterRoom(room);
            return;
        }
        // The log is cleared on the way back to the menu: the end waits until the last death, and whose blow dealt it,
        // has been read on the screen.
        if (combatMaster is null)
        {
            ShowTheRaidsEnd();
            return;
        }
        if (theEndWaitsFor == combatMaster)
            return;
        var lost = theEndWaitsFor = combatMaster;
        Banner.WhenRead(() =>
        {
            // Gone on to another voyage or fight meanwhile, the end of this one is not for it.
            if (lost != combatMaster)
                return;
            theEndWaitsFor = null;
            ShowTheRaidsEnd();
        });
    }

    void ShowTheRaidsEnd() =>
        ShowTheEnd(
            "Everyone in your raid has perished.",
            CauseOfDeath(GetAllPlayerCharacters()),
            GetAllPlayerCharacters()
        );

    /// <summary>Whether the end of the voyage waits for the last words of the fight to be read.</summary>
    public bool TheEndWaits => theEndWaitsFor is not null && theEndWaitsFor == combatMaster;

    CombatMaster? theEndWaitsFor;

    /// <summary>What the end tells of how the crew died, where the game knows it: only thirst leaves a mark.</summary>
    // Cans and snacks from the store's shelves say they quench thirst, but only drinking water counts out here.
    // And water not shared out is not drunk: a crew died "with no drinking water left" beside a bottle of 165 ml.
    public static string? CauseOfDeath(IEnumerable<GameCharacterItem> crew)
    {
        var members = crew.ToList();
        if (!members.Exists(member => member.isDeadLogic && member.currentThirst <= 0))
            return null;
        return WaterLeft(members) ? WaterVessels.ForTheShip(DiedOfThirstBesideWater) : DiedOfThirst;
    }

    static bool WaterLeft(List<GameCharacterItem> crew) =>
        GameMaster.current.shipManager.GetTotalDrinkingWater() > 0
        || crew.Exists(member =>
            GraphUtils
                .FindAllChildrenType<GameItem>(member)
                .Exists(item => item.GetTagInt(LiquidContainerHelper.LIQUID_CONTAINER_CURRENT) > 0)
        );

    public const string DiedOfThirst = "They died of thirst: no one had any drinking water left.";

    public const string DiedOfThirstBesideWater =
        "They died of thirst with water still aboard: the crew drinks only what is shared out, by a double-click on "
        + WaterVessels.Named
        + ".";

    static bool OfThirst(string? cause) =>
        cause is DiedOfThirst or DiedOfThirstBesideWater || cause == WaterVessels.WithoutATank(DiedOfThirstBesideWater);

    public const string TheEndTitle = "Confirmation";

    /// <summary>
    /// In characters, the widest the end's lines are broken at: at the width of every other box they lay in a wide
    /// strip beside the tall card of the crew lost, and left most of the box beside it bare. Narrower, as far as they
    /// still fit beside the card, they fill the panel down to its foot.
    /// </summary>
    const int TheEndWidth = 40;

    /// <summary>The end's one button, which the autoplayer and the tests look for by these words.</summary>
    public const string ToTheMenu = "Recall";

    /// <summary>The last window of a voyage: only its one button, which takes the player back to the mode's menu.</summary>
    /// <param name="lost">The crew it lost, who stand over it; by default those aboard.</param>
    public static void ShowTheEnd(string reason, string? cause = null, IReadOnlyList<GameCharacterItem>? lost = null)
    {
        // The turn that ends the voyage may still bring the ship somewhere, or go back to the event a choice came
        // from; neither may open over the end.
        GameMaster.InstanceOrNull?.isVoyageOver = true;
        Banner.PutAway();
        // "Continue" starts again from the last snapshot, so the end says so rather than seem final, and says what
        // that snapshot holds: a player who read "the ship" was taken aback to find the crew alive.
        if (OfThirst(cause))
            VoyageSnapshot.GoBackBeforeTheThirst();
        var brought = VoyageSnapshot.Exists ? VoyageSnapshot.WhatContinueBrings() : null;
        RichText BrokenAt(int width)
        {
            var text = new RichTextBuilder(width).AddLine(reason, bold: true);
            if (cause is not null)
                text.AddLine(cause);
            // The one button says "Recall" and the words spoke only of "Continue": a player could not tell the two
            // apart, nor what came of pressing the one on offer.
            text.AddLine().AddLine("The end.").AddLine();
            text.AddLine(
                brought is null
                    ? $"\"{ToTheMenu}\" leads back to the voyage's menu."
                    : $"\"{ToTheMenu}\" leads back to the voyage's menu, where {brought}"
            );
            return text.Build();
        }
        OverlayHandler.current.ShowConfirmation(
            TheEndTitle,
            BrokenAt(TheEndWidth),
            showYes: false,
            no: ToTheMenu,
            noAction: () =>
                OverlayHandler.current.FadeBlock(
                    0.2f,
                    0.6f,
                    fadeMiddleAction: () => GameMaster.current.QuitToMenu(),
                    darkness: 1
                ),
            picture: TheEndPicture.CrewLostCardPath,
            brokenAt: (TheEndWidth, BrokenAt)
        );
        TheEndPicture.Show(lost ?? GameMaster.InstanceOrNull?.shipManager.GetCrew() ?? []);
        TheEndPicture.StandOff(StillStanding());
        GameMaster.InstanceOrNull?.raidScene.StandTheProclamation();
    }

    /// <summary>The figures and bars of those still on their feet in the room on show, who won it.</summary>
    static List<Rect> StillStanding() =>
        [
            .. GameMaster
                .InstanceOrNull?.raidManager.currentRoom?.npcParty?.GetCharacterItems()
                .Where(fighter =>
                    !fighter.isDead && !fighter.isCard && fighter.characterBackground.rectangle.ActiveInHierarchy
                )
                .SelectMany(RaidScene.WithItsBars)
                ?? [],
        ];

    /// <summary>
    /// Thirst and bleeding kill outside fights too. The dead leave the party after each raid turn that no fight
    /// plays, or they would walk on into the next fight and keep it from ever being lost. A death shows only once its
    /// step has played, behind whatever the turn showed before it, so the party is looked at after that.
    /// </summary>
    /// <param name="lastOfTheCrewDied">The turn took the last of the crew, wherever they were.</param>
    public void CheckDeathsOutsideFight(bool lastOfTheCrewDied = false)
    {
        if (combatMaster is not null || currentRoom is null)
            return;
        ActionQueue.current.Add(new EmptyAction(0).SetBeginFunc(() => ClearTheDeadOutsideFight(lastOfTheCrewDied)));
        ActionQueue.current.Next();
    }

    void ClearTheDeadOutsideFight(bool lastOfTheCrewDied)
    {
        if (combatMaster is not null || currentRoom is null)
            return;
        var hadMembers = playerParty.GetCharacterItems().Count > 0;
        playerParty.ValidateDeaths();
        if (playerParty.GetCharacterItems().Count > 0)
            return;
        // A party that was empty already (its members gone back aboard) ends the raid only with the last of them.
        if (hadMembers || lastOfTheCrewDied)
            CheckValidParty();
    }

    void EndFightIfOver(CombatMaster fight, Room? fightRoom)
    {
        if (combatMaster != fight)
            return;
        ClearTheDead(fightRoom);
        if (!fight.IsCombatDone())
            return;
        if (playerParty.GetCharacterItems().Count == 0)
            CheckValidParty();
        else if (fightRoom is not null)
        {
            // The floor coming back passes a turn, whose thirst or bleeding took the victory's place before it was
            // read: two players never saw a fight won. What the turn says waits for it.
            SplashTextManager.Instance.TakeAwayAll();
            Banner.ShowHeld(
                LastTurnSaid() + Victory(fightRoom),
                ColorPalette.LightGreen,
                leadsWhatWaits: true,
                ofTheTurns: true
            );
            EnterRoom(fightRoom);
        }
    }

    /// <summary>The room the fight under way is fought in, held from the moment its turns are played.</summary>
    Room? roomOfTheFight;

    /// <summary>The dead of the fight under way leave its line-ups, laid down where they stood, as their death shows.</summary>
    public void LayDownTheDead()
    {
        if (combatMaster is not null)
            ClearTheDead(roomOfTheFight ?? currentRoom);
    }

    void ClearTheDead(Room? fightRoom)
    {
        playerParty.ValidateDeaths(fightRoom);
        fightRoom?.npcParty?.ValidateDeaths(fightRoom);
    }

    static List<CombatEntity> SideOf(GameCharacterRaidInventory? party, GameCharacterItem target) =>
        party is null ? [target] : party.GetCombatEntities();
}
