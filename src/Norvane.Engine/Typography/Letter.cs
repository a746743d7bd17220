namespace Norvane.Engine.Typography;

/// <summary>One character or inline sprite of a text, with what the tags around it made of it.</summary>
readonly record struct Letter(int Code, int Source)
{
    /// <summary>Stands for an inline sprite in plain text.</summary>
    public const int SpriteCode = '\uFFFC';

    public TextStyle Style { get; init; }
    public Color? Color { get; init; }
    public Length Size { get; init; } = Length.Whole;
    public Length Indent { get; init; }

    /// <summary>Within an indent that hangs: lines it goes on to begin where its first letter stood.</summary>
    public bool Hangs { get; init; }
    public string? Link { get; init; }
    public Sprite? Sprite { get; init; }
    public bool TintsSprite { get; init; }

    public bool IsBlank => Code is ' ' or '\t' or '\n' or '\u200B';
}

/// <summary>A measure in a tag: a share of some whole, plus units.</summary>
readonly record struct Length(float Share, float Units)
{
    public static Length Whole => new(1, 0);

    public float Of(float whole) => Share * whole + Units;
}
