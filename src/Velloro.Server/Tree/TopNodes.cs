/*
 * Judges a request by the first keys of its path: TreeService asks MayRead before it looks a node
 * up and MayWrite for each write of a request.
 */
using System.Text.Json.Nodes;

namespace Velloro.Server;

/// <summary>The nodes at the root of the tree, and who may read and write below each.</summary>
static class TopNodes
{
    public const string Data = "users-data";
    public const string Friends = "friends";
    public const string LatestSignIns = "latest-logged-in";
    public const string DeletionMarks = "mark-as-delete";
    public const string MessageTokens = "message-tokens";
    public const string Profiles = "users-profile";
    public const string Ratings = "users-rating";
    public const string NewPlayer = "default-user-data";
    public const string DayStamp = "day-stamp";

    /// <summary>
    /// The root matches no pattern and is refused; profiles and ratings need an owner key after
    /// them, but it may be anyone's.
    /// </summary>
    public static bool MayRead(string uid, string[] path) =>
        path is [NewPlayer, ..] or [DayStamp] or [Profiles or Ratings, _, ..] || IsOwnedBy(uid, path);

    /// <summary>
    /// Any caller may set the day stamp to a whole number that fits a long; a delete arrives as
    /// null and is refused.
    /// </summary>
    public static bool MayWrite(string uid, string[] path, JsonNode? value) =>
        path is [DayStamp] ? value is JsonValue stamp && stamp.TryGetValue(out long _) : IsOwnedBy(uid, path);

    static bool IsOwnedBy(string uid, string[] path) =>
        path is [Data or Friends or LatestSignIns or DeletionMarks or MessageTokens or Profiles or Ratings, var owner, ..]
        && owner == uid;
}
