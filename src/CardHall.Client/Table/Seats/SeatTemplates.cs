using System.Numerics;
using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Account;
using CardHall.Client.Table.Casino;
using CardHall.Client.Table.Layout;
using CardHall.Platform.Animation;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;
using CardHall.Platform.UI.Controls;
using SkiaSharp;

namespace CardHall.Client.Table.Seats;

/// <summary>
/// The product's seat templates: the base seat (round avatar in its turn ring, name and gold plate, crown, ready
/// tick, invite and sit-down buttons, two bubbles, emoticon, item badge, win light and win/loss amount) and the
/// casino seat "TaiXocBau_Player" with its avatar and info blocks and a bet box. Registered only under seat
/// names nothing else has taken, so a game's own seat always wins.
/// </summary>
public static class SeatTemplates
{
    public const string Casino = "TaiXocBau_Player";
    public const float AvatarSize = 84;
    public const float RingSize = 104;

    public static readonly Vector3 BubbleRight = new(150, 50, 0);
    public static readonly Vector3 BubbleLeft = new(-150, 50, 0);
    public static readonly Vector3 DefaultItemPosition = new(46, 30, 0);
    public static readonly Vector3 BetBoxPosition = new(0, -105, 0);

    /// <summary>Registers a seat template under every seat name of the layout data that is still free.</summary>
    public static void RegisterFree(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        RegisterArt(engine);
        foreach (var name in SetupByGameId.goPlayer.Values.Distinct(StringComparer.Ordinal))
        {
            if (engine.Templates.Contains(name))
                continue;
            var ready = HasReadyIcon(name);
            if (name == Casino)
                engine.Templates.Register(name, () => BuildCasino(engine, name));
            else
                engine.Templates.Register(name, () => BuildBase(engine, name, ready));
        }
    }

    /// <summary>Our seat drawings, once per toolkit.</summary>
    public static void RegisterArt(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var atlas = UiServices.Of(engine).Atlas;
        if (!atlas.Contains(SeatArt.Ring))
            atlas.Register(new SeatArt());
    }

    /// <summary>The ready tick only belongs to seats of games that give it a place (the item row of the layout data).</summary>
    public static bool HasReadyIcon(string seatName) =>
        SetupByGameId.goPlayer.Any(kv => kv.Value == seatName && SetupByGameId.listPositionVatPham.ContainsKey(kv.Key));

    /// <summary>A base seat (detached).</summary>
    public static GameObject BuildBase(Engine engine, string name, bool readyIcon) => BuildBase(engine, name, readyIcon, new BasePlayer());

    /// <summary>A base seat (detached) whose seat component is <paramref name="seat"/>: a game's seat adds its own parts to it.</summary>
    public static GameObject BuildBase(Engine engine, string name, bool readyIcon, BasePlayer seat)
    {
        ArgumentNullException.ThrowIfNull(seat);
        var root = new GameObject(engine, name);
        Fill(root, seat, root, root, readyIcon);
        return root;
    }

    /// <summary>The casino seat (detached): the avatar and info blocks are scaled apart; a bet box sits under it.</summary>
    public static GameObject BuildCasino(Engine engine, string name)
    {
        var root = new GameObject(engine, name);
        var avatarBlock = new GameObject("ScaleAva", root);
        var infoBlock = new GameObject("ScaleTT", root);
        var seat = new XocDiaPlayer { ScaleAva = avatarBlock, ScaleTT = infoBlock };
        Fill(root, seat, avatarBlock, infoBlock, readyIcon: true);
        var box = new GameObject("BetPanel", root) { LocalPosition = BetBoxPosition };
        var back = box.AddComponent<Sprite>();
        back.SpriteName = SeatArt.BetBox;
        back.Depth = 20;
        var label = new GameObject("lblBet", box).AddComponent<Label>();
        label.Style = TableChromeView.Caption with { FontSize = 17, Bold = true, Color = TableChromeView.Rim };
        label.Depth = 21;
        seat.BetBox = box.AddComponent(new BetPanel { lblBet = label, nenBet = back });
        box.SetActive(false);
        return root;
    }

    // The parts every seat has; the avatar-side parts go under avatarBlock, the name plate under infoBlock.
    internal static void Fill(GameObject root, BasePlayer seat, GameObject avatarBlock, GameObject infoBlock, bool readyIcon)
    {
        root.AddComponent(seat);
        var ui = GlobalUi.Current;
        seat.winLight = new UiNode("winLight", active: false) { new Sprite { SpriteName = SeatArt.Glow, Depth = 1 } }.Build(avatarBlock);

        var ring = new UiNode("FillTimer", active: false)
        {
            new Sprite { SpriteName = SeatArt.Ring, Fill = FillMode.Radial, FillAmount = 1, Color = new SKColor(0x7C, 0xF0, 0x6A), Depth = 6 },
        }.Build(avatarBlock);
        seat.FillTimer = ring.AddComponent(new Fill_Timer { bg = ring.GetComponent<Sprite>() });

        seat.Avatar = AvatarView.Create(avatarBlock, "Avatar", 0, 0, AvatarSize);
        new UiNode("Click") { new RoundedBox { Width = AvatarSize, Height = AvatarSize, CornerRadius = AvatarSize / 2, Color = SKColors.Transparent, HitArea = true }, new Button(seat.ClickNguoiChoi) }
            .Build(seat.Avatar.GameObject);

        seat.iconOwner = new UiNode("iconOwner", 0, 56, active: false) { new Sprite { SpriteName = SeatArt.Crown, Depth = 8 }, OwnerAnimation() }.Build(avatarBlock);
        if (readyIcon)
            seat.iconReady = new UiNode("iconReady", 60, 20, active: false) { new Sprite { SpriteName = SeatArt.Tick, Depth = 8 } }.Build(avatarBlock);
        seat.VatPham = new UiNode("VatPham", DefaultItemPosition.X, DefaultItemPosition.Y)
        {
            new Sprite { SpriteName = "LevelTB1", Width = 34, Height = 34, Depth = 9 },
        }.Build(avatarBlock).GetComponent<Sprite>();

        seat.lblName = new Label { Style = TableChromeView.Caption with { FontSize = 16, Color = SKColors.White }, Depth = 12, MaxWidth = 136, Fit = LabelFit.Shrink };
        seat.lblBalance = new Label { Style = TableChromeView.Caption with { FontSize = 16, Bold = true, Color = TableChromeView.Rim }, Depth = 12, MaxWidth = 136, Fit = LabelFit.Shrink };
        seat.InfosArea = new UiNode("InfosArea", 0, -70)
        {
            new Sprite { SpriteName = SeatArt.NamePlate, Depth = 10 },
            new UiNode("lblName", 0, 10) { seat.lblName },
            new UiNode("lblBalance", 0, -11) { seat.lblBalance },
        }.Build(infoBlock);

        seat.goMoiChoi = EmptyButton("goMoiChoi", "+", ui.Localize("tbl_moi"), seat.CliCkMoiChoi).Build(root);
        seat.goNgoiXuong = EmptyButton("goNgoiXuong", "↓", string.Empty, seat.ClicKNgoiXuong).Build(root); // the arrow says it

        for (var i = 0; i < 2; i++)
        {
            var at = i == 0 ? BubbleRight : BubbleLeft;
            var bubble = new GameObject("PanelChat" + i, root) { LocalPosition = at };
            bubble.AddComponent<Panel>().SortingOrder = TableChromeView.ChromeSortingOrder - 1; // over the neighbouring seats
            seat.BackgroundChat[i] = new UiNode("BackgroundChat") { new Sprite { SpriteName = SeatArt.Bubble, Depth = 30 } }.Build(bubble).GetComponent<Sprite>();
            var text = new Label { Style = TableChromeView.Caption with { FontSize = 17, Color = TableChromeView.Plate }, Depth = 31, MaxWidth = 204, Fit = LabelFit.Shrink };
            new UiNode("lblChat", 0, 5) { text }.Build(bubble);
            seat.lblChat[i] = text;
            seat.PanelChat[i] = bubble;
            bubble.SetActive(false);
        }

        var emo = new UiNode("chatdong", active: false) { new Sprite { Depth = 32 } }.Build(root);
        seat.chatdong = emo.AddComponent<SpriteFrameAnimation>();
        seat.hieuUngTraTien = TweenMoney.Create(root, "hieuUngTraTien");
    }

    // The crown pops in when it changes hands.
    private static ClipAnimator OwnerAnimation() => new ClipAnimator().AddClip(new AnimationClip(BasePlayer.AnimChuPhong)
        .AddTrack(new Vector3Track(string.Empty, TrackProperty.LocalScale, [new(0, Vector3.Zero), new(0.25, new Vector3(1.25f, 1.25f, 1)), new(0.4, Vector3.One)])));

    private static UiNode EmptyButton(string name, string glyph, string caption, Action onClick) => new(name, active: false)
    {
        new Sprite { SpriteName = SeatArt.EmptySeat, Width = 88, Height = 88, Depth = 14, HitArea = true },
        new UiNode("Glyph", 0, 8) { new Label { Style = TableChromeView.Caption with { FontSize = 34, Bold = true, Color = TableChromeView.Rim }, Text = glyph, Depth = 15 } },
        new UiNode("Caption", 0, -22) { new Label { Style = TableChromeView.Caption with { FontSize = 14 }, Text = caption, Depth = 15, MaxWidth = 80, Fit = LabelFit.Shrink } },
        new Button(onClick),
    };
}
