using System.Net;

namespace Velloro.Server;

/// <summary>
/// Counts password tries by where they come from and by the name they are made on, whether or not that name exists.
/// After <see cref="ServerSettings.PasswordAttempts"/> failures, either takes one try per pause. A name's count does
/// not bind an address that its account trusts, so a stranger's guesses do not lock out the owner. The counts live in
/// memory; the trusted addresses are kept with the account, or a guesser who tries once a pause after a restart would
/// keep the owner out for good.
/// </summary>
sealed class Guesses(ServerSettings settings, TimeProvider time)
{
    // An address remembered for a name; enough for a player's few machines.
    const int MostTrustedPerName = 8;

    readonly Lock gate = new();
    readonly Dictionary<(IPAddress? Source, string? Name), (int Count, DateTimeOffset Last)> failures = [];

    /// <summary>False if the caller must wait. Otherwise the try counts as failed until it has <see cref="Succeeded"/>.</summary>
    /// <param name="isTrusted">The name's account trusts the address.</param>
    public bool TryBegin(IPAddress source, string name, bool isTrusted)
    {
        var now = time.GetUtcNow();
        lock (gate)
        {
            if (IsPaused((source, null), now) || (!isTrusted && IsPaused((null, name), now))) return false;
            Count((source, null), now, 1);
            Count((null, name), now, 1);
            return true;
        }
    }

    /// <summary>The address's earlier failures stand, or an account of one's own would wipe a guesser's record.</summary>
    public void Succeeded(IPAddress source, string name)
    {
        lock (gate)
        {
            Count((source, null), time.GetUtcNow(), -1);
            failures.Remove((null, name));
        }
    }

    /// <summary>What an account is to trust once it has been made or signed in from <paramref name="source"/>.</summary>
    public static IReadOnlyList<IPAddress> Trusting(IReadOnlyList<IPAddress> trusted, IPAddress source) =>
        trusted.Contains(source) ? trusted : [.. trusted.Append(source).TakeLast(MostTrustedPerName)];
    /// <summary>Forgets the counts that have been quiet for as long as the tries they allowed would have taken.</summary>
    public void DropQuiet()
    {
        var since = time.GetUtcNow() - settings.PasswordPause * settings.PasswordAttempts;
        lock (gate)
        {
            foreach (var (key, (_, last)) in failures)
            {
                if (last <= since) failures.Remove(key);
            }
        }
    }

    bool IsPaused((IPAddress?, string?) key, DateTimeOffset now) =>
        failures.GetValueOrDefault(key) is var (count, last) && count >= settings.PasswordAttempts
        && now - last < settings.PasswordPause;

    void Count((IPAddress?, string?) key, DateTimeOffset now, int change)
    {
        var (count, last) = failures.GetValueOrDefault(key);
        if (count + change > 0) failures[key] = (count + change, change > 0 ? now : last);
        else failures.Remove(key);
    }
}
