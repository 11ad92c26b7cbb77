/*
 * Joins two views of the game: a regex over the source files tells which folder declares a type,
 * and reflection tells which types each type uses. Uses brings them together by simple type name
 * and returns one line for each forbidden pair, so a failed test lists its culprits. References
 * covers the signatures and calls BodyReferences, which walks the IL of each method. A third test
 * looks for a use known to exist, as a scanner that found nothing would let the other two pass.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Text.RegularExpressions;
using Stovetide.Game;

namespace Stovetide.Game.Tests.Architecture;

/// <summary>
/// The game's folders depend on each other one way: nothing outside Scenes/ uses a scene builder, and Data/ uses no
/// screen (bars, popups, end screens). Read from the compiled assembly: every type a type's signatures and method
/// bodies refer to, against the folder its source file sits in.
/// </summary>
public sealed class FolderDependencyTests
{
    /// <summary>
    /// Found from the test's output folder, so the tests need the source tree above it as well as
    /// the built assembly.
    /// </summary>
    private static readonly string GameSource = FindGameSource();

    /// <summary>What Data/ must not know: the screens and the rules built on the data.</summary>
    private static readonly HashSet<string> ScreenFolders = ["Scenes", "Ui", "Progression", "Restaurant", "Kitchen", "Tutorial", "Economy", "Services", "Autoplay"];

    [Fact]
    public void No_folder_outside_the_scenes_uses_a_type_of_the_scenes()
    {
        var folders = FolderOfEachType();
        var faults = Uses(folders, from => from != "Scenes", to => to == "Scenes");
        Assert.True(faults.Count == 0, "Types outside Scenes/ that use it:\n" + string.Join("\n", faults));
    }

    [Fact]
    public void The_data_folder_uses_no_screen_type()
    {
        var folders = FolderOfEachType();
        var faults = Uses(folders, from => from == "Data", to => ScreenFolders.Contains(to));
        Assert.True(faults.Count == 0, "Types in Data/ that use a screen or the rules built on the data:\n" + string.Join("\n", faults));
    }

    [Fact]
    public void The_check_sees_a_reference_it_must_refuse()
    {
        // The scanner itself: GameContent (top level) is known to use the loading overlay in Ui/.
        var folders = FolderOfEachType();
        var uses = Uses(folders, from => from == "", to => to == "Ui");
        // The space after the name keeps out types whose longer names merely begin with
        // GameContent.
        Assert.Contains(uses, u => u.StartsWith("GameContent ", StringComparison.Ordinal));
    }

    /// <summary>
    /// A nested type is charged to the outermost type around it. This matters for lambdas and
    /// iterators, whose bodies live in nested classes that no source file declares.
    /// </summary>
    private static List<string> Uses(Dictionary<string, string> folders, Func<string, bool> fromFolder, Func<string, bool> toFolder)
    {
        var faults = new List<string>();
        // GameConstan serves only to reach the game's assembly.
        foreach (var type in typeof(GameConstan).Assembly.GetTypes())
        {
            var outer = Outermost(type);
            if (!folders.TryGetValue(outer.Name, out var from) || !fromFolder(from)) continue;
            foreach (var used in References(type))
            {
                var target = Outermost(used);
                // Types of other assemblies have no folder here, and a type may use itself and the
                // types nested in it.
                if (target.Assembly != type.Assembly || target == outer) continue;
                if (folders.TryGetValue(target.Name, out var to) && toFolder(to))
                    faults.Add($"{outer.Name} ({from}/) uses {target.Name} ({to}/)");
            }
        }
        // A type used in many members would otherwise be listed once for each of them.
        return faults.Distinct().ToList();
    }

    private static Type Outermost(Type t)
    {
        while (t.DeclaringType != null) t = t.DeclaringType;
        // Reduces a constructed generic to its definition, so that a generic type's use of itself
        // compares equal in Uses.
        return t.IsGenericType ? t.GetGenericTypeDefinition() : t;
    }

    // Which top-level folder under the game's source declares each type (the first folder below the project).
    private static Dictionary<string, string> FolderOfEachType()
    {
        var map = new Dictionary<string, string>();
        // Matches a declaration at the start of a line, after any of the listed modifiers: "public
        // sealed class Foo" gives Foo.
        var decl = new Regex(@"^\s*(?:(?:public|internal|private|static|sealed|abstract|partial|readonly|file)\s+)*(?:class|struct|enum|record|interface)\s+(\w+)", RegexOptions.Multiline);
        foreach (var file in Directory.EnumerateFiles(GameSource, "*.cs", SearchOption.AllDirectories))
        {
            var rel = Path.GetRelativePath(GameSource, file);
            // Build output can hold generated .cs files, which would put types under a folder that
            // is not part of the source.
            if (rel.StartsWith("obj", StringComparison.Ordinal) || rel.StartsWith("bin", StringComparison.Ordinal)) continue;
            var parts = rel.Split(Path.DirectorySeparatorChar);
            // Data/Levels/A.cs counts as Data; a file directly in the project has no folder and
            // gets the empty name.
            string folder = parts.Length > 1 ? parts[0] : "";
            // TryAdd keeps the first folder found for a name, so further files of a partial class
            // don't throw.
            foreach (Match m in decl.Matches(File.ReadAllText(file))) map.TryAdd(m.Groups[1].Value, folder);
        }
        return map;
    }

    private static IEnumerable<Type> References(Type type)
    {
        // DeclaredOnly leaves inherited members to the scan of the type that declares them.
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        // Interfaces have no base type.
        if (type.BaseType != null) yield return type.BaseType;
        foreach (var i in type.GetInterfaces()) yield return i;
        foreach (var f in type.GetFields(all)) foreach (var t in Expand(f.FieldType)) yield return t;
        foreach (var p in type.GetProperties(all)) foreach (var t in Expand(p.PropertyType)) yield return t;
        foreach (var e in type.GetEvents(all)) if (e.EventHandlerType != null) foreach (var t in Expand(e.EventHandlerType)) yield return t;
        // GetMethods leaves out constructors, so they are added; field initialisers are compiled
        // into them and are scanned that way.
        foreach (var m in type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all)))
        {
            if (m is MethodInfo mi) foreach (var t in Expand(mi.ReturnType)) yield return t;
            foreach (var p in m.GetParameters()) foreach (var t in Expand(p.ParameterType)) yield return t;
            foreach (var t in BodyReferences(m)) yield return t;
        }
    }

    /// <summary>
    /// Takes a type apart into the types it is built from: Dictionary&lt;string, Foo[]&gt; yields
    /// the dictionary type, string and Foo. Arrays, by-ref types and pointers are replaced by their
    /// element type, whose name is the one the folder map knows.
    /// </summary>
    private static IEnumerable<Type> Expand(Type t)
    {
        if (t.HasElementType) { foreach (var e in Expand(t.GetElementType()!)) yield return e; yield break; }
        yield return t;
        if (t.IsGenericType) foreach (var a in t.GetGenericArguments()) foreach (var e in Expand(a)) yield return e;
    }

    /// <summary>
    /// Looks up an instruction by its number, which BodyReferences needs to learn how many operand
    /// bytes follow.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => (OpCode)f.GetValue(null)!).ToDictionary(o => o.Value);

    // Every type, field and method token in the method's IL, as the types they name or belong to.
    private static List<Type> BodyReferences(MethodBase method)
    {
        var found = new List<Type>();
        var il = method.GetMethodBody()?.GetILAsByteArray();
        // Abstract methods, for instance, have no IL.
        if (il == null) return found;
        var module = method.Module;
        // Tokens inside generic code may stand for type parameters, which ResolveMember can only
        // resolve when it is given the arguments of the type and the method.
        Type[]? typeArgs = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        Type[]? methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        int i = 0;
        while (i < il.Length)
        {
            // Opcodes take one byte, or two when the first is 0xFE. The cast matches the signed
            // Value used as key: the bytes FE 01 give 0xFE01, which is -511 as a short.
            short value = il[i] == 0xFE ? (short)(0xFE00 | il[i + 1]) : il[i];
            i += il[i] == 0xFE ? 2 : 1;
            var op = OpCodesByValue[value];
            // Each case must move i by the exact operand size. One byte too many or too few, and
            // the rest of the walk would read operands as opcodes.
            switch (op.OperandType)
            {
                case OperandType.InlineNone: break;
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar: i += 1; break;
                case OperandType.InlineVar: i += 2; break;
                case OperandType.InlineI8 or OperandType.InlineR: i += 8; break;
                // A switch holds a count and then a four-byte offset for each target: with three
                // targets, 4 + 4 * 3 = 16 bytes.
                case OperandType.InlineSwitch: i += 4 + 4 * BitConverter.ToInt32(il, i); break;
                case OperandType.InlineType or OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok:
                    int token = BitConverter.ToInt32(il, i);
                    i += 4;
                    // A token that can't be resolved raises an ArgumentException and adds nothing.
                    // Since i is already past the token, the walk goes on with the next
                    // instruction.
                    try
                    {
                        var member = module.ResolveMember(token, typeArgs, methodArgs);
                        if (member is Type t) found.AddRange(Expand(t));
                        else if (member?.DeclaringType != null) found.Add(member.DeclaringType);
                        // A field brings in its own type besides the type that declares it.
                        if (member is FieldInfo fi) found.AddRange(Expand(fi.FieldType));
                    }
                    catch (ArgumentException) { }
                    break;
                // The remaining operand kinds, such as int constants, long branches, strings and
                // 32-bit floats, take four bytes.
                default: i += 4; break;
            }
        }
        return found;
    }

    private static string FindGameSource()
    {
        // Climbs from the test's output folder towards the root and takes the first folder that
        // holds src/Stovetide.Game, so the depth of the build output doesn't matter.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "src", "Stovetide.Game");
            if (Directory.Exists(candidate)) return candidate;
        }
        throw new DirectoryNotFoundException("The game's source folder was not found above " + AppContext.BaseDirectory);
    }
}
