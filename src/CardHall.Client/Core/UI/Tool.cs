using CardHall.Client.Core.Context;
using System.Numerics;
using CardHall.Platform.Core;

namespace CardHall.Client.Core.UI;

/// <summary>
/// The static helpers every screen uses: copying a template under a parent, emptying a list before a refill, the
/// one-line toast, the debug log, the two analytics calls and the stable sort. Main thread only.
/// </summary>
public static partial class Tool
{
    /// <summary>
    /// Copies a live template object under <paramref name="parent"/> at the given local scale and position; a scale of
    /// (0, 0, 0) stands for (1, 1, 1). The copy keeps the template's active state and components.
    /// </summary>
    public static GameObject Clone(GameObject template, GameObject? parent, Vector3 localScale, Vector3 localPosition)
    {
        ArgumentNullException.ThrowIfNull(template);
        return template.Engine.Templates.Clone(template, parent, localScale, localPosition);
    }

    /// <summary>
    /// Builds the registered template <paramref name="templateName"/> under <paramref name="parent"/>, as
    /// <see cref="Clone(GameObject, GameObject?, Vector3, Vector3)"/> does; null (and an error in the log) when the
    /// engine has no such template.
    /// </summary>
    public static GameObject? Clone(Engine engine, string templateName, GameObject? parent, Vector3 localScale, Vector3 localPosition)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(templateName);
        return engine.Templates.Clone(templateName, parent, localScale, localPosition);
    }

    /// <summary>
    /// Destroys every direct child of <paramref name="parent"/> (the child count is 0 at once), then asks the engine
    /// to release unused assets at the end of the frame. A parent without children only asks for the release.
    /// </summary>
    public static void DestroyAllChild(GameObject? parent)
    {
        if (!GameObject.IsAlive(parent))
            return;
        parent!.Engine.Templates.DestroyAllChild(parent);
    }

    /// <summary>
    /// Shows an already localised toast for <paramref name="seconds"/> at the toast panel's origin. An empty text is
    /// ignored; while a toast shows, the text waits and then follows the ones before it, 1 s each.
    /// </summary>
    public static void SetMessage(string? text, float seconds)
    {
        if (string.IsNullOrEmpty(text))
            return;
        var toast = ClientContext.Current.Global?.panelPopupToast;
        if (!Component.IsAlive(toast))
        {
            ShowLog("Toast without a global UI root: " + text);
            return;
        }

        toast!.ShowMessage(text, seconds, 0, 0, 0);
    }
}
