using CardHall.Platform.Diagnostics;
using CardHall.Platform.Services.Analytics;
using CardHall.Platform.Services.Social;

namespace CardHall.Client.Core.UI;

/// <summary>
/// The services one client's helpers reach: the debug log and analytics of <c>Tool</c>, the validators' toast and
/// the dialog's support chat. The composition root wires them; until then nothing is logged or shown.
/// </summary>
public sealed class ToolHooks
{
    /// <summary>The debug log; null writes to the global UI root's engine log, or nowhere without one.</summary>
    public Logger? Log { get; set; }

    /// <summary>The analytics service of the push-messaging platform; every event goes here.</summary>
    public IAnalytics? Analytics { get; set; }

    /// <summary>The social-login service; events are mirrored to its app events after a social login.</summary>
    public ISocialLogin? SocialLogin { get; set; }

    /// <summary>Shows a validator's refusal: the message key and how long the toast stays, in seconds.</summary>
    public Action<string, float> ShowMessage { get; set; } = static (_, _) => { };

    /// <summary>Opens the support chat with a page id, through the one link opener.</summary>
    public Action<string>? OpenSupportChat { get; set; }

    /// <summary>Where the support page id comes from (the configuration); empty means the built-in default page.</summary>
    public Func<string>? SupportPageId { get; set; }
}
