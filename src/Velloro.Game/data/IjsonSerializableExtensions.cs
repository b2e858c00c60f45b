/*
 * Builds JSON by letting each record append itself to a StringBuilder, with the word null standing
 * in for a missing record.
 */
using System.Text;

namespace Assets.Kestrune.Scripts.Data;

/// <summary>Writes records as whole texts, or as values inside a larger one.</summary>
public static class IjsonSerializableExtensions
{
    public static string ToJson(this IjsonSerializable record) => new StringBuilder().Print(record).ToString();

    public static StringBuilder Print(this StringBuilder json, IjsonSerializable? record)
    {
        if (record is null) return json.Append("null");
        record.ToJson(json);
        return json;
    }

    /// <summary>
    /// A record, a null and a record give [{...},null,{...}]; no records give [].
    /// </summary>
    public static StringBuilder Print(this StringBuilder json, IEnumerable<IjsonSerializable?> records) =>
        json.Append('[').AppendJoin(',', records.Select(record => record?.ToJson() ?? "null")).Append(']');
}
