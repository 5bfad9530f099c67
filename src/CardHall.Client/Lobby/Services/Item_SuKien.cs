/*
 * Lays out one notice row and wires its button, driven by Popup_EventGame, which clones a row per
 * notice and calls SetContent once on each. SetContent writes the wrapped body first, measures it,
 * and places the divider and button from that height. The tab and the notice kind then choose the
 * icon, the caption and the click action. The gift tab's actions hide the popup before handing
 * over to the lobby's menu controller, while a link opens with the popup left in place.
 */
using System.Numerics;
using System.Text;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.UI;
using CardHall.Client.Core.UI.Language;
using CardHall.Client.Lobby.Main;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;
using CardHall.Platform.UI.Layout;

namespace CardHall.Client.Lobby.Services;

/// <summary>One notice row of the events popup: icon, title, body, and a button by tab and kind.</summary>
public sealed class Item_SuKien : Component
{
    /// <summary>Characters of a body line before it wraps.</summary>
    public const int BodyLineLength = 44;

    public Label? lblTieuDe;
    public Label? lblNoiDung;
    public GameObject? linemo;
    public Sprite? ImageSk;
    public Button? btnSuDung;
    public Label? tenbutton;

    /// <summary>The body label's height after the text was set (the layout offsets depend on it).</summary>
    public float BodyHeight { get; private set; }

    /// <summary>
    /// The row's offsets run downward from its top, so y values are negative. With a body 60 high
    /// the box is 160 high, the button sits at y -100, and the divider at -160 with a button or
    /// -120 without one.
    /// </summary>
    public void SetContent(LoaiThongBao loai, string? tieuDe, string? noiDung, string? link, KieuXemThongBaoSK tab, string? data, ScrollView? scroll)
    {
        var ui = GlobalUi.Current;
        if (IsAlive(lblTieuDe))
            lblTieuDe!.Text = Markup.Escape(ToolReplaceFont.replaceFontString(ToolFormat.ShowUserName(tieuDe ?? string.Empty, 45)) ?? string.Empty);
        if (IsAlive(lblNoiDung))
        {
            // Wrapping comes before escaping, so line lengths are counted on the notice's own
            // characters and no escape sequence is cut in two.
            lblNoiDung!.Text = Markup.Escape(Wrap(ToolReplaceFont.replaceFontString(noiDung) ?? string.Empty, BodyLineLength));
            // The new text must be laid out before PrintedHeight is read below, or the offsets
            // would follow the old text.
            lblNoiDung.Refresh();
        }

        // Without a body label the height counts as 0 and the row is 100 high.
        var h = IsAlive(lblNoiDung) ? lblNoiDung!.PrintedHeight : 0;
        BodyHeight = h;
        GameObject.GetComponent<RoundedBox>()?.SetSize(800, h + 100);
        Action? action = null;
        string? caption = null;
        switch (tab)
        {
            case KieuXemThongBaoSK.QuaTang:
                ShowButton(true);
                Place(linemo, new Vector3(-115, -h - 100, 0));
                Place(btnSuDung?.GameObject, new Vector3(216, -h - 40, 0));
                caption = "sudung";
                // On the gift tab the wheel kind opens the lucky wheel; all other kinds are
                // treated as gift codes.
                if (loai == LoaiThongBao.VQMM)
                {
                    SetIcon("Avatar/sk5");
                    action = OpenVQMM;
                }
                else
                {
                    SetIcon("Avatar/sk2");
                    // The code is fixed now and captured by the click action; a notice without
                    // data opens the gift-code popup with an empty code.
                    var code = data ?? string.Empty;
                    action = () => OpenGiftCode(code);
                }

                break;
            case KieuXemThongBaoSK.CaNhan:
                SetIcon("Avatar/sk4");
                ShowButton(false);
                Place(linemo, new Vector3(-115, -h - 60, 0));
                break;
            // Also takes a tab value outside the enum, which the popup passes when the answer
            // names no tab. Here the link alone decides whether there is a button.
            default:
                SetIcon(loai == LoaiThongBao.Admin ? "Avatar/sk1" : "Avatar/sk3");
                if (string.IsNullOrEmpty(link))
                {
                    ShowButton(false);
                    Place(linemo, new Vector3(-115, -h - 60, 0));
                }
                else
                {
                    ShowButton(true);
                    caption = "chitiet";
                    var url = link;
                    action = () => ClickXem(url);
                    Place(linemo, new Vector3(-115, -h - 100, 0));
                    Place(btnSuDung?.GameObject, new Vector3(216, -h - 40, 0));
                }

                break;
        }

        if (caption is not null && IsAlive(tenbutton))
            tenbutton!.Text = ui.Localize(caption);
        // The action stays null only where the button was hidden above, so a visible button gets
        // its own action.
        if (action is not null && IsAlive(btnSuDung))
            btnSuDung!.SetOnClick(action); // the template's own actions are dropped
        if (scroll is not null && IsAlive(scroll))
            scroll.ForwardDragsFrom(GameObject);
    }

    /// <summary>The details button: logged, then the link opens in the system's browser.</summary>
    public void ClickXem(string link)
    {
        Tool.LogEvent("ClickViewNotification");
        ClientShell.Current.OpenUrl(link);
    }

    /// <summary>A wheel notice's use button: the popup steps aside for the lucky wheel.</summary>
    public void OpenVQMM()
    {
        HidePopup();
        MainGameController.instance?.thanhMenuSanhController?.MoVqmm();
    }

    /// <summary>A gift notice's use button: the popup steps aside for the gift-code popup with the code typed in.</summary>
    public void OpenGiftCode(string code)
    {
        HidePopup();
        MainGameController.instance?.thanhMenuSanhController?.ClickGiftCodeWithParam(code);
    }

    /// <summary>Breaks a text into lines of at most <paramref name="max"/> characters at spaces (a longer word is cut).</summary>
    public static string Wrap(string text, int max)
    {
        var result = new StringBuilder(text.Length + 8);
        foreach (var paragraph in text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n'))
        {
            if (result.Length > 0)
                result.Append('\n');
            var line = 0;
            foreach (var word in paragraph.Split(' '))
            {
                var rest = word;
                // Each turn cuts max characters off the word, so max must be at least 1 for the
                // loop to end. With max 44, a 100-character word gives lines of 44, 44 and 12.
                while (rest.Length > max)
                {
                    if (line > 0)
                        result.Append('\n');
                    result.Append(rest, 0, max);
                    rest = rest[max..];
                    // Marks the line as full, so the check below starts a new line for the
                    // remainder.
                    line = max;
                }

                // The 1 is the joining space: with max 44 and 40 characters on the line, a
                // 3-character word still fits (44) and a 4-character word wraps (45).
                if (line > 0 && line + 1 + rest.Length > max)
                {
                    result.Append('\n');
                    line = 0;
                }
                else if (line > 0)
                {
                    result.Append(' ');
                    line++;
                }

                result.Append(rest);
                line += rest.Length;
            }
        }

        return result.ToString();
    }

    /// <summary>
    /// Hiding the popup runs its OnDisable, which removes the rows, this one included. Callers
    /// therefore use only the lobby instance and their own argument afterwards.
    /// </summary>
    private void HidePopup()
    {
        if (GameObject.GetComponentInParent<Popup_EventGame>() is { } popup)
            popup.GameObject.SetActive(false);
    }

    private void ShowButton(bool show) => btnSuDung?.GameObject.SetActive(show);

    private void SetIcon(string sprite)
    {
        if (IsAlive(ImageSk))
            ImageSk!.SpriteName = sprite;
    }

    private static void Place(GameObject? obj, Vector3 at)
    {
        if (obj is { IsDestroyed: false })
            obj.LocalPosition = at;
    }
}
