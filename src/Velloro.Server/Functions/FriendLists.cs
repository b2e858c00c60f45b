using System.Text.Json.Nodes;

namespace Velloro.Server;

/// <summary>The friend lists in the tree, each of which maps the friends' uids to their nicknames.</summary>
static class FriendLists
{
    // A nickname is copied into other players' lists and messages, where its owner must not be able to take up much room.
    const int MaxNicknameLength = 64;

    public static JsonObject Of(Tables tables, string uid) => tables.ReadNode(TopNodes.Friends, uid) as JsonObject ?? [];

    public static string NicknameOf(Tables tables, string uid)
    {
        var nickname = JsonTree.Text(JsonTree.Get(tables.ReadNode(TopNodes.Profiles, uid), "nickname")) ?? "";
        return string.Concat(nickname.EnumerateRunes().Take(MaxNicknameLength));
    }

    public static void Add(Tables tables, string uid, string friend, int limit)
    {
        var list = Of(tables, uid);
        if (list.Count >= limit && !list.ContainsKey(friend)) throw Refusal.Conflict("A friend list is full.");
        list[friend] = NicknameOf(tables, friend);
        tables.WriteNode(TopNodes.Friends, uid, list);
    }

    public static void Remove(Tables tables, string uid, string friend)
    {
        var list = Of(tables, uid);
        if (list.Remove(friend)) tables.WriteNode(TopNodes.Friends, uid, list.Count > 0 ? list : null);
    }

    /// <summary>Takes a user off the lists of all that user's friends.</summary>
    public static void Leave(Tables tables, string uid)
    {
        foreach (var (friend, _) in Of(tables, uid)) Remove(tables, friend, uid);
    }
}
