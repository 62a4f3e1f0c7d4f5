using System.Collections;
using System.Reflection;

namespace Tavrin.Autoplay;

/// <summary>
/// Counts the objects reachable from the host and the static fields of the engine and the
/// game, by type and by the field that holds them, and the destroyed game objects still
/// held (by the path from their root). Two censuses compared show what grows.
/// </summary>
public static class HeapCensus
{
    /// <summary>Keys of the census that count destroyed objects, by the path they are held through.</summary>
    public const string DeadPrefix = "destroyed GameObject held by ";

    /// <summary>The census from the host and the engine's and the game's statics, and from <paramref name="window"/> (the desktop's game, its renderer and caches) and its assembly's statics when given.</summary>
    public static Dictionary<string, int> Take(GameHost host, object? window = null)
    {
        var counts = new Dictionary<string, int>(StringComparer.Ordinal);
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var stack = new Stack<(object, string, string)>();
        stack.Push((host, "host", "host"));
        var assemblies = new List<Assembly> { typeof(GameHost).Assembly, typeof(ValueManager).Assembly };
        if (window != null)
        {
            stack.Push((window, "window", "window"));
            assemblies.Add(window.GetType().Assembly);
        }
        foreach (Assembly a in assemblies)
        {
            foreach (Type t in a.GetTypes())
            {
                if (t.ContainsGenericParameters)
                {
                    continue;
                }
                foreach (FieldInfo f in t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (f.IsLiteral)
                    {
                        continue;
                    }
                    try
                    {
                        if (f.GetValue(null) is { } v)
                        {
                            stack.Push((v, t.Name + "." + f.Name, t.Name + "." + f.Name));
                        }
                    }
                    catch (Exception)
                    {
                    }
                }
            }
        }
        while (stack.Count > 0)
        {
            (object o, string from, string root) = stack.Pop();
            Type t = o.GetType();
            if (!t.IsValueType && !seen.Add(o))
            {
                continue;
            }
            // The autoplayer's own objects (reached through the window's step hook) are not the game's.
            if (o is string || o is Type || o is MemberInfo || o is Assembly || o is Module || t.Namespace?.StartsWith("System.Reflection", StringComparison.Ordinal) == true
                || t.Assembly == typeof(HeapCensus).Assembly)
            {
                continue;
            }
            string key = t.IsArray ? t.Name + " len" : t.Name;
            counts[t.Name + " @" + from] = counts.GetValueOrDefault(t.Name + " @" + from) + 1;
            counts[key] = counts.GetValueOrDefault(key) + 1;
            if (o is ICollection collection and not Array)
            {
                // Which collection holds more: its items, by the field that holds it.
                string items = t.Name + " @" + from + " items";
                counts[items] = counts.GetValueOrDefault(items) + collection.Count;
            }
            if (o is GameObject g && g.IsDestroyed)
            {
                counts[DeadPrefix + root] = counts.GetValueOrDefault(DeadPrefix + root) + 1;
            }
            if (o is Array arr)
            {
                Type e = t.GetElementType()!;
                if (e.IsPrimitive || e.IsEnum)
                {
                    counts[key] += arr.Length - 1;
                    continue;
                }
                foreach (object? item in arr)
                {
                    if (item != null)
                    {
                        stack.Push((item, t.Name, root.Length < 160 && !(o is GameObject) && !(o is Component) ? root + "[]" : root));
                    }
                }
                continue;
            }
            for (Type? c = t; c != null; c = c.BaseType)
            {
                foreach (FieldInfo f in c.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (f.FieldType.IsPrimitive || f.FieldType.IsEnum || f.FieldType.IsPointer || f.FieldType == typeof(IntPtr))
                    {
                        continue;
                    }
                    object? v;
                    try
                    {
                        v = f.GetValue(o);
                    }
                    catch (Exception)
                    {
                        continue;
                    }
                    if (v != null)
                    {
                        stack.Push((v, c.Name + "." + f.Name, root.Length < 160 && !(o is GameObject) && !(o is Component) ? root + "/" + c.Name + "." + f.Name : root));
                    }
                }
            }
        }
        return counts;
    }

    public static void Compare(Dictionary<string, int> a, Dictionary<string, int> b, TextWriter to, int top = 40)
    {
        var diffs = new List<(string, int, int)>();
        foreach (var (k, v) in b)
        {
            int before = a.GetValueOrDefault(k);
            if (v - before > 0)
            {
                diffs.Add((k, before, v));
            }
        }
        diffs.Sort((x, y) => (y.Item3 - y.Item2).CompareTo(x.Item3 - x.Item2));
        foreach (var (k, x, y) in diffs.Take(top))
        {
            to.WriteLine($"  {k}: {x} -> {y}");
        }
    }
}
