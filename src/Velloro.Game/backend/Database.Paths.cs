/*
 * Builds the player's paths from UserID at each read, so they follow a change of account. Requests
 * take a path as it stands, while Transaction.Write cuts off the node that its request addresses.
 * Paths below PathMyData therefore fit Scope.Document or Scope.Root, but the profile and the other
 * top-level nodes need Scope.Root.
 */
namespace Assets.Kestrune.Scripts.Data;

// The shape of the server's tree: the members of the player's document, and the path of every node.
public sealed partial class Database
{
    const string KEY_RESOURCES = "resources";
    const string KEY_GEMS_EARNED = "totalEarnedGems";
    const string KEY_GEMS_USED = "totalUsedGems";
    const string KEY_COINS_EARNED = "totalEarnedCoins";
    const string KEY_COINS_USED = "totalUsedCoins";
    const string KEY_OWNED_UNITS = "ownedUnits";
    const string KEY_OWNED_PARTS = "ownedParts";
    const string KEY_OWNED_FORMATIONS = "ownedFormations";
    const string KEY_BATTLE_TEAM = "battleTeam";
    const string KEY_TASK_SLOT_COUNT = "taskSlotCount";
    const string KEY_TASKS = "tasks";
    const string KEY_FUEL = "fuel";
    const string KEY_OPERATOR = "operator";
    const string KEY_OPERATOR_EXPIRED_AT = "operatorExpiredAt";
    const string KEY_GET_FREE_TIMETABLE = "getFreeTimeTable";

    const string KEY_USER_PROFILE = "users-profile";
    const string KEY_MESSAGE_TOKEN = "message-tokens";
    const string KEY_MARK_AS_DELETE = "mark-as-delete";

    /// <summary>
    /// Must stay a constant, because Transaction.Write tests for it with a pattern; under this node
    /// it keeps member paths whole.
    /// </summary>
    const string PathRoot = "";
    const string PathDayStamp = "day-stamp";
    const string PathDefaultUserData = "default-user-data";

    public string PathMyData => $"users-data/{UserID}";
    public string PathMyTeam => $"{PathMyData}/{KEY_BATTLE_TEAM}";
    public string PathMyTasks => $"{PathMyData}/{KEY_TASKS}";
    public string PathOwnedUnits => $"{PathMyData}/{KEY_OWNED_UNITS}";
    public string PathMyOwnedParts => $"{PathMyData}/{KEY_OWNED_PARTS}";
    /// <summary>
    /// Also the node of Scope.Resources: there "users-data/7/resources/totalUsedGems" is cut to
    /// "totalUsedGems", and under Scope.Document to "resources/totalUsedGems".
    /// </summary>
    public string PathMyResources => $"{PathMyData}/{KEY_RESOURCES}";
    public string PathMyFuel => $"{PathMyData}/{KEY_FUEL}";
    public string PathMyProfile => $"{KEY_USER_PROFILE}/{UserID}";
    public string PathMyMetaNickname => $"{PathMyProfile}/nickname";
    public string PathMyRating => $"users-rating/{UserID}";
    public string PathMyFriends => $"friends/{UserID}";
    public string PathMyLatestLoggedIn => $"latest-logged-in/{UserID}";
    public string PathMarkDelete => $"{KEY_MARK_AS_DELETE}/{UserID}";
    public string PathMyMessageToken => $"{KEY_MESSAGE_TOKEN}/{UserID}";

    /// <summary>
    /// Transaction.Claim needs the data path in front, since Write expects paths from the root;
    /// without it the result is relative to the player's document.
    /// </summary>
    public static string GetPathMyLeftTimeForFree(IAdvertisementPurchasableItem item, bool appendMyDataPath) =>
        $"{(appendMyDataPath ? Instance.PathMyData + "/" : "")}{KEY_GET_FREE_TIMETABLE}/{item.Key}";

    string PathOf(ProfileCounter counter) => $"{PathMyProfile}/{UserProfile.KeyOf(counter)}";
}
