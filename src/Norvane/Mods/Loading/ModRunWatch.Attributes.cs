using System.Reflection;

namespace Norvane.Mods;

// A mod's attributes are made by whoever reads them, with nothing of the mod's around the call: the patching library
// reads those on every patch a game's method holds each time it builds that method anew, for another mod's patches
// going in or coming out, or for the watch's own; the runtime makes them for anyone who asks. Their constructors and
// the setters their named arguments call are the mod's code, and are taken on as its static constructors are, so that
// one that never comes back, or takes the stack down, is laid at its own mod's door.
public static partial class ModRunWatch
{
    /// <summary>The code of the module's attribute classes that the runtime runs to make one: constructors and setters.</summary>
    static IEnumerable<MethodBase> AttributeMaking(Type[] types, Assembly module, ModManifest manifest)
    {
        foreach (var type in types)
        {
            if (!typeof(Attribute).IsAssignableFrom(type))
                continue;
            var making = type.GetConstructors(Declared & ~BindingFlags.Static)
                .Cast<MethodBase>()
                .Concat(type.GetProperties(Declared).Select(property => property.SetMethod).OfType<MethodInfo>())
                // One that only keeps its arguments comes back at once: taking it on would cost the start.
                .Where(method => !HoldsNothingUp(method, module));
            foreach (var method in making)
            {
                // A generic attribute's code runs as whichever of its kinds the runtime made, which nothing can mark.
                if (type.ContainsGenericParameters)
                {
                    BeyondWatch(manifest);
                    break;
                }
                yield return method;
            }
        }
    }
}
