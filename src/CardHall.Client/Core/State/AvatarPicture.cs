using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace CardHall.Client.Core.State;

/// <summary>
/// The avatar value rule every avatar follows: empty is the built-in "Avatar/ava0", a value holding "http" is a web
/// picture kept in the cache for an hour, anything else is the built-in "Avatar/ava" + value.
/// </summary>
public static class AvatarPicture
{
    public const string Default = "Avatar/ava0";

    public const string BuiltInPrefix = "Avatar/ava";

    /// <summary>How long a cached web avatar stays fresh, in seconds.</summary>
    public const double WebCacheSeconds = 3600;

    public static bool IsWeb(string? value) => value is not null && value.Contains("http", StringComparison.Ordinal);

    /// <summary>The built-in picture's name of a value that is not a web address.</summary>
    public static string BuiltInName(string? value) => string.IsNullOrEmpty(value) ? Default : BuiltInPrefix + value;

    /// <summary>The web loader's failure picture is exactly 8 × 8 pixels; no picture at all failed too.</summary>
    public static bool IsLoaderFailure([NotNullWhen(false)] SKImage? image) => image is null || (image.Width == 8 && image.Height == 8);
}
