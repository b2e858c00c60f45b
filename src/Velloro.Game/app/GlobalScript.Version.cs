using System.Globalization;
using Velloro.Protocol;

namespace Assets.Kestrune.Scripts;

// The version gate. Versions are decimal numbers and compare as such: 1.09 is below 1.1.
public sealed partial class GlobalScript
{
    const string MinimumVersionKey = "minimumVersion";
    const string ReleaseVersionKey = "releaseVersion";

    public double MinimumVersion { get; set; }
    public double ReleaseVersion { get; set; }
    public double CurrentVersion => double.Parse(Application.Version, CultureInfo.InvariantCulture);
    public bool NeedUpgradeApp => CurrentVersion < MinimumVersion;
    public bool HasNewVersion => CurrentVersion < ReleaseVersion;

    /// <summary>Fetches and caches the two versions; true if this app may still run.</summary>
    public async Task<bool> CheckGameVersion()
    {
        var remote = Services.Online.Config;
        remote.SetDefault(MinimumVersionKey, MinimumVersion);
        remote.SetDefault(ReleaseVersionKey, ReleaseVersion);
        await remote.FetchAsync();
        remote.Activate();
        (MinimumVersion, ReleaseVersion) = (remote.GetNumber(MinimumVersionKey), remote.GetNumber(ReleaseVersionKey));
        SaveMinimumVersion().Forget();
        DBG.Log($"Game Version: {CurrentVersion:0.00}, Minimum Version: {MinimumVersion:0.00}");
        return !NeedUpgradeApp;
    }

    public void OpenAppStore() => Services.OpenPage(Routes.StorePage);

    async Task CheckGameVersionAsync()
    {
        try
        {
            await CheckGameVersion();
        }
        catch (HttpRequestException)
        {
            // The cached versions stand until a later check gets through.
        }
    }

    /// <summary>Judges by what is known now, so a minimum that this call fetches takes effect at the next gate.</summary>
    async Task<bool> PassVersionGate()
    {
        var outdated = NeedUpgradeApp;
        CheckGameVersionAsync().Forget();
        if (!outdated) return true;
        await UIUtilis.ShowNotificationWithAwait(Config.Script.needUpgradeAppTitle, Config.Script.needUpgradeAppMessage);
        OpenAppStore();
        return false;
    }

    void ReadCachedVersions()
    {
        (MinimumVersion, ReleaseVersion) = (Cached(MinimumVersionKey), Cached(ReleaseVersionKey));

        double Cached(string key) =>
            double.TryParse(Preferences.GetString(key), CultureInfo.InvariantCulture, out var version) ? version : CurrentVersion;
    }

    async Task SaveMinimumVersion()
    {
        await Until.NextFrame;
        Preferences.Set(MinimumVersionKey, MinimumVersion.ToString("0.000", CultureInfo.InvariantCulture));
        Preferences.Set(ReleaseVersionKey, ReleaseVersion.ToString("0.000", CultureInfo.InvariantCulture));
    }
}
