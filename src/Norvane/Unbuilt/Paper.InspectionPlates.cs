/*
 * Passes guide pages through unchanged: each method hands back the page it was given, so calls can
 * be chained in any order with the same result. The methods are split by kind of goods and by the
 * trait shown, such as marks, colors, seals or conditions.
 */
namespace Norvane.Paper;

/// <summary>The guides' pictures of goods under the magnifier, to be composed from the inspection's own layers.</summary>
public static partial class InspectionPlates
{
    public static PrintedPage CigaretteMarks(PrintedPage page) => page;

    public static PrintedPage CigaretteColors(PrintedPage page) => page;

    public static PrintedPage StampMarks(PrintedPage page) => page;

    public static PrintedPage InjectorStates(PrintedPage page) => page;

    public static PrintedPage HandInterfaces(PrintedPage page) => page;

    public static PrintedPage HandConditions(PrintedPage page) => page;

    public static PrintedPage PlasmaCasings(PrintedPage page) => page;

    public static PrintedPage PlasmaColors(PrintedPage page) => page;

    public static PrintedPage PlasmaSeals(PrintedPage page) => page;

    public static PrintedPage SandwichLogos(PrintedPage page) => page;

    public static PrintedPage SandwichEditions(PrintedPage page) => page;
}
