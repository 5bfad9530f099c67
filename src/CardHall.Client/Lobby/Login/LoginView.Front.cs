/*
 * Lays out the part of the login screen that lies beneath all forms: branding on the left, ways in
 * on the right, links and version along the bottom, exit in the corner. Front returns the nodes
 * and creates no objects itself; LoginView.Build places them under "PanelLogin" and builds them
 * with the rest. Clicks go directly to the given PanelLogin, which also receives the guest caption
 * and the two social buttons. Positions fit a 1280 by 720 backdrop centred on zero.
 */
using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.UI;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;
using CardHall.Platform.UI.Layout;
using SkiaSharp;

namespace CardHall.Client.Lobby.Login;

// The first thing the player sees: logo, card fan, the entry buttons and the links.
public static partial class LoginView
{
    /// <summary>
    /// Mirrors the logo and card fan at -300. Children of "Entry" are placed relative to it, so
    /// moving this shifts the plate and all entry buttons together.
    /// </summary>
    public const float EntryX = 300;

    // Children of the screen itself: the walks and the font replacement find "PanelLogin/Entry/btnGuest" and the like.
    private static IEnumerable<UiNode> Front(PanelLogin login)
    {
        // The fan's formulas take index 2 as the middle card; with another number of cards, the 2
        // in the position and in the angle must change too.
        string[] cards = ["1_bich", "k_co", "q_ro", "j_chuon", "10_co"];
        // Passed to btnGuest as its caption, so the login holds the very label the button shows.
        // Pill still sets its text key and limits its width to 320 - 48 = 272.
        login.lblguest = new Label();
        // Kept in a local because the login needs the built object: the callback at the end of
        // "Entry" reads facebook.Object and support.Object, which is why it stands after both
        // nodes.
        var facebook = Pill("nutDangNhapFB", LoginArt.ButtonSocial, 0, -140, "login_facebook", HallText.Cream, login.CliCkLoginFB);
        // Last of five pills set 80 apart, from 100 down to -220; another entry needs its own step
        // and room on the plate.
        var support = Pill("nutChatFB", LoginArt.ButtonSocial, 0, -220, "login_hotro", HallText.Cream, login.ClickMessenger);
        // The links keep apart by their widths: the policy link runs from -590 to -270, the terms
        // link from -240 to 20, and the hotline from 60 to 220.
        return
        [
            new UiNode("Backdrop") { new Sprite { SpriteName = LoginArt.Backdrop, Width = 1280, Height = 720, Depth = -100 } },
            new UiNode("Logo", -300, 215)
            {
                new Label
                {
                    // The name is literal text with no LocalizedText beside it, so it stays the
                    // same in each language.
                    FontSize = 84, Bold = true, Color = HallText.Gold, Text = "CardHall", Depth = 10, Effect = LabelEffect.Shadow,
                    Gradient = true, GradientTop = new SKColor(0xFF, 0xF0, 0xB0), GradientBottom = new SKColor(0xD8, 0x98, 0x20),
                },
            },
            Text("Slogan", "login_slogan", -300, 150, 26, HallText.Cream, into: new Label { MaxWidth = 560, Fit = LabelFit.Shrink }),

            // A fanned hand: each card lower and turned further from the middle one; four chips under it.
            .. cards.Select((card, i) => new UiNode("Card" + i, -300 + ((i - 2) * 46), -40 - (Math.Abs(i - 2) * 10))
            {
                // Depth follows the index, so each card covers the one to its left. Card 0 lands
                // at (-392, -60) turned by 24, card 2 at (-300, -40) upright, card 4 at (-208,
                // -60) turned by -24.
                new Sprite { SpriteName = card, Depth = i },
                obj => obj.LocalEulerAngles = new Vector3(0, 0, (2 - i) * 12f),
            }),
            new UiNode("Chips", -440, -215)
            {
                new FlowLayout { Direction = FlowDirection.Horizontal, Pivot = Pivot.Left, Align = FlowAlign.Center },
                Enumerable.Range(0, 4).Select(i => new UiNode("Chip" + i)
                {
                    new LayoutSpace { Width = 70, Height = 1, Pivot = Pivot.Left },
                    new UiNode("Chip", 35, 0) { new Sprite { SpriteName = "Chip" + (i + 3), Depth = 10 + i } },
                }),
            },

            new UiNode("Entry", EntryX, -10)
            {
                new UiNode("Plate") { new Sprite { SpriteName = LoginArt.PlateSmall } },
                Text("Title", "login_chaomung", 0, 225, 30, HallText.Gold, bold: true, into: new Label { Effect = LabelEffect.Shadow, MaxWidth = 420, Fit = LabelFit.Shrink }),
                Text("Subtitle", "login_chonvaocach", 0, 180, 20, TextMuted, into: new Label { MaxWidth = 420, Fit = LabelFit.Shrink }),
                // The ways in, one under another; the walks press them by their path under "Entry".
                Pill("btnDangNhap", LoginArt.ButtonGold, 0, 100, "login_dangnhap", HallText.Ink, login.ClickDangNhap),
                Pill("btnDangKy", LoginArt.ButtonGreen, 0, 20, "login_dangky", HallText.Cream, login.ClickButonDangKy),
                Pill("btnGuest", LoginArt.ButtonOutline, 0, -60, "guest", HallText.Gold, login.CliCkLoginGuest, login.lblguest),
                facebook,
                support,
                _ => (login.nutDangNhapFB, login.nutChatFB) = (facebook.Object, support.Object),
            },

            new UiNode("Links", 0, -322)
            {
                Link("lnkPolicy", "login_chinhsach", -590, 0, login.ClickMoPolicy, pivot: Pivot.Left, width: 320),
                Link("lnkDieuKhoan", "login_dieukhoan", -240, 0, login.ClickDieuKhoan, pivot: Pivot.Left, width: 260),
                Link("lnkHotLine", "login_hotline", 60, 0, login.CallHotLine, pivot: Pivot.Left, width: 160),
                new UiNode("Version", 590, 0)
                {
                    new Label { FontSize = 18, Color = TextMuted, Text = "v" + ConstantGames.Version, Depth = 10, Pivot = Pivot.Right },
                },
            },
            new UiNode("btnThoat", 600, 318)
            {
                new Sprite { SpriteName = GlobalUiArt.ButtonClose, Depth = 20, HitArea = true },
                new Button(login.ThoatGame),
            },
        ];
    }
}
