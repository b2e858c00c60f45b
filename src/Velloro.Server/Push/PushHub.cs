using Microsoft.AspNetCore.SignalR;

namespace Velloro.Server;

/// <summary>Where devices wait for push messages. A device's token is the id of its connection.</summary>
sealed class PushHub(PushService push) : Hub<IPushDevice>, IPushHub
{
    public Task Echo(int number) => Clients.Caller.Echo(number);

    public override async Task OnConnectedAsync()
    {
        await Clients.Caller.Welcome(Context.ConnectionId);
        foreach (var data in push.Connect(Context.UserIdentifier!, Context.ConnectionId))
            await Clients.Caller.Deliver(data, Context.ConnectionAborted);
    }

    public override Task OnDisconnectedAsync(Exception? exception)
    {
        push.Disconnect(Context.UserIdentifier!, Context.ConnectionId);
        return Task.CompletedTask;
    }
}
