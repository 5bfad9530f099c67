namespace CardHall.Platform.Json;

/// <summary>The outcome of a read: the value, or why there is none.</summary>
public readonly record struct JsonResult<T>(bool Success, T? Value, string? Error)
{
    public static JsonResult<T> Ok(T? value) => new(true, value, null);

    public static JsonResult<T> Failed(string error) => new(false, default, error);
}
