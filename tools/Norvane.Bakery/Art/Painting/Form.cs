namespace Norvane.Bakery.Art;

/// <summary>How a shape takes the light, which comes from the upper left. Recipes spell these in lower case.</summary>
enum Form
{
    Flat,

    /// <summary>Printed on what lies beneath, whose shading it keeps: a label round a bottle.</summary>
    Wrap,
    Pit,
    Box,

    /// <summary>An upright cylinder.</summary>
    Cyl,

    /// <summary>A cylinder on its side.</summary>
    Lying,
    Ball,
    Soft,

    /// <summary>Any outline, blown up like a cushion.</summary>
    Puff,

    /// <summary>Strongest in the middle, dithered away to nothing at the rim.</summary>
    Glow,

    /// <summary>Strongest at the bottom, dithered away upwards; and likewise the other three.</summary>
    FadeUp,
    FadeDown,
    FadeLeft,
    FadeRight,
}
