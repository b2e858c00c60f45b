using System.Text;
using System.Text.Json.Nodes;

namespace Assets.Kestrune.Scripts.Data;

// Other players and how they see this one: friends, profiles, the nickname, the token for push messages.
public sealed partial class Database
{
    readonly Dictionary<string, string> friendList = [];

    public event EventHandler<DatabaseEventArgs>? OnFriendListChanged;

    /// <summary>Fetches the nicknames of the player's friends by user id. The map is the same object on every call.</summary>
    public async Task<Dictionary<string, string>> GetFriendList()
    {
        // Emptied only once the answer is in, so that two reads under way at once cannot leave the map with both answers.
        var stored = await GetJSON(PathMyFriends) as JsonObject ?? [];
        friendList.Clear();
        foreach (var (id, nickname) in stored) friendList[id] = nickname is null ? Nicknames.Unknown : nickname.Text();
        return friendList;
    }

    /// <summary>Befriends a player, and answers with their profile.</summary>
    public async Task<UserProfile> AddFriend(string userId)
    {
        RequireUserId(userId);
        if (userId == UserID) throw new ArgumentException("Can't add self to friends");

        var body = new StringBuilder().Open().Key("from").PrintString(UserID).Key("to").PrintString(userId).Close();
        var reply = JsonNode.Parse(await Functions.Instance.Post("friends/", body.ToString()));
        var profile = ReadProfile(reply.Child(userId) ?? new JsonObject());
        friendList[userId] = Nicknames.Printable(profile.Nickname);
        Raise(OnFriendListChanged);
        return profile;
    }

    public async Task<Dictionary<string, string>> RemoveFriend(string userId)
    {
        RequireUserId(userId);
        if (userId == UserID) return friendList;

        await Functions.Instance.Delete($"friends/{UserID}/{userId}");
        friendList.Remove(userId);
        Raise(OnFriendListChanged);
        return friendList;
    }

    /// <summary>A player's profile, or null if they have none. A friend's new nickname is taken into the list.</summary>
    public async Task<UserProfile?> GetUserProfile(string userId)
    {
        RequireUserId(userId);
        if (userId == UserID) return await SyncUserProfile();

        // A copy: another fetch empties the shared map while it waits.
        var friends = new Dictionary<string, string>(await GetFriendList());
        if (await GetJSON($"{KEY_USER_PROFILE}/{userId}") is not { } stored) return null;

        var profile = ReadProfile(stored);

        // Cut short, or a friend's name could use up the room that the server allows this player.
        var nickname = Nicknames.Printable(profile.Nickname);
        if (friends.TryGetValue(userId, out var listed) && listed != nickname)
        {
            // The server befriends and unfriends on both lists meanwhile, so only this one entry is written, and only while
            // it is there: a friend who has just unfriended this player would otherwise be back on this list alone.
            if (await PutIfPresent($"{PathMyFriends}/{userId}", Quoted(nickname))) friendList[userId] = nickname;
            else friendList.Remove(userId);
            Raise(OnFriendListChanged);
        }
        return profile;
    }

    public async Task<UserProfile> ChangeNickname(string nickname)
    {
        using var turn = await NextTurn();
        nickname = nickname.Trim();
        if (Profile.Nickname != nickname)
            await Submit(RequestMethod.PUT, PathMyMetaNickname, Quoted(nickname), () => Profile.Nickname = nickname);
        return Profile;
    }

    public async Task RegistMessageToken(string token) => await Put(PathMyMessageToken, Quoted(token));

    /// <summary>Null when the user has stored none. The server lets a player read only their own.</summary>
    public async Task<string?> GetMessageTokenOf(string userId)
    {
        RequireUserId(userId);
        return (await Exchange(RequestMethod.GET, $"{KEY_MESSAGE_TOKEN}/{userId}", null))?.Text();
    }

    /// <summary>An id may come from a pasted link or a push message, and it goes into paths and room names.</summary>
    public static bool IsUserId(string text) => text.Length > 0 && text.All(char.IsAsciiLetterOrDigit);

    static void RequireUserId(string userId)
    {
        if (string.IsNullOrWhiteSpace(userId))
            throw new ArgumentNullException(null, "userId is Null or White space");
        if (!IsUserId(userId))
            throw new ArgumentException("userId is not letters and digits");
    }

    static UserProfile ReadProfile(JsonNode node)
    {
        var profile = new UserProfile();
        profile.FromJson(node);
        return profile;
    }
}
