using System.Net;

namespace Velloro.Server;

/// <summary>An account of the social network. Its name is kept in lower case, so that case does not tell two apart.</summary>
/// <param name="TrustedSources">Where it was made or signed in from, the latest last; see <see cref="Guesses"/>.</param>
sealed record SocialAccount(string Id, string Name, string PasswordHash, IReadOnlyList<IPAddress> TrustedSources)
{
    public bool Trusts(IPAddress source) => TrustedSources.Contains(source);
}
