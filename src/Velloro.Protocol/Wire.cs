using System.Text.Json;
using System.Text.Json.Serialization;

namespace Velloro.Protocol;

/// <summary>How messages travel between the server and its clients.</summary>
public static class Wire
{
    /// <summary>How often each end of an idle hub connection shows that it is there, in real time.</summary>
    public static readonly TimeSpan KeepAlive = TimeSpan.FromSeconds(2);

    /// <summary>How long a hub connection may be silent before it counts as lost, in real time.</summary>
    public static readonly TimeSpan Silence = TimeSpan.FromSeconds(8);

    /// <summary>Strict about missing and null members, so that a message which was read is whole.</summary>
    public static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web)
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };
}
