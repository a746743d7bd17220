/*
 * Shifts and tints the background of a character for a set time. ModulatePosition and
 * ModulateColor each store a function of elapsed seconds together with the node or image it
 * drives, and either may be used alone. AnimationBegin must run before AnimationStep, because
 * steps are worked out from the start time and origins recorded there.
 */
namespace Norvane.Combat;

/// <summary>Moves and tints a character's picture over time: how a blow shows.</summary>
public sealed class CharacterGameAction : AnimatedGameAction<CharacterGameAction>
{
    public readonly GameCharacterItem? character;

    public Func<double, Vector2>? characterTranslationWithTimeFunc;
    public Node? characterRectTransform;
    public Vector2 characterOriginPosition;

    public Func<double, Color>? characterColorWithTimeFunc;
    public Image? characterImage;
    public Color characterOriginColor;

    public CharacterGameAction(GameCharacterItem? character) => this.character = character;

    /// <summary>
    /// A step whose character has died, or that has neither function set, is dropped when it
    /// reaches the head of the queue.
    /// </summary>
    public override bool IsValid() =>
        character is { isDead: false }
        && (characterColorWithTimeFunc is not null || characterTranslationWithTimeFunc is not null);

    public CharacterGameAction ModulatePosition(Func<double, Vector2> translationWithTime)
    {
        // With no character nothing is stored, so IsValid stays false while calls can still be
        // chained.
        if (character is null)
            return this;
        characterTranslationWithTimeFunc = translationWithTime;
        characterRectTransform = character.background.rectangle;
        return this;
    }

    public CharacterGameAction ModulateColor(Func<double, Color> colorWithTime)
    {
        if (character is null)
            return this;
        characterColorWithTimeFunc = colorWithTime;
        characterImage = character.background.image;
        return this;
    }

    public override void AnimationBegin(double currentTime)
    {
        startAnimationTime = currentTime;
        if (characterRectTransform is not null)
            characterOriginPosition = characterRectTransform.AnchoredPosition;
        if (characterImage is not null)
            characterOriginColor = characterImage.Color;
    }

    public override bool AnimationStep(double currentTime)
    {
        var elapsed = currentTime - startAnimationTime;
        // The offset is added to the recorded origin, not to the present position, so shifts do
        // not pile up from frame to frame.
        if (characterRectTransform is not null)
            characterRectTransform.AnchoredPosition =
                characterOriginPosition + (characterTranslationWithTimeFunc?.Invoke(elapsed) ?? default);
        if (characterImage is not null)
            characterImage.Color = characterColorWithTimeFunc?.Invoke(elapsed) ?? characterOriginColor;
        // Begun at 10 with 0.5 seconds to run, this gives true at 10.2 and false at 10.5.
        return currentTime < startAnimationTime + animationTimeSeconds;
    }

    public override void AnimationEnd(double currentTime)
    {
        if (characterRectTransform is not null)
            characterRectTransform.AnchoredPosition = characterOriginPosition;
        if (characterImage is not null)
            characterImage.Color = Color.White;
    }
}
