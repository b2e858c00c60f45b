using Velloro.Protocol.Rooms;

namespace Velloro.Online.Rooms;

/// <summary>An object that exists under the same id on every client: it has an owner, remote calls and a stream.</summary>
public sealed class NetworkView : IDisposable
{
    readonly RoomClient client;
    readonly Dictionary<string, Action<ValueReader, MessageInfo>> handlers = [];

    internal NetworkView(RoomClient client, int id)
    {
        this.client = client;
        Id = id;
    }

    public int Id { get; }

    /// <summary>It stays when that player or this client leaves, until it is handed on or another room is joined.</summary>
    public RoomPlayer? Owner { get; internal set; }

    /// <summary>Whether this client writes the stream: it is the owner, or it is master and there is no active owner.</summary>
    public bool IsControlledHere => Owner is { IsActive: true } ? Owner.IsLocal : client.IsMaster;

    /// <summary>What is streamed; null streams nothing and ignores what arrives.</summary>
    public IObservedStream? Observed { get; set; }

    /// <summary>
    /// Master only: hands the view to the player with this number, or with 0 to nobody.
    /// Outside a room it just forgets the last owner.
    /// </summary>
    public void SetOwner(int playerNumber)
    {
        if (client.Room is null) Owner = null;
        else client.Send(new RoomRequest.SetOwner(Id, playerNumber));
    }

    /// <summary>Says what a remote call of this name does here. The handler reads the arguments in order.</summary>
    public void Handle(string name, Action<ValueReader, MessageInfo> handler) => handlers[name] = handler;

    /// <summary>Runs the handler of this name on the receivers' copies of the view. Does nothing outside a room.</summary>
    public void Call(string name, Receivers receivers, params ReadOnlySpan<object?> arguments)
    {
        if (client.Room is null) return;

        var encoded = client.Codec.Encode(arguments);
        client.Send(new RoomRequest.Call(Id, name, receivers, encoded));
        if (receivers == Receivers.All) Run(name, encoded, new(client.LocalPlayer, client.ServerTime, this));
    }

    public void Dispose() => client.Forget(this);

    internal void Run(string name, byte[] arguments, MessageInfo info) =>
        handlers.GetValueOrDefault(name)?.Invoke(client.Codec.Reader(arguments), info);
}
