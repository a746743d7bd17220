namespace Norvane.Ui;

/// <summary>The colour of a highlight: green allows, red refuses, blue offers a target, white follows the pointer.</summary>
public enum BackgroundColor
{
    None = -1,
    Red,
    Green,
    Blue,
    White,
    Black,
    Tan,
}

/// <summary>How a highlight is drawn: as grid squares, as one smooth area, or as an outline.</summary>
public enum BackgroundType
{
    Grid,
    Smooth,
    Border,
}
