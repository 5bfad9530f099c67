using System.Numerics;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Account;
using CardHall.Platform.Core;
using CardHall.Platform.UI.Controls;
using CardHall.Platform.UI.Layout;

namespace CardHall.Client.Lobby.Services;

/// <summary>
/// The gift-code popup (template "Popup_SDGift", the lobby's <c>panelGiftCode</c>): a tab to type a code and a
/// tab with the player's codes, each a row that redeems it. It exists only while shown.
/// </summary>
public class Popup_SDGiftCode : SelfDestroyingPopup
{
    public const string RowTemplate = "prefabGiftcode";
    public const float FirstRowY = 55;
    public const float RowSpacing = 105;

    /// <summary>Where the rows' holder goes on every new list.</summary>
    public static readonly Vector3 ScrollLocalPosition = new(0, -83, 0);

    public InputField? inputma;

    /// <summary>The fan page's address; the deployment's when the template leaves it empty.</summary>
    public string linkfanpage = string.Empty;
    public GameObject? lblKcoGC;
    public Toggle? togNhap;
    public Toggle? togNhan;

    /// <summary>The scroll view object that holds the rows.</summary>
    public GameObject? scrollGC;

    /// <summary>Redeems the typed code.</summary>
    public void ClickDoiThuong()
    {
        var code = inputma?.Value ?? string.Empty;
        if (code.Length == 0)
        {
            AccountText.Toast("vuilongnhapmagift");
            return;
        }

        SendToServer.MNhapMaGiftCode(code);
        GlobalUi.Current.ActiveLoading(true);
    }

    /// <summary>The my-codes tab asks for the player's codes.</summary>
    public void ClickGCNhan()
    {
        SendToServer.XemGiftCode();
        GlobalUi.Current.ActiveLoading(true);
    }

    /// <summary>
    /// Answer 83: the rows. Descriptions (key 1), codes (key 2) and dates (key 3) run in parallel; a row is made
    /// for each index all three have.
    /// </summary>
    public virtual void ThietLapDSMaThuong(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        Tool.DestroyAllChild(scrollGC);
        if (scrollGC is not null)
        {
            if (scrollGC.GetComponent<ScrollView>() is { } scroll)
            {
                scroll.ResetPosition();
                if (scroll.Panel is { } panel)
                    panel.ClipOffset = Vector2.Zero;
            }

            scrollGC.LocalPosition = ScrollLocalPosition;
        }

        var p = response.Parameters;
        var descriptions = p.Get<string[]>(1);
        var codes = p.Get<string[]>(2);
        var dates = p.Get<string[]>(3);
        var count = Math.Min(descriptions.Length, Math.Min(codes.Length, dates.Length));
        if (count > 0)
        {
            for (var i = 0; i < count && scrollGC is not null; i++)
            {
                var copy = Tool.Clone(Engine, RowTemplate, scrollGC, Vector3.One, new Vector3(0, FirstRowY - (RowSpacing * i), 0));
                copy?.GetComponent<ItemGiftcode>()?.SetContent(codes[i], descriptions[i], dates[i]);
                if (copy is not null)
                    scrollGC.GetComponent<ScrollView>()?.ForwardDragsFrom(copy);
            }

            lblKcoGC?.SetActive(false);
        }
        else
        {
            lblKcoGC?.SetActive(true);
        }

        GlobalUi.Current.ActiveLoading(false);
    }

    public void ClickTat() => Close();

    /// <summary>Opens the fan page in the browser (the opener takes absolute http(s) addresses only).</summary>
    public void VaoFanpage()
    {
        var url = string.IsNullOrEmpty(linkfanpage) ? AccountServices.FanPageUrl : linkfanpage;
        if (!string.IsNullOrEmpty(url))
            ClientShell.Current.OpenUrl(url);
    }
}
