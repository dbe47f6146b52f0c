namespace Zephrin;

/// <summary>An outcome with a product, to be read only after a success.</summary>
public sealed class BasicDataResponse<T> : BasicResponse
{
    public BasicDataResponse(T data, string? message) : base(true, message) => Data = data;

    public BasicDataResponse(string? message) : base(false, message) { }

    public T? Data { get; set; }

    public static BasicDataResponse<T> Success(T data, string? message) => new(data, message);

    public static new BasicDataResponse<T> Error(string? message) => new(message);
}
