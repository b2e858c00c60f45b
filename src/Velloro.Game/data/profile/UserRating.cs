/*
 * Holds the nickname and rating that the board shows, copied from a profile or read from a stored
 * node whose id is passed separately.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Assets.Kestrune.Scripts.Data;

/// <summary>A row of the rating board.</summary>
public sealed class UserRating : IjsonSerializable
{
    /// <summary>
    /// ID stays null on this path.
    /// </summary>
    public UserRating(UserProfile profile) => (Nickname, Rating) = (profile.Nickname, profile.Rating);

    public UserRating(string id, JsonNode node)
    {
        ID = id;
        FromJson(node);
    }

    public string? ID { get; set; }
    public string Nickname { get; set; } = "";
    public int Rating { get; set; }

    public void FromJson(JsonNode node) => (Nickname, Rating) = (node.GetString("nickname", ""), node.GetInt("rating"));

    /// <summary>
    /// ID is left out, so a reader must supply it again.
    /// </summary>
    public void ToJson(StringBuilder json) =>
        json.Open().Key("nickname").PrintString(Nickname).Key("rating").Print(Rating).Close();
}
