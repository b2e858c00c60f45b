using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Protocol;

namespace Velloro.Server;

/// <summary>
/// MessagePack that closes the connection on whatever our clients never send. The framework would pass over a call that fits
/// no hub method, and a sender could go on with those for ever, unseen by the hub's limits.
/// </summary>
sealed class StrictHubProtocol : IHubProtocol
{
    readonly MessagePackHubProtocol lenient = new();

    public string Name => lenient.Name;
    public int Version => lenient.Version;
    public TransferFormat TransferFormat => lenient.TransferFormat;

    public bool IsVersionSupported(int version) => lenient.IsVersionSupported(version);

    public bool TryParseMessage(
        ref ReadOnlySequence<byte> input, IInvocationBinder binder, [NotNullWhen(true)] out HubMessage? message)
    {
        var waiting = input.Length;
        lenient.TryParseMessage(ref input, binder, out message);
        if (message is InvocationMessage or PingMessage or CloseMessage) return true;

        // Nothing is consumed of a message that has not arrived whole.
        return input.Length == waiting ? false : throw new InvalidDataException("The message is none that a hub takes.");
    }

    public void WriteMessage(HubMessage message, IBufferWriter<byte> output) => lenient.WriteMessage(message, output);

    public ReadOnlyMemory<byte> GetMessageBytes(HubMessage message) => lenient.GetMessageBytes(message);
}
