using System.Globalization;
using CardHall.Platform.Core;
using CardHall.Platform.UI;

namespace CardHall.Client.Core.UI;

/// <summary>A slider's percentage: bound to its change event, shows v × 100 rounded half to even plus <see cref="addChar"/>.</summary>
public sealed class GetSliderValue : Component
{
    public Label? lbl;

    public string addChar = "%";

    /// <summary>For 0.125: "12%"; 0.135: "14%"; 0.5: "50%".</summary>
    public void OnValueChange(float value)
    {
        if (IsAlive(lbl))
            lbl!.Text = TextOf(value, addChar);
    }

    public static string TextOf(float value, string addChar) =>
        ((int)Math.Round(value * 100, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture) + addChar;

    protected override void Awake() => lbl ??= GameObject.GetComponent<Label>();
}
