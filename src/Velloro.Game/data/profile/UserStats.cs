using Velloro.Online.Rooms;

namespace Assets.Kestrune.Scripts.Data;

/// <summary>The six play-style stats alone, as the radar chart shows them.</summary>
public sealed class UserStats()
{
    public const float Neutral = 0.5f;

    public float attack = Neutral, power = Neutral, technic = Neutral, luck = Neutral, mental = Neutral, defence = Neutral;

    public UserStats(UserProfile profile) : this() => Set(profile);

    public UserStats(RoomPlayer player) : this() => Set(player);

    public UserStats Set(UserProfile profile)
    {
        (attack, power, technic) = (profile.Attack, profile.Power, profile.Technic);
        (luck, mental, defence) = (profile.Luck, profile.Mental, profile.Defence);
        return this;
    }

    /// <summary>Takes the stats that a player has published to the room; a missing one, or one not finite, is neutral.</summary>
    public UserStats Set(RoomPlayer player)
    {
        (attack, power, technic) = (Stat("attack"), Stat("power"), Stat("technic"));
        (luck, mental, defence) = (Stat("luck"), Stat("mental"), Stat("defence"));
        return this;

        float Stat(string key) =>
            player.Properties.GetValueOrDefault(key) is float value && float.IsFinite(value) ? value : Neutral;
    }
}
