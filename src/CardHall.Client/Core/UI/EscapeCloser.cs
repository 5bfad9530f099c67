using CardHall.Platform.Core;
using CardHall.Platform.UI;

namespace CardHall.Client.Core.UI;

/// <summary>
/// Escape on an open popup: presses the close button of the topmost input-blocking layer, so the popup closes
/// exactly as its X closes it. A layer without a close button of its own (a nested chooser) hands over to the
/// popup that holds it.
/// </summary>
public static class EscapeCloser
{
    // The names the popups give their close buttons; other buttons with the close art (a mail's delete) are not closes.
    private static readonly string[] CloseNames = ["btnClose", "btnDong", "btnX"];

    /// <summary>
    /// Closes the topmost popup and returns true; false when no popup is on top, or the top layer is
    /// <paramref name="keep"/> (the shared dialog, whose Escape the screen decides) or has nothing to close it.
    /// </summary>
    public static bool CloseTopPopup(Engine engine, GameObject? keep)
    {
        ArgumentNullException.ThrowIfNull(engine);
        for (var layer = UiServices.Of(engine).Input.TopBlockingLayer(); layer is not null; layer = layer.Parent)
        {
            if (layer.GetComponent<Panel>() is not { BlocksInputBeneath: true })
                continue;
            if (keep is not null && (ReferenceEquals(layer, keep) || layer.IsChildOf(keep)))
                return false;
            if (FindClose(layer) is { } close)
            {
                close.Click();
                return true;
            }
        }

        return false;
    }

    // The shallowest shown, enabled close button of the layer.
    private static Button? FindClose(GameObject layer)
    {
        var level = new List<GameObject> { layer };
        while (level.Count > 0)
        {
            var next = new List<GameObject>();
            foreach (var obj in level)
            {
                foreach (var child in obj.Children)
                {
                    if (!child.ActiveInHierarchy)
                        continue;
                    if (IsCloseName(child.Name) && child.GetComponent<Button>() is { IsEnabled: true, IsActiveAndEnabled: true } button)
                        return button;
                    next.Add(child);
                }
            }

            level = next;
        }

        return null;
    }

    private static bool IsCloseName(string name) =>
        Array.Exists(CloseNames, n => string.Equals(n, name, StringComparison.OrdinalIgnoreCase));
}
