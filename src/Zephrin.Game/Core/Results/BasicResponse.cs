namespace Zephrin;

/// <summary>The outcome of something whose failure is expected, with a sentence for the log or the player.</summary>
public class BasicResponse(bool isSuccess, string? message)
{
    public bool IsSuccess { get; set; } = isSuccess;

    public string? Message { get; set; } = message;

    public static BasicResponse Success(string? message) => new(true, message);

    public static BasicResponse Error(string? message) => new(false, message);
}
