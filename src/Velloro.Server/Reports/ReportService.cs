using System.Text.Json;

namespace Velloro.Server;

/// <summary>Takes bug reports from anyone, within bounds on their size, number and age. They are read in the database.</summary>
sealed class ReportService(Store store, ServerSettings settings, TimeProvider time)
{
    public void Map(IEndpointRouteBuilder routes) => routes.MapCall<BugReport>(Routes.Reports, (_, report) => KeepAsync(report));

    Task KeepAsync(BugReport report)
    {
        var json = JsonSerializer.Serialize(report, Wire.Json);
        if (json.Length > settings.MaxReportBytes) throw Refusal.TooLarge("The report is too long.");

        var latest = time.GetUtcNow() + settings.MaxReportAge;
        var expiresAt = report.ExpiresAt < latest ? report.ExpiresAt : latest;
        return store.RunAsync(tables => tables.AddReport(json, expiresAt, settings.MaxReports));
    }
}
