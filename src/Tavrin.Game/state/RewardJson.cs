/*
 * Converts a RewordTimeData to and from JSON text by reflection. Both directions walk the same
 * cached field list, so a new public instance field joins the format by itself, but it must be a
 * bool or an int to be read back. Reading leaves the syntax to FlatJsonReader and converts the raw
 * texts here.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Reflection;
using System.Text;

namespace Tavrin.Game;

/// <summary>
/// The reward timer's file form: one flat JSON object of the record's public fields in
/// declared order, no blanks. Reading ignores unknown members and keeps missing ones.
/// </summary>
public static class RewardJson
{
    private static readonly FieldInfo[] Fields = typeof(RewordTimeData).GetFields(BindingFlags.Public | BindingFlags.Instance);

    public static string ToJson(RewordTimeData data)
    {
        var text = new StringBuilder("{");
        for (int i = 0; i < Fields.Length; i++)
        {
            if (i > 0)
            {
                text.Append(',');
            }
            object? value = Fields[i].GetValue(data);
            text.Append('"').Append(Fields[i].Name).Append("\":");
            // Booleans are spelled out because Convert.ToString would give "True", which
            // TryFromJson refuses.
            text.Append(value is bool flag ? (flag ? "true" : "false") : Convert.ToString(value, CultureInfo.InvariantCulture));
        }
        return text.Append('}').ToString();
    }

    public static bool TryFromJson(string text, [NotNullWhen(true)] out RewordTimeData? data)
    {
        data = null;
        var reader = new FlatJsonReader(text);
        if (!reader.TryRead(out Dictionary<string, string>? members))
        {
            return false;
        }
        var made = new RewordTimeData();
        foreach (FieldInfo field in Fields)
        {
            if (!members.TryGetValue(field.Name, out string? raw))
            {
                // The field keeps the value a new RewordTimeData starts with.
                continue;
            }
            if (field.FieldType == typeof(bool))
            {
                if (raw is not ("true" or "false"))
                {
                    return false;
                }
                field.SetValue(made, raw == "true");
            }
            else
            {
                // One bad number, such as 2147483648 (past the int range), rejects the whole text;
                // data stays null, so no half-filled record gets out.
                if (!int.TryParse(raw, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number))
                {
                    return false;
                }
                field.SetValue(made, number);
            }
        }
        data = made;
        return true;
    }
}
