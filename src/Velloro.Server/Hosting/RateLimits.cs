/*
 * Counts requests per source address in one-minute windows. The global limiter covers requests in
 * general, and the SignIns policy adds a second, separate count on the routes that name it. Both
 * take their partitions from PerMinute, which leaves exempt callers unlimited.
 */
using System.Net;
using System.Threading.RateLimiting;

namespace Velloro.Server;

/// <summary>Bounds how often one network address may call.</summary>
static class RateLimits
{
    /// <summary>The stricter policy, for the routes that create an account or try a password.</summary>
    public const string SignIns = nameof(SignIns);

    public static IServiceCollection AddRateLimits(this IServiceCollection services, ServerSettings settings) =>
        services.AddRateLimiter(limits =>
        {
            limits.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            limits.GlobalLimiter = PartitionedRateLimiter.Create<HttpContext, IPAddress>(
                http => PerMinute(http, settings.RequestsPerMinute, settings));
            limits.AddPolicy(SignIns, http => PerMinute(http, settings.SignInsPerMinute, settings));
        });

    /// <summary>
    /// A request without a remote address counts as loopback, so it is exempt too unless
    /// LimitLoopback is set.
    /// </summary>
    public static bool IsExempt(HttpContext http, ServerSettings settings) =>
        IPAddress.IsLoopback(SourceOf(http)) && !settings.LimitLoopback;

    /// <summary>The network address that a request came from.</summary>
    public static IPAddress SourceOf(HttpContext http) => http.Connection.RemoteIpAddress switch
    {
        null => IPAddress.Loopback,
        { IsIPv4MappedToIPv6: true } mapped => mapped.MapToIPv4(),
        var address => address,
    };

    static RateLimitPartition<IPAddress> PerMinute(HttpContext http, int permits, ServerSettings settings)
    {
        // An IPv4 caller seen in IPv6-mapped form shares one count with its plain form.
        var caller = SourceOf(http);
        // With 20 permits, the 21st request in a window gets a 429 at once, since nothing is
        // queued.
        return IsExempt(http, settings)
            ? RateLimitPartition.GetNoLimiter(caller)
            : RateLimitPartition.GetFixedWindowLimiter(
                caller, _ => new() { PermitLimit = permits, Window = TimeSpan.FromMinutes(1) });
    }
}
