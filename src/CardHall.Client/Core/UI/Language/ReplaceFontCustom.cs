using CardHall.Platform.Diagnostics;

namespace CardHall.Client.Core.UI.Language;

/// <summary>
/// Gives the replacement font to every dynamic-font label under a named root. The label walk belongs to the UI:
/// it subscribes to <see cref="FontReplacementRequested"/>; this class is the one place that asks for it.
/// </summary>
public sealed class ReplaceFontCustom
{
    /// <summary>The font resource every dynamic-font label gets, whatever the language.</summary>
    public const string FontResourceName = "Zawgyi-One_V3.1";

    public const string LoginRoot = "UI Root Login";
    public const string GlobalRoot = "Global";

    private readonly Logger _log;

    public ReplaceFontCustom(Logger? logger = null) => _log = logger ?? new Logger();

    /// <summary>Raised with a root object's name; a root the current screens do not have is the handler's to skip.</summary>
    public event Action<string>? FontReplacementRequested;

    public void replaceAllFonts(string rootName)
    {
        var handlers = FontReplacementRequested;
        if (handlers is null)
            return;
        foreach (var handler in handlers.GetInvocationList().Cast<Action<string>>())
        {
            try
            {
                handler(rootName);
            }
#pragma warning disable CA1031 // one root failing must not keep the next root from its font
            catch (Exception ex)
#pragma warning restore CA1031
            {
                _log.Error(nameof(ReplaceFontCustom), $"Font replacement under {rootName} failed", ex);
            }
        }
    }
}
