using System.Globalization;

namespace Assets.Kestrune.Scripts.Configs;

/// <summary>Chooses among translations.</summary>
public static class _TextHelper
{
    public const string English = "en";

    public static string DeviceLanguage => CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;

    /// <summary>The text in the device's language, else in English, else in whatever comes first.</summary>
    public static string Get(this Text[] texts) =>
        Array.Find(texts, text => text.language == DeviceLanguage).content
        ?? Array.FindLast(texts, text => text.language == English).content
        ?? texts.FirstOrDefault().content
        ?? "";
}
