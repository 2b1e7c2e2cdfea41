/*
 * Reads a compiled assembly with Mono.Cecil and reduces it to pairs of full type names, so
 * layering tests can check the direction of references. Edges walks each type's base, interfaces,
 * members and method bodies, and its local Add filters what it meets down to game types other than
 * the source itself. Folder then turns either end of a pair into the folder name that gets ranked.
 * Nothing is kept between calls.
 */
using Mono.Cecil;
using Mono.Cecil.Cil;

namespace BubbleGrove.Tests.Architecture;

/// <summary>The type-to-type references of the game assembly, read from its metadata and method bodies.</summary>
internal static class FolderDependencies
{
    private const string Root = "BubbleGrove.Game.";

    /// <summary>Every (from, to) pair of game types where <c>from</c>'s code or signatures name <c>to</c>, by outermost type.</summary>
    public static HashSet<(string from, string to)> Edges(string assemblyPath)
    {
        using var module = ModuleDefinition.ReadModule(assemblyPath);
        var edges = new HashSet<(string, string)>();
        // GetTypes also returns nested types, closures included, so their references are credited
        // to the outermost type.
        foreach (var type in module.GetTypes())
        {
            var from = Outer(type);
            if (!IsGame(from)) continue;
            void Add(TypeReference? t)
            {
                // Peels arrays, by-refs and generic instances down to the plain type: for
                // List<Foo[]> the argument recurses to Foo, while List itself fails the prefix
                // test and is dropped.
                while (t is TypeSpecification composite)
                {
                    if (composite is GenericInstanceType g) foreach (var a in g.GenericArguments) Add(a);
                    t = composite.ElementType;
                }
                if (t == null || t is GenericParameter) return;
                var to = OuterName(t);
                if (IsGame(to) && to != from.FullName) edges.Add((from.FullName, to));
            }
            Add(type.BaseType);
            foreach (var i in type.Interfaces) Add(i.InterfaceType);
            foreach (var f in type.Fields) Add(f.FieldType);
            foreach (var p in type.Properties) Add(p.PropertyType);
            foreach (var e in type.Events) Add(e.EventType);
            foreach (var m in type.Methods)
            {
                Add(m.ReturnType);
                foreach (var p in m.Parameters) Add(p.ParameterType);
                if (!m.HasBody) continue;
                foreach (var v in m.Body.Variables) Add(v.VariableType);
                foreach (var ins in m.Body.Instructions)
                {
                    // A type reference is a member reference too in Cecil, so its case has to come
                    // first; otherwise only its declaring type would be added.
                    switch (ins.Operand)
                    {
                        case TypeReference t: Add(t); break;
                        case MemberReference mr:
                            Add(mr.DeclaringType);
                            if (mr is FieldReference fr) Add(fr.FieldType);
                            if (mr is MethodReference mref)
                            {
                                Add(mref.ReturnType);
                                foreach (var p in mref.Parameters) Add(p.ParameterType);
                                if (mref is GenericInstanceMethod gm) foreach (var a in gm.GenericArguments) Add(a);
                            }
                            break;
                    }
                }
            }
        }
        return edges;
    }

    /// <summary>The folder of a game type: the namespace part after "BubbleGrove.Game.".</summary>
    public static string Folder(string fullName)
    {
        // Needs a name that starts with Root. BubbleGrove.Game.Board.Spawner leaves Board.Spawner
        // and gives Board; a type directly in the root namespace has no further dot and gives an
        // empty string.
        var rest = fullName[Root.Length..];
        var dot = rest.IndexOf('.');
        return dot < 0 ? "" : rest[..dot];
    }

    private static bool IsGame(TypeDefinition t) => t.FullName.StartsWith(Root, StringComparison.Ordinal);

    private static bool IsGame(string name) => name.StartsWith(Root, StringComparison.Ordinal);

    private static TypeDefinition Outer(TypeDefinition t)
    {
        while (t.DeclaringType != null) t = t.DeclaringType;
        return t;
    }

    private static string OuterName(TypeReference t)
    {
        while (t.DeclaringType != null) t = t.DeclaringType;
        return t.FullName;
    }
}
