using Velloro.Protocol;

namespace Velloro.Online;

/// <summary>Sends bug reports. They need no signed-in user, since things go wrong before sign-in too.</summary>
public sealed class ReportClient
{
    readonly ServerHttp http;

    internal ReportClient(ServerHttp http) => this.http = http;

    /// <summary>Tells whether the server took the report. It never fails, which would only cause another report.</summary>
    public Task<bool> SendAsync(BugReport report) => http.SucceedsAsync(ServerHttp.Post(Routes.Reports, report));
}
