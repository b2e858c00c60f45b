using Velloro.Protocol;

namespace Assets.Kestrune.Scripts.Data.Net;

/// <summary>The server's functions, which do what one player may not do to another's data: befriend and challenge.</summary>
public static class Functions
{
    public static readonly RequestWrapper Instance = new(Routes.Functions, () => Database.Instance.UserIDToken());
}
