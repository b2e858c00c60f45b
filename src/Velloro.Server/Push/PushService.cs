using Microsoft.AspNetCore.SignalR;

namespace Velloro.Server;

/// <summary>Hands a message to one of a user's devices, or holds it a short while if none is connected.</summary>
sealed class PushService(IHubContext<PushHub, IPushDevice> hub, ServerSettings settings, TimeProvider time)
{
    // A device that has stopped reading must not keep the sender waiting.
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);

    readonly Lock gate = new();
    readonly Dictionary<string, Mailbox> mailboxes = [];

    /// <summary>Sends to the device with the token the user registered; failing that, to the user's newest.</summary>
    public async Task SendAsync(string uid, string? deviceToken, Dictionary<string, string> data)
    {
        string? device;
        lock (gate)
        {
            var mailbox = MailboxOf(uid);
            device = mailbox.Devices.Find(token => token == deviceToken) ?? mailbox.Devices.LastOrDefault();
            if (device is null)
            {
                mailbox.Held.Add((data, time.GetUtcNow() + settings.PushHold));
                if (mailbox.Held.Count > settings.MaxHeldPushes) mailbox.Held.RemoveAt(0);
                return;
            }
        }

        using var patience = new CancellationTokenSource(Patience);
        try
        {
            await hub.Clients.Client(device).Deliver(data, patience.Token);
        }
        catch (OperationCanceledException)
        {
            throw Refusal.Conflict("The player's device is not answering.");
        }
    }

    /// <summary>Answers with the messages that were held for the user, oldest first.</summary>
    public List<Dictionary<string, string>> Connect(string uid, string device)
    {
        lock (gate)
        {
            var mailbox = MailboxOf(uid);
            var waiting = mailbox.Held.Where(held => held.Until > time.GetUtcNow()).Select(held => held.Data).ToList();
            mailbox.Held.Clear();
            mailbox.Devices.Add(device);
            return waiting;
        }
    }

    public void Disconnect(string uid, string device)
    {
        lock (gate) MailboxOf(uid).Devices.Remove(device);
    }

    public void DropExpired()
    {
        var now = time.GetUtcNow();
        lock (gate)
        {
            foreach (var (uid, mailbox) in mailboxes)
            {
                mailbox.Held.RemoveAll(held => held.Until <= now);
                if (mailbox is { Devices: [], Held: [] }) mailboxes.Remove(uid);
            }
        }
    }

    Mailbox MailboxOf(string uid) => mailboxes.TryGetValue(uid, out var mailbox) ? mailbox : mailboxes[uid] = new([], []);

    sealed record Mailbox(List<string> Devices, List<(Dictionary<string, string> Data, DateTimeOffset Until)> Held);
}
