namespace Assets.Kestrune.Scripts.Data;

/// <summary>What stays on this device: the player's options, and the quest slots, which never reach the server.</summary>
public static class UserPreferences
{
    const string FlagsKey = "626ec02e-6e79-40b1-8681-8520d14f541d";

    // Each bit is a departure from the default, so that nothing stored means everything as shipped.
    const int BatterySaveOn = 1, MusicOff = 2, SoundFxOff = 4, DynamicCameraOff = 8, NotificationsOff = 16;

    public static int Flag { get => Preferences.GetInt(FlagsKey); set => Preferences.Set(FlagsKey, value); }

    public static bool IsBatterySaveMode { get => GetBit(BatterySaveOn); set => SetBit(BatterySaveOn, value); }
    public static bool Music { get => !GetBit(MusicOff); set => SetBit(MusicOff, !value); }
    public static bool SoundFx { get => !GetBit(SoundFxOff); set => SetBit(SoundFxOff, !value); }
    public static bool DynamicCamera { get => !GetBit(DynamicCameraOff); set => SetBit(DynamicCameraOff, !value); }
    public static bool UseNotification { get => !GetBit(NotificationsOff); set => SetBit(NotificationsOff, !value); }

    public static bool GetBit(int bit) => (Flag & bit) == bit;

    public static void SetBit(int bit, bool value) => Flag = value ? Flag | bit : Flag & ~bit;
}
