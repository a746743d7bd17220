namespace Norvane.Combat;

/// <summary>Moves and tints a character's picture over time: how a blow shows.</summary>
public sealed class CharacterGameAction : GameAction
{
    public readonly GameCharacterItem? character;

    public double startAnimationTime;
    public double animationTimeSeconds;

    public Func<double, Vector2>? characterTranslationWithTimeFunc;
    public Node? characterRectTransform;
    public Vector2 characterOriginPosition;

    public Func<double, Color>? characterColorWithTimeFunc;
    public Image? characterImage;
    public Color characterOriginColor;

    public CharacterGameAction(GameCharacterItem? character) => this.character = character;

    public override bool IsValid() =>
        character is { isDead: false }
        && (characterColorWithTimeFunc is not null || characterTranslationWithTimeFunc is not null);

    public CharacterGameAction ModulatePosition(Func<double, Vector2> translationWithTime)
    {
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

    /// <summary>The queue waits as long as the animation runs, unless told otherwise.</summary>
    public CharacterGameAction SetSyncTime(double nextSeconds, double animationSeconds = -1)
    {
        nextTimeSeconds = nextSeconds;
        animationTimeSeconds = animationSeconds == -1 ? nextSeconds : animationSeconds;
        return this;
    }

    /// <summary>The next step starts at once, while this one still animates.</summary>
    public CharacterGameAction SetAsyncTime(double animationSeconds)
    {
        nextTimeSeconds = 0;
        animationTimeSeconds = animationSeconds;
        return this;
    }

    public new CharacterGameAction SetBeginFunc(Action? beginFunc)
    {
        base.SetBeginFunc(beginFunc);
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
        if (characterRectTransform is not null)
            characterRectTransform.AnchoredPosition =
                characterOriginPosition + (characterTranslationWithTimeFunc?.Invoke(elapsed) ?? default);
        if (characterImage is not null)
            characterImage.Color = characterColorWithTimeFunc?.Invoke(elapsed) ?? characterOriginColor;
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
