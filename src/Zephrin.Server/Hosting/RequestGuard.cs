/*
 * Wraps request handling as a middleware. InvokeAsync charges each call to its client address,
 * runs the rest of the pipeline, and turns an exception into a ServiceFault through Describe and
 * StatusOf. Sign-in handlers also charge a second limiter through CountSignIn; they run inside
 * InvokeAsync, so a refusal there ends in the same catch.
 */
using System.Net;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Zephrin.Server;

/// <summary>Stands around every call: turns floods away, and gives each failure its status and a readable body.</summary>
sealed class RequestGuard(ServerOptions options, ILogger<RequestGuard> log) : IDisposable
{
    readonly PartitionedRateLimiter<HttpContext> requests = PerAddress(options.RequestsPerMinute);
    readonly PartitionedRateLimiter<HttpContext> signIns = PerAddress(options.SignInsPerMinute);

    public async Task InvokeAsync(HttpContext call, RequestDelegate next)
    {
        try
        {
            // Inside the try, so that a refused call gets its 429 and body from the catch below.
            Count(requests, call);
            await next(call);
        }
        catch (Exception e) when (!call.RequestAborted.IsCancellationRequested && !call.Response.HasStarted)
        {
            // The filter has made sure that the response has not started, as its status could no
            // longer change; otherwise the exception travels on.
            var fault = Describe(e, call);
            call.Response.StatusCode = (int)StatusOf(fault.Error);
            await call.Response.WriteAsJsonAsync(fault, ServiceJson.Default.ServiceFault);
        }
    }

    public void CountSignIn(HttpContext call) => Count(signIns, call);

    public void Dispose()
    {
        requests.Dispose();
        signIns.Dispose();
    }

    ServiceFault Describe(Exception failure, HttpContext call)
    {
        switch (failure)
        {
            case ServiceException refusal:
                return new(refusal.Error, refusal.Message);
            case BadHttpRequestException { StatusCode: StatusCodes.Status413PayloadTooLarge }:
                return new(ServiceError.TooLarge, $"A request may hold at most {Api.MaxBodyBytes / 1024} KB.");
            case BadHttpRequestException:
                return new(ServiceError.Invalid, "The request is malformed.");
            default:
                // The details go to the log alone, and the client gets a general text. The
                // endpoint is null when no route matched.
                log.LogError(failure, "{Endpoint} failed", call.GetEndpoint()?.DisplayName);
                return new(ServiceError.Unavailable, "The server has a problem. Please try again later.");
        }
    }

    /// <summary>
    /// Two errors share 409, so a client tells them apart by the Error in the body. Unavailable and
    /// unlisted values give 503.
    /// </summary>
    static HttpStatusCode StatusOf(ServiceError error) => error switch
    {
        ServiceError.Invalid => HttpStatusCode.BadRequest,
        ServiceError.Unauthorized => HttpStatusCode.Unauthorized,
        ServiceError.NotFound => HttpStatusCode.NotFound,
        ServiceError.AlreadyLinked or ServiceError.Conflict => HttpStatusCode.Conflict,
        ServiceError.TooLarge => HttpStatusCode.RequestEntityTooLarge,
        ServiceError.TooManyRequests => HttpStatusCode.TooManyRequests,
        _ => HttpStatusCode.ServiceUnavailable,
    };

    static void Count(PartitionedRateLimiter<HttpContext> limiter, HttpContext call)
    {
        // Disposing the lease gives no permit back; in a fixed window they return when the next
        // window begins.
        using var lease = limiter.AttemptAcquire(call);
        if (lease.IsAcquired)
            return;

        // The whole window, and so the longest wait needed. The header survives the throw because
        // InvokeAsync leaves it in place.
        call.Response.Headers.RetryAfter = "60";
        throw new ServiceException(ServiceError.TooManyRequests, "Too many requests. Please wait a minute.");
    }

    /// <summary>
    /// With 30 a minute, an address's 31st call in one window is refused. Calls without a remote
    /// address share one allowance.
    /// </summary>
    static PartitionedRateLimiter<HttpContext> PerAddress(int perMinute) =>
        PartitionedRateLimiter.Create<HttpContext, IPAddress>(call => RateLimitPartition.GetFixedWindowLimiter(
            call.Connection.RemoteIpAddress ?? IPAddress.None,
            _ => new FixedWindowRateLimiterOptions { PermitLimit = perMinute, Window = TimeSpan.FromMinutes(1) }));
}
