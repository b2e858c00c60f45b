namespace Velloro.Server;

/// <summary>An account of the social network. Its name is kept in lower case, so that case does not tell two apart.</summary>
sealed record SocialAccount(string Id, string Name, string PasswordHash);
