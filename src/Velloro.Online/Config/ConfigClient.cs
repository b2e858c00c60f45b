using Velloro.Protocol;

namespace Velloro.Online;

/// <summary>Remote configuration: numbers that the server's operator can change without a new release of the game.</summary>
public sealed class ConfigClient
{
    readonly ServerHttp http;
    readonly Traffic traffic;
    readonly Dictionary<string, double> defaults = [];
    Dictionary<string, double> fetched = [];
    Dictionary<string, double> active = [];

    internal ConfigClient(ServerHttp http, Traffic traffic) => (this.http, this.traffic) = (http, traffic);

    /// <summary>Says what a key reads as while the server has no value for it.</summary>
    public void SetDefault(string key, double value) => defaults[key] = value;

    /// <summary>Fetches the server's values, which take effect at <see cref="Activate"/>.</summary>
    /// <exception cref="HttpRequestException">They could not be had; nothing has changed.</exception>
    public Task FetchAsync() => traffic.Track(async () =>
    {
        using var reply = await http.SendAsync(new(HttpMethod.Get, Routes.Config));
        fetched = await ServerHttp.ReadAsync<Dictionary<string, double>>(reply.EnsureSuccessStatusCode())
            ?? throw new HttpRequestException("The server's configuration is unreadable.");
    });

    public void Activate() => active = fetched;

    public double GetNumber(string key) => active.TryGetValue(key, out var value) ? value : defaults.GetValueOrDefault(key);
}
