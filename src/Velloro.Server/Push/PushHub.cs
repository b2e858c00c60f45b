using Microsoft.AspNetCore.SignalR;

namespace Velloro.Server;

/// <summary>Where devices wait for push messages. A device's token is the id of its connection.</summary>
sealed class PushHub(PushService push) : Hub<IPushDevice>, IPushHub
{
    bool IsCounted => Context.Items.ContainsKey(typeof(PushService));

    public Task Echo(int number) => Clients.Caller.Echo(number);

    public Task Acknowledge(string id)
    {
        if (IsCounted) push.Acknowledge(Context.UserIdentifier!, id);
        return Task.CompletedTask;
    }

    public override async Task OnConnectedAsync()
    {
        if (push.Connect(Context.UserIdentifier!, Context.ConnectionId) is not { } kept)
        {
            // Too many connections, of this user or in all; the device tries again later.
            Context.Abort();
            return;
        }

        Context.Items[typeof(PushService)] = true;
        await Clients.Caller.Welcome(Context.ConnectionId);
        foreach (var (id, data) in kept)
            await Clients.Caller.Deliver(id, data, Context.ConnectionAborted);
    }

    public override Task OnDisconnectedAsync(Exception? exception)
    {
        if (IsCounted) push.Disconnect(Context.UserIdentifier!, Context.ConnectionId);
        return Task.CompletedTask;
    }
}
