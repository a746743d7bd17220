using Mono.Cecil;

namespace Norvane.Mods;

public static partial class ModScanner
{
    /// <summary>Far more classes than any compiler stacks one on another: no climb to a class's bases goes further.</summary>
    public const int MostBases = 64;

    /// <summary>
    /// The class and the classes it derives from, nearest first, as far as they can be read and at most
    /// <see cref="MostBases"/> of them. The look for knots keeps out modules whose bases lead back round; this keeps
    /// every climb of the check's from running on past whatever it still meets.
    /// </summary>
    static IEnumerable<TypeDefinition> ClassAndBases(TypeDefinition? type)
    {
        for (var climbed = 0; type is not null && climbed < MostBases; climbed++)
        {
            yield return type;
            type = type.BaseType is { } parent ? SafeResolveType(parent) : null;
        }
    }
}
