using System.Text;
using System.Text.Json.Nodes;

namespace Assets.Kestrune.Scripts.Data;

/// <summary>A record with a stored JSON form.</summary>
public interface IjsonSerializable
{
    /// <summary>Missing members take their fallbacks and unknown ones are ignored.</summary>
    void FromJson(JsonNode node);

    /// <summary>Appends exactly one object, without white space.</summary>
    void ToJson(StringBuilder json);
}
