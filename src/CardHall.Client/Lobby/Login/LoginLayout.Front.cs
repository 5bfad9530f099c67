/*
 * Builds the base layer of the login screen, which the forms and panels cover through their higher
 * sorting orders. It runs first in Build, binds the entry buttons and links to PanelLogin's
 * handlers and hands that component the few controls it keeps. GlobalLabel, which also serves the
 * other builders, makes the texts that are not message keys.
 */
using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;
using SkiaSharp;

namespace CardHall.Client.Lobby.Login;

// The first thing the player sees: logo, card fan, the entry buttons and the links.
public static partial class LoginLayout
{
    /// <summary>
    /// Moves the whole entry column, because its plate, texts and buttons are children of one
    /// object.
    /// </summary>
    public const float EntryX = 300;

    private static void BuildFront(GameObject screen, PanelLogin login)
    {
        var backdrop = AddSprite(screen, "Backdrop", LoginArt.Backdrop, 0, 0, depth: -100);
        backdrop.SetSize(1280, 720);

        // The logo, cards and chips centre on x -300 because the backdrop paints its rings at 340
        // of 1280, and 340 - 640 = -300; move them together.
        var logo = GlobalLabel(screen, "Logo", "CardHall", -300, 215, 84, TextGold, bold: true);
        logo.Gradient = true;
        logo.GradientTop = new SKColor(0xFF, 0xF0, 0xB0);
        logo.GradientBottom = new SKColor(0xD8, 0x98, 0x20);
        logo.Effect = LabelEffect.Shadow;
        AddText(screen, "Slogan", "login_slogan", -300, 150, 26, TextCream);

        string[] cards = ["1_bich", "k_co", "q_ro", "j_chuon", "10_co"];
        for (var i = 0; i < cards.Length; i++)
        {
            // The fan is symmetric about card 2: card 0 gets angle 24 at (-392, -60), card 2 angle
            // 0 at (-300, -40), card 4 angle -24 at (-208, -60).
            var angle = (2 - i) * 12f;
            var card = AddSprite(screen, "Card" + i, cards[i], -300 + ((i - 2) * 46), -40 - (Math.Abs(i - 2) * 10), depth: i);
            card.GameObject.LocalEulerAngles = new Vector3(0, 0, angle);
        }

        // Uses sprites Chip3 to Chip6 at x -405 to -195, again centred on -300, with depths above
        // the cards' 0 to 4.
        for (var i = 0; i < 4; i++)
            AddSprite(screen, "Chip" + i, "Chip" + (i + 3), -405 + (i * 70), -215, depth: 10 + i);

        var entry = new GameObject("Entry", screen) { LocalPosition = new Vector3(EntryX, -10, 0) };
        AddSprite(entry, "Plate", LoginArt.PlateSmall, 0, 0, depth: 0);
        var welcome = AddText(entry, "Title", "login_chaomung", 0, 225, 30, TextGold, bold: true);
        welcome.Effect = LabelEffect.Shadow;
        AddText(entry, "Subtitle", "login_chonvaocach", 0, 180, 20, TextMuted);
        AddButton(entry, "btnDangNhap", LoginArt.ButtonGold, 0, 100, "login_dangnhap", TextInk, login.ClickDangNhap, out _);
        AddButton(entry, "btnDangKy", LoginArt.ButtonGreen, 0, 20, "login_dangky", TextCream, login.ClickButonDangKy, out _);
        AddButton(entry, "btnGuest", LoginArt.ButtonOutline, 0, -60, "guest", TextGold, login.CliCkLoginGuest, out var guest);
        login.lblguest = guest;
        login.nutDangNhapFB = AddButton(entry, "nutDangNhapFB", LoginArt.ButtonSocial, 0, -140, "login_facebook", TextCream,
            login.CliCkLoginFB, out _);
        login.nutChatFB = AddButton(entry, "nutChatFB", LoginArt.ButtonSocial, 0, -220, "login_hotro", TextCream,
            login.ClickMessenger, out _);

        var links = new GameObject("Links", screen) { LocalPosition = new Vector3(0, -322, 0) };
        // With a left pivot, x is the left edge of the click box, so the boxes span -590 to -270,
        // -240 to 20 and 60 to 220 without overlapping.
        AddLink(links, "lnkPolicy", "login_chinhsach", -590, 0, login.ClickMoPolicy, pivot: Pivot.Left, width: 320);
        AddLink(links, "lnkDieuKhoan", "login_dieukhoan", -240, 0, login.ClickDieuKhoan, pivot: Pivot.Left, width: 260);
        AddLink(links, "lnkHotLine", "login_hotline", 60, 0, login.CallHotLine, pivot: Pivot.Left, width: 160);
        GlobalLabel(links, "Version", "v" + ConstantGames.Version, 590, 0, 18, TextMuted).Pivot = Pivot.Right;

        var quit = AddSprite(screen, "btnThoat", "global_button_close", 600, 318, depth: 20);
        quit.HitArea = true;
        quit.GameObject.AddComponent<Button>().SetOnClick(login.ThoatGame);
    }

    /// <summary>
    /// Adds no LocalizedText, unlike AddText, so the given text is shown as it is and callers can
    /// set it directly.
    /// </summary>
    private static Label GlobalLabel(GameObject parent, string name, string text, float x, float y, float size, SKColor color,
        bool bold = false)
    {
        var label = new Label { FontSize = size, Bold = bold, Color = color, Text = text, Depth = 10 };
        new UiNode(name, x, y) { label }.Build(parent);
        return label;
    }
}
