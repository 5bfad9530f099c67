using System.Globalization;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;

namespace CardHall.Client.Lobby.Login;

// The guest sum-check panel. The guest button logs in directly; the panel is there for a screen that asks first.
public sealed partial class PanelLogin
{
    public GameObject? xacThucLoginGuest { get; set; }

    public Label? lblPheptinhguest { get; set; }

    public Label? lblthongbaoGuest { get; set; }

    public InputField? InputXacThucGuest { get; set; }

    /// <summary>The one-digit term of the guest sum.</summary>
    public int c { get; private set; }

    /// <summary>The two-digit term of the guest sum.</summary>
    public int d { get; private set; }

    /// <summary>OK of the guest sum-check panel.</summary>
    public void TraLoiXacNhan()
    {
        if (int.TryParse(TextOf(InputXacThucGuest), NumberStyles.Integer, CultureInfo.InvariantCulture, out var answer) && answer == c + d)
        {
            CheckLoginGuest();
            xacThucLoginGuest?.SetActive(false);
            return;
        }

        lblthongbaoGuest?.GameObject.SetActive(true);
        ResetGuestSum();
    }

    /// <summary>Close of the guest sum-check panel.</summary>
    public void CloseXacThuc() => xacThucLoginGuest?.SetActive(false);

    // The template's first sum is drawn like every later one: smaller term first.
    private void ResetGuestSum()
    {
        c = Engine.Random.Next(1, 9);
        d = Engine.Random.Next(11, 99);
        SetText(lblPheptinhguest, Sum(c, d));
    }
}
