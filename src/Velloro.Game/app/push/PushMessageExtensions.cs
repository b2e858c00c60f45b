/*
 * Looks up sender and recipient in a push message's data by fixed keys, giving null when the data
 * or the key is absent.
 */
using Velloro.Online;

namespace Assets.Kestrune.Scripts;

/// <summary>The fields of a push message; null where it has none.</summary>
public static class PushMessageExtensions
{
    public static string? GetFromUserID(this PushMessage message) => message.Data?.GetValueOrDefault("fromUser");

    public static string? GetFromUserNickname(this PushMessage message) => message.Data?.GetValueOrDefault("fromNickname");

    public static string? GetToUserID(this PushMessage message) => message.Data?.GetValueOrDefault("toUser");

    /// <summary>
    /// The message is not inspected: Challenge is the only kind, so even one without data counts as
    /// a challenge.
    /// </summary>
    public static MessageType GetMessageType(this PushMessage message) => MessageType.Challenge;
}
