/*
 * Builds the daily bonus popup, with nine cards to pick from, and the gift chest popup, with three
 * prizes that fly out. Each builder creates its popup component early, because the buttons need
 * its click methods, then fills the component's fields while it makes the objects, and attaches it
 * to the root last. The animations are made here too and find their targets by object name, so
 * names and parents are part of the contract. Card and prize lists are filled in index order, and
 * the popup relies on index i meaning the same place in all of them.
 */
using System.Numerics;
using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Account;
using CardHall.Platform.Animation;
using CardHall.Platform.Core;
using CardHall.Platform.Tweens;
using CardHall.Platform.UI;

namespace CardHall.Client.Lobby.Services;

// The daily bonus and the gift chest, with their animations.
public static partial class RewardTemplates
{
    public const float BonusWidth = 900;
    public const float BonusHeight = 560;

    /// <summary>Card positions of the daily bonus: three rows of three on the left of the popup.</summary>
    public static Vector3 CardPosition(int i) => new(-300 + (130 * (i % 3)), 140 - (145 * (i / 3)), 0);

    /// <summary>The scale the won card stands at: its animation is drawn a hundredth of that.</summary>
    public const float WonCardScale = 100;

    /// <summary>The card animations, driving the object at <paramref name="path"/> ("" = the card itself).</summary>
    public static AnimationSet CardAnimations(string path, float scale = 1)
    {
        // The resting size for the flip. It is 1 for the nine cards and 1/100 for the won card's
        // picture, whose parent is scaled by 100.
        var one = new Vector3(scale, scale, scale);
        // A three-second sway between 3 and -3 degrees. It starts and ends at zero so the loop
        // joins without a jump, and its sprite track brings the card back to its back side after a
        // flip.
        var idle = new AnimationClip(Popup_MoThuongNgay.AniIdle, wrap: AnimationWrap.Loop)
            .AddTrack(new Vector3Track(path, TrackProperty.LocalEulerAngles,
            [
                new(0, Vector3.Zero), new(0.75, new Vector3(0, 0, 3)), new(2.25, new Vector3(0, 0, -3)), new(3, Vector3.Zero),
            ]))
            .AddTrack(new SpriteTrack(path, [new(0, RewardArt.CardBack)]));
        // The width shrinks to zero at 0.2 and is full again at 0.4. The sprite changes at 0.2,
        // when the card is edge-on and the swap cannot be seen, so the two times must move
        // together. The single rotation key removes any tilt left over from the idle sway.
        var flip = new AnimationClip(Popup_MoThuongNgay.AniFlip)
            .AddTrack(new Vector3Track(path, TrackProperty.LocalEulerAngles, [new(0, Vector3.Zero)]))
            .AddTrack(new Vector3Track(path, TrackProperty.LocalScale,
                [new(0, one), new(0.2, new Vector3(0, scale, scale)), new(0.4, one)]))
            .AddTrack(new SpriteTrack(path, [new(0, RewardArt.CardBack), new(0.2, RewardArt.CardFace)]));
        return new AnimationSet().Add(idle).Add(flip);
    }

    // The prize text's room on a 100-wide card.
    private const float CardTextWidth = 88;

    /// <summary>
    /// Lays out cards and prizes on the left and the texts and claim button on the right. Depths
    /// settle what covers what: cards 1, glow 2, won card 3, prize pictures 4 and their texts 5,
    /// then the won prize 6 and its name 7.
    /// </summary>
    private static GameObject BuildDailyBonus(Engine engine)
    {
        var root = Popup(engine, DailyBonus, BonusWidth, BonusHeight, "thuongngay", out _);
        var popup = new Popup_MoThuongNgay();
        var content = Child(root, "GoContent");
        popup.GoContent = content;
        for (var i = 0; i < 9; i++)
        {
            var card = Child(content, "Card" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            // Index 4, for example, is column 1 of row 1 and lands at -170, -5; index 8 lands at
            // -40, -150.
            card.LocalPosition = CardPosition(i);
            var art = card.AddComponent<Sprite>();
            art.SpriteName = RewardArt.CardBack;
            art.SetSize(100, 136);
            art.Depth = 1;
            art.HitArea = true;
            var player = card.AddComponent<AnimationPlayer>();
            player.Animations = CardAnimations(string.Empty);
            // The click runs long after the loop, when i is 9 for all the lambdas, so each button
            // keeps its own copy.
            var n = i;
            card.AddComponent<Button>().SetOnClick(() => popup.ClickMoThe(n));
            popup.goItems.Add(player);
        }

        var prizes = Child(root, "panelVatPhamKTrung");
        popup.panelVatPhamKTrung = prizes;
        for (var i = 0; i < 9; i++)
        {
            // Uses CardPosition like the cards do, so prize i lies over card i. The picture sits
            // 12 above the card's centre and its text 50 below the picture, which is 38 below the
            // centre and still on the card, whose half height is 68.
            var picture = Picture(prizes, "spr" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), "xu thuong hang ngay", CardPosition(i).X, CardPosition(i).Y + 12, depth: 4);
            var text = Text(picture.GameObject, "lbl", string.Empty, 0, -50, 20, Art.ArtPalette.Ink, bold: true, depth: 5);
            (text.MaxWidth, text.Fit) = (CardTextWidth, LabelFit.Shrink); // inside the card's face
            popup.listSprKTrung.Add(picture);
            popup.ListLblKTrung.Add(text);
        }

        var won = Child(prizes, "goItemsTrung");
        // The parent's 100 and the picture's 1/100 cancel out, so the won card shows at the same
        // 100 by 136 as the others. Change WonCardScale in one of these places alone and the card
        // appears far too large or too small.
        won.LocalScale = new Vector3(WonCardScale, WonCardScale, WonCardScale);
        var wonArt = Picture(won, "Art", RewardArt.CardBack, 0, 0, depth: 3);
        wonArt.SetSize(100, 136);
        wonArt.GameObject.LocalScale = new Vector3(1 / WonCardScale, 1 / WonCardScale, 1 / WonCardScale);
        var wonPlayer = won.AddComponent<AnimationPlayer>();
        // The player sits on the parent but drives the child "Art", so the flip leaves the
        // parent's scale alone. The scale argument must match the child's resting 1/100, or the
        // flip would blow the card up a hundredfold.
        wonPlayer.Animations = CardAnimations("Art", 1 / WonCardScale);
        popup.goItemsTrung = wonPlayer;
        var glow = Picture(prizes, "Glow", RewardArt.Glow, 0, 0, depth: 2);
        glow.GameObject.SetActive(false);

        popup.sprVatPham = Picture(prizes, "sprVatPham", "xu thuong hang ngay", 0, 0, depth: 6);
        popup.lblItemsName = Text(popup.sprVatPham.GameObject, "lblItemsName", string.Empty, 0, -50, 22, Art.ArtPalette.Ink, bold: true, depth: 7);
        (popup.lblItemsName.MaxWidth, popup.lblItemsName.Fit) = (CardTextWidth, LabelFit.Shrink);

        var side = Child(root, "Side", 250, 0);
        Text(side, "lblMoTa", L("mothuongngay"), 0, 120, 24, HallText.Cream);
        popup.sprThuongNgay = Picture(side, "sprThuongNgay", "xu thuong hang ngay", 0, 30, depth: 1);
        popup.lblHuongDan = Text(side, "lblHuongDan", L("chonlabai"), 0, -70, 26, HallText.Gold, bold: true).GameObject;
        popup.btnClaim = ActionButton(side, "btnClaim", GlobalUiArt.ButtonGold, 0, -190, "Nhanthuong", popup.ClickClaim, out _);
        // Hidden at first; the popup keeps the button in btnClaim so that it can show it later.
        popup.btnClaim.SetActive(false);
        CloseButton(root, BonusWidth, BonusHeight, popup.Close);
        // Attached after its fields are set, so the component is complete by the time the engine
        // first meets it.
        root.AddComponent(popup);
        return root;
    }

    /// <summary>
    /// Chest, buttons and close button hang under Content, while the prizes and the receiving glow
    /// hang under the root. Hiding Content therefore leaves the prizes visible.
    /// </summary>
    private static GameObject BuildGiftChest(Engine engine)
    {
        var root = Popup(engine, GiftChest, 760, 520, "ruongqua", out _);
        var popup = new Popup_MoRuongThuong();
        var content = Child(root, "Content");
        popup.Content = content;
        var chest = Child(content, "aniRuong");
        var art = Picture(chest, "Art", RewardArt.Chest, 0, 75, depth: 2);
        // The chest starts at zero size and stays invisible until the appear animation grows it.
        art.GameObject.LocalScale = Vector3.Zero;
        var chestPlayer = chest.AddComponent<AnimationPlayer>();
        chestPlayer.Animations = ChestAnimations();
        popup.aniRuong = chestPlayer;
        var open = ActionButton(content, "btnMo", GlobalUiArt.ButtonGold, 0, -190, "moruong", popup.ClickMoRuong, out _);
        // Shares its position with the open button, so the two must not be active together; this
        // one starts hidden, and the clip below switches one off and later the other on.
        var claim = ActionButton(content, "btnClaim", GlobalUiArt.ButtonGreen, 0, -190, "Nhanthuong", popup.ClickClaim, out _);
        claim.SetActive(false);
        CloseButton(content, 760, 520, popup.Close);

        var items = new List<Sprite>();
        var labels = new List<Label>();
        for (var i = 0; i < 3; i++)
        {
            var x = -200 + (200 * i);
            var item = Picture(root, "Item" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), "xu thuong hang ngay", x, -75, depth: 6);
            item.GameObject.SetActive(false);
            labels.Add(Text(item.GameObject, "lbl", string.Empty, 0, -60, 24, HallText.Gold, bold: true, depth: 7));
            var mover = item.GameObject.AddComponent<PathMover>();
            // The prizes start at x -200, 0 and 200, swing up and to the left, and all end at
            // -420, 300. That is where aniNhan stands, so moving one end means moving the other.
            mover.Path = new Platform.Tweens.MovePath("chest_prize_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture),
                [new Vector3(x, -75, 0), new Vector3(x - 120, 160, 0), new Vector3(-420, 300, 0)]);
            mover.Duration = 1.5;
            // Disabled so that the prize stays in its place until the mover is switched on.
            mover.Enabled = false;
            items.Add(item);
        }

        popup.goItems = [.. items];
        popup.lblItemsName = [.. labels];
        var receive = Child(root, "aniNhan", -420, 300);
        Picture(receive, "Art", RewardArt.Glow, 0, 0, depth: 8).GameObject.LocalScale = new Vector3(0.4f, 0.4f, 1);
        var receivePlayer = receive.AddComponent<AnimationPlayer>();
        // A short pulse: the glow swells to 0.6 at 0.25 and shrinks to nothing at 0.6, so no glow
        // is left behind when it ends.
        receivePlayer.Animations = new AnimationSet().Add(new AnimationClip("nhan")
            .AddTrack(new Vector3Track("Art", TrackProperty.LocalScale,
                [new(0, new Vector3(0.2f, 0.2f, 1)), new(0.25, new Vector3(0.6f, 0.6f, 1)), new(0.6, Vector3.Zero)])));
        receivePlayer.SetAnimation("nhan", loop: false);
        popup.aniNhan = receivePlayer;

        // The clip plays from the root, so its paths start there: "Content/btnMo", "Item0". Its
        // event calls the popup's method by name, and nameof keeps that name right through a
        // rename.
        var clip = new AnimationClip(Popup_MoRuongThuong.ClipMoRuong)
            .AddEvent(0, nameof(Popup_MoRuongThuong.ChayNhac))
            .AddTrack(new ActiveTrack("Content/btnMo", [new(0, false)]))
            .AddTrack(new ActiveTrack("Content/btnClaim", [new(0, false), new(1.3, true)]));
        for (var i = 0; i < 3; i++)
        {
            var path = "Item" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // Prizes appear at 0.5, 0.7 and 0.9 and are full size 0.35 later, the last at 1.25,
            // just before the claim button at 1.3. A fourth would end at 1.45, so the button's
            // time would have to move too.
            var at = 0.5 + (0.2 * i);
            // The prize becomes active at the same moment its scale is zero, so it grows from
            // nothing and does not flash at full size first.
            clip.AddTrack(new ActiveTrack(path, [new(0, false), new(at, true)]))
                .AddTrack(new Vector3Track(path, TrackProperty.LocalScale, [new(at, Vector3.Zero), new(at + 0.35, Vector3.One)]));
        }

        root.AddComponent<ClipAnimator>().AddClip(clip);
        root.AddComponent(popup);
        _ = open;
        return root;
    }

    private static AnimationSet ChestAnimations()
    {
        // Grows past full size to 1.15 and settles at 1. The sprite track sets the closed chest,
        // so replaying it after an opening starts from the right picture.
        var appear = new AnimationClip(Popup_MoRuongThuong.AniXuatHien)
            .AddTrack(new SpriteTrack("Art", [new(0, RewardArt.Chest)]))
            .AddTrack(new Vector3Track("Art", TrackProperty.LocalScale,
                [new(0, Vector3.Zero), new(0.45, new Vector3(1.15f, 1.15f, 1)), new(0.6, Vector3.One)]));
        // Shakes with shrinking swings, then shows the open chest at 0.4, when the rotation is
        // back at zero. The single scale key sets full size, in case the appear animation was cut
        // short.
        var open = new AnimationClip(Popup_MoRuongThuong.AniMo)
            .AddTrack(new Vector3Track("Art", TrackProperty.LocalScale, [new(0, Vector3.One)]))
            .AddTrack(new Vector3Track("Art", TrackProperty.LocalEulerAngles,
            [
                new(0, Vector3.Zero), new(0.08, new Vector3(0, 0, 6)), new(0.16, new Vector3(0, 0, -6)), new(0.24, new Vector3(0, 0, 5)),
                new(0.32, new Vector3(0, 0, -4)), new(0.4, Vector3.Zero),
            ]))
            .AddTrack(new SpriteTrack("Art", [new(0, RewardArt.Chest), new(0.4, RewardArt.ChestOpen)]));
        return new AnimationSet().Add(appear).Add(open);
    }
}
