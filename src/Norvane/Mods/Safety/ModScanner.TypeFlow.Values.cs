using Mono.Cecil;

namespace Norvane.Mods;

public static partial class ModScanner
{
    public sealed partial class TypeFlow
    {
        // What a place on the stack holds is one of a few kinds of value: a typed one, one boxed from a value type, the
        // null reference, the address of a method, a plain number, or, past what a join is worth telling apart, a value
        // of many kinds that fits no place but an object.
        enum Kind
        {
            Null,
            Value,
            Boxed,
            Method,
            Number,
            Many,
        }

        sealed class Atom : IEquatable<Atom>
        {
            public static readonly Atom Null = new(Kind.Null, null, null, "");
            public static readonly Atom Number = new(Kind.Number, null, null, "");
            public static readonly Atom Many = new(Kind.Many, null, null, "");

            readonly string key;

            Atom(Kind kind, TypeReference? type, MethodReference? method, string key)
            {
                Kind = kind;
                Type = type;
                Method = method;
                this.key = key;
            }

            public Kind Kind { get; }
            public TypeReference? Type { get; }
            public MethodReference? Method { get; }

            public static Atom Value(TypeReference type, TypeFlow flow)
            {
                var plain = Strip(type);
                return new(Kind.Value, plain, null, flow.Key(plain));
            }

            public static Atom Boxed(TypeReference type, TypeFlow flow)
            {
                var plain = Strip(type);
                return new(Kind.Boxed, plain, null, flow.Key(plain));
            }

            public static Atom Pointing(MethodReference method) => new(Kind.Method, null, method, method.FullName);

            public bool Equals(Atom? other) => other is not null && other.Kind == Kind && other.key == key;

            public override bool Equals(object? obj) => Equals(obj as Atom);

            public override int GetHashCode() => HashCode.Combine(Kind, key);

            public override string ToString() =>
                Kind switch
                {
                    Kind.Null => "null",
                    Kind.Number => "a number",
                    Kind.Many => "a value of many kinds",
                    Kind.Method => "the address of " + Method!.FullName,
                    Kind.Boxed => "a boxed " + Type!.FullName,
                    _ => Type!.FullName,
                };
        }

        // The values a place on the stack may hold where control arrives from every path.
        sealed class Slot(Atom[] atoms)
        {
            const int MostTold = 8;

            public Atom[] Atoms => atoms;
            public int Count => atoms.Length;

            public static Slot Of(Atom atom) => new([atom]);

            public Slot With(Slot other)
            {
                if (other.Atoms.All(atoms.Contains) || atoms.Contains(Atom.Many))
                    return this;
                if (other.Atoms.Contains(Atom.Many))
                    return other;
                var union = atoms.Union(other.Atoms).ToArray();
                return union.Length > MostTold ? new([Atom.Many]) : new(union);
            }
        }
    }
}
