using System.Globalization;

namespace Norvane.Bakery.Art;

enum PaintKind
{
    /// <summary>A tone of a material, or of the ramp around a plain colour.</summary>
    Material,

    /// <summary>Lightens or darkens what is there already.</summary>
    Shift,
    Erase,

    /// <summary>Paints nothing: the shape only serves to clip others.</summary>
    None,
}

/// <summary>What a shape is filled with.</summary>
readonly record struct Paint(PaintKind Kind, string Material = "", int Tone = 0)
{
    public static readonly Paint Ink = new(PaintKind.Material, "#170B2E", Ramp.MiddleTone);
    public static readonly Paint Erase = new(PaintKind.Erase);

    public static Paint Shift(int tones) => new(PaintKind.Shift, Tone: tones);

    /// <summary><c>steel</c>, <c>steel3</c>, <c>#D1C8A5</c>, <c>ink</c>, <c>+1</c>, <c>erase</c> or <c>none</c>.</summary>
    public static bool Read(string word, out Paint paint)
    {
        Paint? read = word switch
        {
            "ink" => Ink,
            "erase" => Erase,
            "none" => new Paint(PaintKind.None),
            ['+' or '-', >= '1' and <= '4'] => Shift(int.Parse(word)),
            ['#', _, _, _, _, _, _] when uint.TryParse(word.AsSpan(1), NumberStyles.HexNumber, null, out _) =>
                new Paint(PaintKind.Material, word, Ramp.MiddleTone),
            [_, .., >= '0' and <= '4'] when IsMaterialName(word[..^1]) => new Paint(
                PaintKind.Material,
                word[..^1],
                word[^1] - '0'
            ),
            _ when IsMaterialName(word) => new Paint(PaintKind.Material, word, Ramp.MiddleTone),
            _ => null,
        };
        paint = read.GetValueOrDefault();
        return read.HasValue;
    }

    /// <summary>A name holds no digit, so that a digit after it is always a tone.</summary>
    public static bool IsMaterialName(string word) =>
        word.Length > 1 && word.All(c => char.IsAsciiLetterLower(c) || c == '_');
}
