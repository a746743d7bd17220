using System.Reflection;

namespace Norvane.Mods;

// The game keeps lists of rules on its items and inventories, and walks them inside whatever code asked the question.
// A mod may put anything into such a list, its own rules or the game's and the runtime's methods as many times over as
// it likes: these carry no mark of their own, and a walk that holds the frame up would be laid at the door of the code
// that asked. Each mod's rules, and the delegates its code made of methods not its own, are walked under that mod's
// mark; a delegate of the same method that the game or another mod made is not this mod's. A rule of nobody's (the
// game's own) is walked under no mod's: its time is that of the code that asked, not of a mod whose quick rule happened
// to stand before it.
public static partial class ModRunWatch
{
    /// <summary>Whether a list of rules may hold a mod's: never before the first mod's module loads.</summary>
    internal static bool RulesMayBeMods => loadedBeforeMods is not null;

    /// <summary>The marks of one walk of a list of rules, as it meets each rule.</summary>
    internal struct RuleMarks(Delegate list)
    {
        // The mod whose code put the walked list together: it asks the rules in it that no one mod put in.
        readonly ModManifest? builder = BuiltBy(list);
        ModManifest? mod;
        Entered entered;

        // Whether the mark walked under now is for rules the mod itself put into the list.
        bool ownMark;

        /// <summary>
        /// The walk is about to call this rule: a mod's other than the one it walks as now is entered, and one of
        /// nobody's leaves the mark it walked under.
        /// </summary>
        public void Meet(Delegate rule)
        {
            if (KeptBy(rule) is not { } owner)
            {
                Leave();
                return;
            }
            // A list the mod's own code put its rules into is that mod's to answer for, entry after entry. Otherwise
            // each entry is an ask of its own, even one of the mod the walk is in already: a list holding one quick
            // rule many times is asked as many times.
            // A rule another mod's code put into the list is asked by that mod, whoever's code walks it.
            var putter = PutInBy(rule) ?? builder ?? PutInUnseenBy(owner);
            var ownList = putter is not null && ModStartWatch.IdOf(putter) == ModStartWatch.IdOf(owner);
            if (ownList && ReferenceEquals(owner, mod) && ownMark)
                return;
            Leave();
            entered = EnterCode(owner, putInTheWay: true, asked: !ownList, askedBy: putter);
            (mod, ownMark) = (owner, ownList);
        }

        /// <summary>The walk is over, or goes on as another mod's.</summary>
        public void Leave()
        {
            if (mod is null)
                return;
            mod = null;
            LeaveCode(entered);
        }
    }

    // Asked for each rule of every walk and each listener raised once mods run, most of them the game's own: answered
    // from what was looked up the first time, with nothing made.
    static readonly Func<Assembly, ModManifest?> gatedManifestOf = ModLoader.GatedManifestOf;
    static readonly Func<MethodInfo, ModManifest[]> handingOverOf = HandingOver;
}
