using Microsoft.AspNetCore.SignalR;

namespace Velloro.Server;

/// <summary>
/// Delivers a user's messages at least once: each is kept until a device of the user says that it has it, and is
/// handed to every device that connects meanwhile, until it expires.
/// </summary>
sealed class PushService(IHubContext<PushHub, IPushDevice> hub, ServerSettings settings, TimeProvider time)
{
    // How long the sender waits for the device to answer, on the server's clock. A device whose network has gone quiet
    // is noticed only later; one whose connection ends is waited for no longer.
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(2);

    readonly Lock gate = new();
    readonly Dictionary<string, Mailbox> mailboxes = [];
    int connections;

    /// <summary>
    /// Hands the message to the device with the token the user registered, failing that to the user's newest.
    /// </summary>
    /// <returns>True once the device has it; false if it is kept for when a device of the user connects.</returns>
    public async Task<bool> SendAsync(string uid, string? deviceToken, Dictionary<string, string> data)
    {
        var message = new Message(RandomIds.Next(), data, time.GetUtcNow() + settings.PushHold);
        string? device;
        lock (gate)
        {
            var mailbox = MailboxOf(uid);
            mailbox.Kept.Add(message);
            if (mailbox.Kept.Count > settings.MaxHeldPushes) mailbox.Kept.RemoveAt(0);
            device = message.HandedTo = mailbox.Devices.Find(token => token == deviceToken) ?? mailbox.Devices.LastOrDefault();
        }
        if (device is null) return false;

        using var patience = new CancellationTokenSource(Patience, time);
        try
        {
            await hub.Clients.Client(device).Deliver(message.Id, data, patience.Token);
            return await message.Received.Task.WaitAsync(patience.Token);
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    /// <summary>Counts the device in and answers with the user's kept messages, oldest first; null if there is no room.</summary>
    public List<(string Id, Dictionary<string, string> Data)>? Connect(string uid, string device)
    {
        lock (gate)
        {
            var mailbox = MailboxOf(uid);
            if (connections >= settings.MaxPushConnections || mailbox.Devices.Count >= settings.MaxPushConnectionsPerUser)
                return null;

            connections++;
            mailbox.Devices.Add(device);
            var now = time.GetUtcNow();
            return [.. mailbox.Kept.Where(message => message.Until > now).Select(message => (message.Id, message.Data))];
        }
    }

    /// <summary>For a device that <see cref="Connect"/> counted in.</summary>
    public void Disconnect(string uid, string device)
    {
        lock (gate)
        {
            connections--;
            var mailbox = MailboxOf(uid);
            mailbox.Devices.Remove(device);
            foreach (var message in mailbox.Kept)
            {
                if (message.HandedTo == device) message.Received.TrySetResult(false);
            }
        }
    }

    public void Acknowledge(string uid, string id)
    {
        lock (gate)
        {
            if (!mailboxes.TryGetValue(uid, out var mailbox) || mailbox.Kept.Find(message => message.Id == id) is not { } message)
                return;
            mailbox.Kept.Remove(message);
            message.Received.TrySetResult(true);
        }
    }

    public void DropExpired()
    {
        var now = time.GetUtcNow();
        lock (gate)
        {
            foreach (var (uid, mailbox) in mailboxes)
            {
                mailbox.Kept.RemoveAll(message => message.Until <= now);
                if (mailbox is { Devices: [], Kept: [] }) mailboxes.Remove(uid);
            }
        }
    }

    Mailbox MailboxOf(string uid) => mailboxes.TryGetValue(uid, out var mailbox) ? mailbox : mailboxes[uid] = new([], []);

    sealed record Mailbox(List<string> Devices, List<Message> Kept);

    sealed record Message(string Id, Dictionary<string, string> Data, DateTimeOffset Until)
    {
        /// <summary>The device that the sender waits for.</summary>
        public string? HandedTo { get; set; }

        /// <summary>True once a device has the message; false once the one it was handed to has gone.</summary>
        public TaskCompletionSource<bool> Received { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
