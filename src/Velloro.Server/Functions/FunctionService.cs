/*
 * Serves three routes for signed-in players, each of which passes its pair of uids through Checked
 * before anything is read or written. Befriending and unfriending then change both players' lists
 * in one store run, so that the lists agree. A challenge only reads from the store and then hands
 * its message to the push service, whose answer decides the status code.
 */
using System.Text.Json.Nodes;

namespace Velloro.Server;

/// <summary>What one player does to another, which the tree's rules do not allow: befriend, unfriend and challenge.</summary>
sealed class FunctionService(Store store, PushService push, ServerSettings settings)
{
    public void Map(IEndpointRouteBuilder routes)
    {
        var functions = routes.MapGroup(Routes.Functions).RequireAuthorization();
        functions.MapCall("/friends", (HttpContext http, Parties parties) => BefriendAsync(Checked(http, parties)));
        functions.MapPost("/sendChallenge", async http =>
        {
            // Accepted, and not done: the challenge is kept until the player's device is back.
            if (!await ChallengeAsync(Checked(http, await http.ReadAsync<Parties>())))
                http.Response.StatusCode = StatusCodes.Status202Accepted;
            await http.ReplyDoneAsync();
        });
        functions.MapDelete("/friends/{from}/{to}", async http =>
        {
            await UnfriendAsync(Checked(http, new Parties(http.RouteValue("from"), http.RouteValue("to"))));
            await http.ReplyDoneAsync();
        });
    }

    /// <summary>
    /// Replies with the new friend's uid mapped to their profile, or to an empty object if they
    /// have none.
    /// </summary>
    Task<JsonObject> BefriendAsync(Parties parties) => store.RunAsync(tables =>
    {
        var (from, to) = parties;
        if (!tables.HasUser(to)) throw Refusal.NotFound("There is no such player.");
        // Should the second list be full, the refusal also undoes the first addition. With a limit
        // of 200, a 201st friend is refused, but adding an existing one again passes and refreshes
        // the nickname.
        FriendLists.Add(tables, from, to, settings.MaxFriends);
        FriendLists.Add(tables, to, from, settings.MaxFriends);
        return new JsonObject { [to] = JsonTree.RestoreArrays(tables.ReadNode(TopNodes.Profiles, to)) ?? new JsonObject() };
    });

    Task UnfriendAsync(Parties parties) => store.RunAsync(tables =>
    {
        // Removing an absent friend writes nothing, so a repeated call succeeds too.
        FriendLists.Remove(tables, parties.From, parties.To);
        FriendLists.Remove(tables, parties.To, parties.From);
    });

    /// <summary>True once the challenged player's device has the challenge.</summary>
    async Task<bool> ChallengeAsync(Parties parties)
    {
        var (from, to) = parties;
        // The list that counts is the challenged player's, not the caller's. The push is sent only
        // after this run has ended.
        var (nickname, deviceToken) = await store.RunAsync(tables => FriendLists.Of(tables, to).ContainsKey(from)
            ? (FriendLists.NicknameOf(tables, from), JsonTree.Text(tables.ReadNode(TopNodes.MessageTokens, to)))
            : throw Refusal.Forbidden("Only a friend may challenge a player."));

        return await push.SendAsync(to, deviceToken, new()
        {
            ["type"] = "Challenge",
            ["fromUser"] = from,
            ["fromNickname"] = nickname,
            ["toUser"] = to,
        });
    }

    /// <summary>
    /// The token's uid must match "from", or a caller could act in another player's name.
    /// </summary>
    static Parties Checked(HttpContext http, Parties parties) =>
        parties.From != http.Caller() ? throw Refusal.Forbidden("\"from\" must be the caller.")
        : parties.To == parties.From ? throw Refusal.Malformed("\"to\" must be another player.")
        : parties;

    sealed record Parties(string From, string To);
}
