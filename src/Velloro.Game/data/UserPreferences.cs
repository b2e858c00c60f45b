/*
 * Keeps two entries in Preferences: one integer of option bits, read anew on each access, and the
 * quest slots as scrambled JSON. Save writes that JSON; Load reads it back through Read and, when
 * this fails, has new quests made and saves at once. Both arrays belong to the caller and are
 * filled in place, so each slot of quests must already hold an object.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Assets.Kestrune.Scripts.Data;

/// <summary>What stays on this device: the player's options, and the quest slots, which never reach the server.</summary>
public static class UserPreferences
{
    const string FlagsKey = "626ec02e-6e79-40b1-8681-8520d14f541d";
    const string QuestStoreKey = "21950b47-73ee-4e50-b796-c8eb3328e8e0";
    const string QuestsMember = "75f3d3a6-81f1-4377-94aa-a7444328a1c3";
    const string AssignedQuestsMember = "11bff9d5-591e-455a-8db4-68ee7a598f44";

    // Each bit is a departure from the default, so that nothing stored means everything as shipped.
    const int BatterySaveOn = 1, MusicOff = 2, SoundFxOff = 4, DynamicCameraOff = 8, NotificationsOff = 16;

    public static int Flag { get => Preferences.GetInt(FlagsKey); set => Preferences.Set(FlagsKey, value); }

    public static bool IsBatterySaveMode { get => GetBit(BatterySaveOn); set => SetBit(BatterySaveOn, value); }
    /// <summary>
    /// Negated because the stored bit means off: with nothing stored the bit is clear and music
    /// plays.
    /// </summary>
    public static bool Music { get => !GetBit(MusicOff); set => SetBit(MusicOff, !value); }
    public static bool SoundFx { get => !GetBit(SoundFxOff); set => SetBit(SoundFxOff, !value); }
    public static bool DynamicCamera { get => !GetBit(DynamicCameraOff); set => SetBit(DynamicCameraOff, !value); }
    public static bool UseNotification { get => !GetBit(NotificationsOff); set => SetBit(NotificationsOff, !value); }

    public static bool GetBit(int bit) => (Flag & bit) == bit;

    /// <summary>
    /// Leaves the other bits alone: with Flag at 6, clearing bit 2 gives 4, so music returns and
    /// sound effects stay off.
    /// </summary>
    public static void SetBit(int bit, bool value) => Flag = value ? Flag | bit : Flag & ~bit;

    /// <summary>Deletes every preference of the game, not only these.</summary>
    public static void Reset() => Preferences.DeleteAll();

    public static void Save(Quest[] quests, string?[] assignedQuests)
    {
        var names = assignedQuests.Select(name => new StringBuilder().PrintString(name));
        var json = new StringBuilder().Open()
            .Key(QuestsMember).Print(quests)
            .Key(AssignedQuestsMember).Append('[').AppendJoin(',', names).Append(']')
            .Close();
        Preferences.Set(QuestStoreKey, Scrambler.Scramble(json.ToString()));
    }

    /// <summary>Fills the slots from the store. False if it was missing or damaged, and they got fresh quests.</summary>
    public static bool Load(Quest[] quests, string?[] assignedQuests)
    {
        try
        {
            // A missing store, or one without a quest array, falls through without a warning; text
            // that cannot be decoded or parsed throws and is logged below.
            if (Preferences.Has(QuestStoreKey) && Read(quests, assignedQuests)) return true;
        }
        catch (Exception damage)
        {
            DBG.LogWarning($"The quest store was damaged and starts afresh: {damage.Message}");
        }

        for (var slot = 0; slot < quests.Length; slot++)
            Database.Instance.CreateNewQuest(slot);
        // Saved at once, so the next Load finds a store to read.
        Save(quests, assignedQuests);
        return false;
    }

    static bool Read(Quest[] quests, string?[] assignedQuests)
    {
        var store = JsonNode.Parse(Scrambler.Unscramble(Preferences.GetString(QuestStoreKey)));
        if (store.Child(QuestsMember) is not JsonArray stored) return false;

        var names = store.Child(AssignedQuestsMember) as JsonArray ?? [];
        for (var slot = 0; slot < quests.Length; slot++)
        {
            // A store with fewer entries than slots is accepted: with two stored and three slots,
            // slot 2 reads an empty object and takes the fallbacks. Surplus entries are ignored.
            quests[slot].FromJson(stored.ElementAtOrDefault(slot) ?? new JsonObject());
            assignedQuests[slot] = names.ElementAtOrDefault(slot).Text();
        }
        return true;
    }
}
