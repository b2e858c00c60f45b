using Velloro.Online;

namespace Assets.Kestrune.Scripts;

/// <summary>The sheet in which the player enters a social account's name and password.</summary>
public interface ISocialLogin
{
    /// <summary>Lets the player log in or register. Answers with the access token, or null if they gave up.</summary>
    Task<string?> Ask(SocialClient social);
}
