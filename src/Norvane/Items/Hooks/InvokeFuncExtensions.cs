/*
 * Calls a hook list entry by entry and folds the answers into one, where a plain call of the
 * delegate would keep just the last answer. The InvokeAllReduce overloads differ in their argument
 * count: each packs its arguments into one value and passes it to Fold with a static lambda that
 * unpacks it. Fold does the walk, or hands it to FoldMarked when rules may come from mods. Ask
 * puts the OR reducer on top and returns null for a null list, so that a caller can tell silence
 * from a no.
 */
namespace Norvane.Items;

/// <summary>
/// Evaluates hook lists. Every entry is called, in order, even once the result is settled: entries may count on it.
/// </summary>
public static class InvokeFuncExtensions
{
    /// <summary>
    /// Both answers are in hand before this runs, so the short circuit skips no hook.
    /// </summary>
    public static bool BoolReduceOR(bool a, bool b) => a || b;

    public static bool BoolReduceAND(bool a, bool b) => a && b;

    public static int BoolReduceMax(int a, int b) => Math.Max(a, b);

    public static int BoolReduceMin(int a, int b) => Math.Min(a, b);

    /// <summary>
    /// There is nothing to pass on, so an empty ValueTuple fills the argument place and the lambda
    /// ignores it.
    /// </summary>
    public static TResult InvokeAllReduce<TResult>(this Func<TResult> list, Func<TResult, TResult, TResult> reduce) =>
        Fold(list, default(ValueTuple), static (entry, _) => entry(), reduce);

    public static TResult InvokeAllReduce<T1, TResult>(
        this Func<T1, TResult> list,
        T1 arg1,
        Func<TResult, TResult, TResult> reduce
    ) => Fold(list, arg1, static (entry, arg) => entry(arg), reduce);

    /// <summary>
    /// The tuple is a struct and the lambda captures nothing, so the call needs no closure. The
    /// order in the lambda must follow the parameters: with T1 and T2 of one type, a swap would
    /// still compile.
    /// </summary>
    public static TResult InvokeAllReduce<T1, T2, TResult>(
        this Func<T1, T2, TResult> list,
        T1 arg1,
        T2 arg2,
        Func<TResult, TResult, TResult> reduce
    ) => Fold(list, (arg1, arg2), static (entry, args) => entry(args.arg1, args.arg2), reduce);

    public static TResult InvokeAllReduce<T1, T2, T3, TResult>(
        this Func<T1, T2, T3, TResult> list,
        T1 arg1,
        T2 arg2,
        T3 arg3,
        Func<TResult, TResult, TResult> reduce
    ) => Fold(list, (arg1, arg2, arg3), static (entry, args) => entry(args.arg1, args.arg2, args.arg3), reduce);

    public static TResult InvokeAllReduce<T1, T2, T3, T4, TResult>(
        this Func<T1, T2, T3, T4, TResult> list,
        T1 arg1,
        T2 arg2,
        T3 arg3,
        T4 arg4,
        Func<TResult, TResult, TResult> reduce
    ) =>
        Fold(
            list,
            (arg1, arg2, arg3, arg4),
            static (entry, args) => entry(args.arg1, args.arg2, args.arg3, args.arg4),
            reduce
        );

    public static TResult InvokeAllReduce<T1, T2, T3, T4, T5, TResult>(
        this Func<T1, T2, T3, T4, T5, TResult> list,
        T1 arg1,
        T2 arg2,
        T3 arg3,
        T4 arg4,
        T5 arg5,
        Func<TResult, TResult, TResult> reduce
    ) =>
        Fold(
            list,
            (arg1, arg2, arg3, arg4, arg5),
            static (entry, args) => entry(args.arg1, args.arg2, args.arg3, args.arg4, args.arg5),
            reduce
        );

    public static TResult InvokeAllReduce<T1, T2, T3, T4, T5, T6, TResult>(
        this Func<T1, T2, T3, T4, T5, T6, TResult> list,
        T1 arg1,
        T2 arg2,
        T3 arg3,
        T4 arg4,
        T5 arg5,
        T6 arg6,
        Func<TResult, TResult, TResult> reduce
    ) =>
        Fold(
            list,
            (arg1, arg2, arg3, arg4, arg5, arg6),
            static (entry, args) => entry(args.arg1, args.arg2, args.arg3, args.arg4, args.arg5, args.arg6),
            reduce
        );

    public static TResult InvokeAllReduce<T1, T2, T3, T4, T5, T6, T7, TResult>(
        this Func<T1, T2, T3, T4, T5, T6, T7, TResult> list,
        T1 arg1,
        T2 arg2,
        T3 arg3,
        T4 arg4,
        T5 arg5,
        T6 arg6,
        T7 arg7,
        Func<TResult, TResult, TResult> reduce
    ) =>
        Fold(
            list,
            (arg1, arg2, arg3, arg4, arg5, arg6, arg7),
            static (entry, args) => entry(args.arg1, args.arg2, args.arg3, args.arg4, args.arg5, args.arg6, args.arg7),
            reduce
        );

    public static TResult InvokeAllReduce<T1, T2, T3, T4, T5, T6, T7, T8, TResult>(
        this Func<T1, T2, T3, T4, T5, T6, T7, T8, TResult> list,
        T1 arg1,
        T2 arg2,
        T3 arg3,
        T4 arg4,
        T5 arg5,
        T6 arg6,
        T7 arg7,
        T8 arg8,
        Func<TResult, TResult, TResult> reduce
    ) =>
        Fold(
            list,
            (arg1, arg2, arg3, arg4, arg5, arg6, arg7, arg8),
            static (entry, args) =>
                entry(args.arg1, args.arg2, args.arg3, args.arg4, args.arg5, args.arg6, args.arg7, args.arg8),
            reduce
        );

    /// <summary>Whether any entry says yes. An empty list gives no answer.</summary>
    public static bool? Ask<T1, T2>(this Func<T1, T2, bool>? list, T1 arg1, T2 arg2) =>
        list?.InvokeAllReduce(arg1, arg2, BoolReduceOR);

    /// <inheritdoc cref="Ask{T1, T2}"/>
    public static bool? Ask<T1, T2, T3>(this Func<T1, T2, T3, bool>? list, T1 arg1, T2 arg2, T3 arg3) =>
        list?.InvokeAllReduce(arg1, arg2, arg3, BoolReduceOR);

    /// <inheritdoc cref="Ask{T1, T2}"/>
    public static bool? Ask<T1, T2, T3, T4>(
        this Func<T1, T2, T3, T4, bool>? list,
        T1 arg1,
        T2 arg2,
        T3 arg3,
        T4 arg4
    ) => list?.InvokeAllReduce(arg1, arg2, arg3, arg4, BoolReduceOR);

    // The arguments travel beside a static caller, because gates are asked many times a frame and must not allocate.
    static TResult Fold<TList, TArguments, TResult>(
        TList list,
        TArguments arguments,
        Func<TList, TArguments, TResult> call,
        Func<TResult, TResult, TResult> reduce
    )
        where TList : Delegate
    {
        // The list must not be null, which Ask ensures with its ?. call. A delegate that is not
        // null holds at least one entry, so the first MoveNext needs no test.
        var entries = Delegate.EnumerateInvocationList(list);
        entries.MoveNext();
        if (Mods.ModRunWatch.RulesMayBeMods)
            return FoldMarked(list, entries, arguments, call, reduce);
        // The first answer is the starting value, so no neutral one is needed: -3 and -1 under
        // BoolReduceMax give -1, where a start of 0 would give 0. With one entry, reduce is not
        // called.
        var result = call(entries.Current, arguments);
        while (entries.MoveNext())
            result = reduce(result, call(entries.Current, arguments));
        return result;
    }

    // Once mods run, a mod's rules are walked as that mod's code, whoever asked.
    static TResult FoldMarked<TList, TArguments, TResult>(
        TList list,
        Delegate.InvocationListEnumerator<TList> entries,
        TArguments arguments,
        Func<TList, TArguments, TResult> call,
        Func<TResult, TResult, TResult> reduce
    )
        where TList : Delegate
    {
        var marks = new Mods.ModRunWatch.RuleMarks(list);
        try
        {
            // The enumerator arrives already on its first entry, so a MoveNext here would skip
            // that hook. Meet comes before the call, so that the marks know of the entry by the
            // time it runs.
            marks.Meet(entries.Current);
            var result = call(entries.Current, arguments);
            while (entries.MoveNext())
            {
                marks.Meet(entries.Current);
                // The reducer runs before the next Meet, so it still falls under the entry just
                // called.
                result = reduce(result, call(entries.Current, arguments));
            }
            return result;
        }
        finally
        {
            // Runs after a throwing hook too. The exception itself goes on to the caller, and the
            // entries after that hook are not called.
            marks.Leave();
        }
    }
}
