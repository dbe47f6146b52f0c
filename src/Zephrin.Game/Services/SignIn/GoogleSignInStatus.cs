/*
 * Numbers the sign-in outcomes upwards from -1, so Success is 0 and Error is 9; AuthProvider logs
 * these numbers.
 */
namespace Zephrin;

public enum GoogleSignInStatus
{
    SuccessCached = -1,
    Success,
    ApiNotConnected,
    Canceled,
    Interrupted,
    InvalidAccount,
    Timeout,
    DeveloperError,
    InternalError,
    NetworkError,
    Error,
}
