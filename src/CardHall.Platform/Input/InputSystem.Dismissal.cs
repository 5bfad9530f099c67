using System.Numerics;
using CardHall.Platform.Core;
using CardHall.Platform.UI;

namespace CardHall.Platform.Input;

// A popup that closes on a click must not pass the next press at the same place to what lay beneath it: a
// double click on a popup's button, or a press the window system delivers twice, would otherwise press the tile
// under the button a moment after the popup went away.
public sealed partial class InputSystem
{
    /// <summary>[D] Seconds after a release during which a press near it still belongs to that gesture.</summary>
    public const double DismissalGuardSeconds = 0.5;

    private GameObject? _pressLayer;
    private GameObject? _releasedLayer;
    private double _releasedAt;
    private Vector2 _releasedPosition;
    private bool _swallowing;

    /// <summary>
    /// Surface pixels around the last release within which a press counts as part of its gesture; three click
    /// thresholds by default, as far as a hand moves between the two presses of a double click.
    /// </summary>
    public float DismissalGuardRadius => ClickThreshold * 3;

    // The gesture that ends here began on a blocking layer (a popup, a dialog): remember where and when.
    private void NoteRelease(Vector2 position)
    {
        _releasedLayer = _pressLayer;
        _pressLayer = null;
        _releasedAt = _engine.Time.UnscaledTime;
        _releasedPosition = position;
    }

    // A press soon after and near a release on a blocking layer that is gone since: the layer closed on that click,
    // and this press was aimed at it. A layer only covered by a newer one (a popup it opened) keeps its presses.
    private bool FollowsDismissal(Vector2 position)
    {
        var layer = _releasedLayer;
        _releasedLayer = null;
        if (layer is null
            || _engine.Time.UnscaledTime - _releasedAt > DismissalGuardSeconds
            || Vector2.Distance(position, _releasedPosition) > DismissalGuardRadius
            || IsShownLayer(layer))
            return false;
        // Remembered again, so a third press of the same burst is held back too.
        _releasedLayer = layer;
        return true;
    }

    private static bool IsShownLayer(GameObject layer) =>
        GameObject.IsAlive(layer) && layer.ActiveInHierarchy
        && layer.GetComponent<Panel>() is { IsActiveAndEnabled: true, DrawingEnabled: true, BlocksInputBeneath: true };
}
