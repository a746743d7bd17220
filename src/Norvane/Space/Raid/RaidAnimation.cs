namespace Norvane.Space;

/// <summary>Small animations of abilities on the characters of a raid. A fight's own visuals play on the action queue.</summary>
public static class RaidAnimation
{
    const float StepSeconds = 0.01f;
    const int HeldSteps = 50;
    const int LastStep = 150;

    /// <summary>The ability's picture slides over to its caster and fades there.</summary>
    public static void AnimateCastingAbility(GameItem? caster, GameItemElement? abilityItem, Action? callback)
    {
        if (caster is not GameItemElement { } from || abilityItem is null)
            return;
        abilityItem.ToggleFakeBackground(true, opacity: 1, lightness: 1);
        abilityItem.fakeMiddle.rectangle.Pivot = new Vector2(0.2f, 0.5f);
        var target = from.GetCenteredPosition();
        abilityItem.SetCenteredPosition(target.X, target.Y);
        abilityItem.fakeBackground.StartRoutine(FadeItem(abilityItem, callback));
    }

    /// <summary>Held for half a second, then gone over a second, so it lasts at least a second and a half.</summary>
    public static IEnumerator<Wait> FadeItem(GameItemElement element, Action? callback)
    {
        var opacity = 1f;
        for (var step = 1; step <= LastStep; step++)
        {
            if (step > HeldSteps)
            {
                opacity -= 0.01f;
                element.ToggleFakeBackground(true, opacity, lightness: 1);
            }
            if (step == LastStep)
            {
                element.ToggleFakeBackground(false, opacity, lightness: 1);
                callback?.Invoke();
                yield break;
            }
            yield return Wait.Seconds(StepSeconds);
        }
    }

    public static void AnimateReceivingAbility(GameItem? receiver, GameItem? abilityItem) { }

    public static void AnimateReceivingEffect(GameItem? receiver, CombatAbilityEffect? effect) { }

    public static void AnimateDeath(GameItem? receiver) { }
}
