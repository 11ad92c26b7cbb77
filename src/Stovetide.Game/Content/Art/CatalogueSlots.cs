using System.Collections;
using System.Reflection;
using Stovetide.Engine;

namespace Stovetide.Game;

/// <summary>Walks the catalogue's records and names every slot the way the code indexes it ("Mode1[2].burgers[3].food").</summary>
public static class CatalogueSlots
{
    /// <summary>One slot: its name, its declared type and what it holds (null when empty).</summary>
    public readonly record struct Slot(string Name, Type Type, object? Value);

    public static IEnumerable<Slot> All(object root) => Walk(root, "");

    /// <summary>Every sprite of the catalogue with its slot name, in declaration order.</summary>
    public static IEnumerable<(string name, Sprite sprite)> Sprites(object root)
    {
        foreach (var s in All(root))
            if (s.Value is Sprite sprite) yield return (s.Name, sprite);
    }

    private static string Short(string field) => field switch
    {
        "listUpgrade_Mode1" => "Mode1",
        "listUpgrade_Mode2" => "Mode2",
        "customerLooks" => "customers",
        _ => field,
    };

    private static bool IsRecord(Type t) => t.IsClass && t.Assembly == typeof(CatalogueSlots).Assembly;

    private static IEnumerable<Slot> Walk(object node, string prefix)
    {
        foreach (var f in node.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            string name = prefix.Length == 0 ? Short(f.Name) : prefix + "." + f.Name;
            foreach (var s in Visit(name, f.FieldType, f.GetValue(node))) yield return s;
        }
    }

    private static IEnumerable<Slot> Visit(string name, Type type, object? value)
    {
        if (value is IList list && type != typeof(string))
        {
            var element = type.IsArray ? type.GetElementType()! : type.GetGenericArguments()[0];
            for (int i = 0; i < list.Count; i++)
                foreach (var s in Visit($"{name}[{i}]", element, list[i])) yield return s;
        }
        else if (value != null && IsRecord(type))
        {
            foreach (var s in Walk(value, name)) yield return s;
        }
        else if (type != typeof(string))
        {
            yield return new Slot(name, type, value);
        }
    }
}
