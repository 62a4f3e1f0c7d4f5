using System.Globalization;
using System.Reflection;
using System.Text;

namespace Tavrin.Engine;

/// <summary>
/// JSON for flat records: one object whose members are the record's public instance fields
/// in declared order, written without blanks (<c>{"a":1,"b":true}</c>). Fields may be int,
/// long, float, double, bool, string or an enum (written as its number). Reading ignores
/// unknown members (whatever their value) and leaves fields that are absent as they are;
/// damaged text (not JSON, a wrong type, a number out of range, trailing garbage) reads as
/// null or false, never as an exception. A field of any other type is a programming error
/// and throws <see cref="NotSupportedException"/>.
/// </summary>
public static class JsonRecord
{
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static string ToJson(object record)
    {
        ArgumentNullException.ThrowIfNull(record);
        StringBuilder json = new();
        json.Append('{');
        FieldInfo[] fields = FieldsOf(record.GetType());
        for (int i = 0; i < fields.Length; i++)
        {
            if (i > 0)
            {
                json.Append(',');
            }
            WriteString(json, fields[i].Name);
            json.Append(':');
            WriteValue(json, fields[i].FieldType, fields[i].GetValue(record));
        }
        json.Append('}');
        return json.ToString();
    }

    /// <summary>A new record filled from the text, or null when the text is damaged.</summary>
    public static T? FromJson<T>(string? text) where T : class, new()
    {
        T record = new();
        return FromJsonOverwrite(text, record) ? record : null;
    }

    public static bool TryFromJson<T>(string? text, out T record) where T : class, new()
    {
        T? read = FromJson<T>(text);
        record = read ?? new T();
        return read != null;
    }

    /// <summary>Fills the record's fields from the text; on damaged text answers false and changes nothing.</summary>
    public static bool FromJsonOverwrite(string? text, object record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (text == null)
        {
            return false;
        }
        FieldInfo[] fields = FieldsOf(record.GetType());
        JsonScanner scan = new(text);
        try
        {
            List<(FieldInfo Field, object? Value)> values = [];
            if (!ReadObject(ref scan, fields, values) || !scan.AtEnd())
            {
                return false;
            }
            foreach ((FieldInfo field, object? value) in values)
            {
                field.SetValue(record, value);
            }
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    private static bool ReadObject(ref JsonScanner scan, FieldInfo[] fields, List<(FieldInfo, object?)> values)
    {
        if (!scan.Take('{'))
        {
            return false;
        }
        if (scan.Take('}'))
        {
            return true;
        }
        while (true)
        {
            string name = scan.ReadString();
            if (!scan.Take(':'))
            {
                return false;
            }
            FieldInfo? field = Array.Find(fields, f => f.Name == name);
            if (field == null)
            {
                scan.SkipValue();
            }
            else if (ReadValue(ref scan, field.FieldType, out object? value))
            {
                values.Add((field, value));
            }
            else
            {
                return false;
            }
            if (scan.Take('}'))
            {
                return true;
            }
            if (!scan.Take(','))
            {
                return false;
            }
        }
    }

    private static bool ReadValue(ref JsonScanner scan, Type type, out object? value)
    {
        value = null;
        if (type == typeof(string))
        {
            if (scan.TakeWord("null"))
            {
                return true;
            }
            value = scan.ReadString();
            return true;
        }
        if (type == typeof(bool))
        {
            if (scan.TakeWord("true"))
            {
                value = true;
                return true;
            }
            if (scan.TakeWord("false"))
            {
                value = false;
                return true;
            }
            return false;
        }
        string number = scan.ReadNumber();
        const NumberStyles Integer = NumberStyles.AllowLeadingSign;
        const NumberStyles Real = NumberStyles.Float;
        CultureInfo inv = CultureInfo.InvariantCulture;
        Type core = type.IsEnum ? Enum.GetUnderlyingType(type) : type;
        bool ok;
        if (core == typeof(int))
        {
            ok = int.TryParse(number, Integer, inv, out int v);
            value = v;
        }
        else if (core == typeof(long))
        {
            ok = long.TryParse(number, Integer, inv, out long v);
            value = v;
        }
        else if (core == typeof(float))
        {
            ok = float.TryParse(number, Real, inv, out float v) && float.IsFinite(v);
            value = v;
        }
        else
        {
            ok = double.TryParse(number, Real, inv, out double v) && double.IsFinite(v);
            value = v;
        }
        if (ok && type.IsEnum)
        {
            value = Enum.ToObject(type, value!);
        }
        return ok;
    }

    private static void WriteValue(StringBuilder json, Type type, object? value)
    {
        CultureInfo inv = CultureInfo.InvariantCulture;
        switch (value)
        {
            case null:
                json.Append("null");
                break;
            case string s:
                WriteString(json, s);
                break;
            case bool b:
                json.Append(b ? "true" : "false");
                break;
            case float f:
                json.Append(float.IsFinite(f) ? f.ToString("R", inv) : "0");
                break;
            case double d:
                json.Append(double.IsFinite(d) ? d.ToString("R", inv) : "0");
                break;
            case Enum e:
                json.Append(Convert.ToInt64(e, inv).ToString(inv));
                break;
            case int n:
                json.Append(n.ToString(inv));
                break;
            case long n:
                json.Append(n.ToString(inv));
                break;
            default:
                throw new NotSupportedException($"A JSON record cannot hold a {type.Name}.");
        }
    }

    private static void WriteString(StringBuilder json, string s)
    {
        json.Append('"');
        foreach (char c in s)
        {
            switch (c)
            {
                case '"':
                    json.Append("\\\"");
                    break;
                case '\\':
                    json.Append("\\\\");
                    break;
                case '\n':
                    json.Append("\\n");
                    break;
                case '\r':
                    json.Append("\\r");
                    break;
                case '\t':
                    json.Append("\\t");
                    break;
                default:
                    if (c < ' ')
                    {
                        json.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    }
                    else
                    {
                        json.Append(c);
                    }
                    break;
            }
        }
        json.Append('"');
    }

    private static FieldInfo[] FieldsOf(Type type)
    {
        if (FieldCache.TryGetValue(type, out FieldInfo[]? cached))
        {
            return cached;
        }
        List<FieldInfo> all = [];
        Stack<Type> chain = new();
        for (Type? t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            chain.Push(t);
        }
        foreach (Type t in chain)
        {
            FieldInfo[] own = t.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly);
            // Metadata order is declaration order; sort by token so it never depends on reflection's whim.
            Array.Sort(own, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
            foreach (FieldInfo f in own)
            {
                Type core = f.FieldType.IsEnum ? Enum.GetUnderlyingType(f.FieldType) : f.FieldType;
                if (core != typeof(int) && core != typeof(long) && core != typeof(float) && core != typeof(double)
                    && core != typeof(bool) && core != typeof(string))
                {
                    throw new NotSupportedException($"A JSON record cannot hold {type.Name}.{f.Name} of type {f.FieldType.Name}.");
                }
                all.Add(f);
            }
        }
        FieldInfo[] fields = [.. all];
        FieldCache[type] = fields;
        return fields;
    }
}
