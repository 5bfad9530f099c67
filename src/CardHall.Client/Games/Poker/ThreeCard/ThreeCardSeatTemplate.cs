/*
 * Builds one seat of the banker table as an object tree and hands its parts to a new
 * ThreeCardPlayer, which shows, hides and moves them later. Register stores a factory under the
 * seat's name, and each run of that factory calls Build for a new tree. The tree is not ready to
 * play on: SetPos has to follow, because it places the seat, the bet panel and the pile and clones
 * the three card views into CardsArea. The seat switches whole objects, so parts that hide
 * together must stay nested as they are here.
 */
using System.Numerics;
using CardHall.Client.Core.UI;
using CardHall.Client.Table;
using CardHall.Client.Table.Casino;
using CardHall.Client.Table.Seats;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Building;
using CardHall.Platform.UI.Controls;
using SkiaSharp;

namespace CardHall.Client.Games.Poker.ThreeCard;

/// <summary>
/// The banker table's seat "BaCay_BaiCao_Player": the base seat's parts in scaled blocks, the bet panel, the pile
/// of small backs, the card area, the point plate, the result plate with its three stand-in animations, kind and
/// multiplier, the chicken mark and the rising amount.
/// </summary>
public static class ThreeCardSeatTemplate
{
    public const string Seat = "BaCay_BaiCao_Player";
    public const float SmallWidth = 40;
    public const float SmallHeight = 54;

    /// <summary>
    /// A name already taken is left alone, so a repeated call changes nothing and an earlier
    /// registration under this name wins.
    /// </summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (!engine.Templates.Contains(Seat))
            engine.Templates.Register(Seat, () => Build(engine));
    }

    public static GameObject Build(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // Registered here as well as by the board, because a seat can be built without the board
        // having been built first.
        ThreeCardTemplates.RegisterArt(engine);
        var root = new GameObject(engine, Seat);
        var avatarBlock = new GameObject("ScaleAva", root);
        var infoBlock = new GameObject("ScaleTT", root);
        var seat = new ThreeCardPlayer { ScaleAva = avatarBlock, ScaleTT = infoBlock };
        // The base parts go into two blocks rather than the root, so that LayOutForPlayer can
        // shrink another player's avatar to 0.72 and his info to 0.9 without touching cards or
        // plates.
        SeatTemplates.Fill(root, seat, avatarBlock, infoBlock, readyIcon: false);
        if (seat.goNgoiXuong?.GetComponent<Platform.UI.Button>() is { } sit)
            sit.SetOnClick(seat.ClickNgoiXuong3Cay);

        var box = new GameObject("BetPanel", root);
        var back = box.AddComponent(new Sprite { SpriteName = SeatArt.BetBox, Width = 110, Height = 32, Depth = 20 });
        var amount = new GameObject("lblBet", box).AddComponent(new Label
        {
            Style = TableChromeView.Caption with { FontSize = 16, Bold = true, Color = TableChromeView.Rim }, Depth = 21,
        });
        seat.BetPanel = box.AddComponent(new BetPanel { lblBet = amount, nenBet = back });
        box.SetActive(false);

        // The pile and its backs are hidden separately, so both have to be switched on before a
        // back shows; hiding the pile alone is enough to clear them.
        var pile = new GameObject("labai", root);
        seat.labai = pile;
        seat.Bainho1 = Small(pile, "Bainho1", 0);
        seat.Bainho2 = Small(pile, "Bainho2", 1);
        seat.Bainho3 = Small(pile, "Bainho3", 2);
        pile.SetActive(false);

        seat.CardsArea = new GameObject("CardsArea", root);
        // Sits in the avatar block and so shrinks with the avatar; SetPos puts it at the gift's
        // place mirrored in x.
        seat.goGopGa = new UiNode("goGopGa", active: false) { new Sprite { SpriteName = ThreeCardArt.ChickenMark, Depth = 9 } }.Build(avatarBlock);

        seat.lblDiem = Plate(root, "lblDiem", ThreeCardArt.DarkPointPlate, 16, out seat.nendiem);
        // Depth 26, with its plate at 25, keeps these points above the result plate at 22 and the
        // bursts at 23.
        seat.lbldiemde = Plate(root, "lbldiemde", ThreeCardArt.DarkPointPlate, 26, out seat.nendiemde);

        // The bursts, the kind and the multiplier are children of this plate, so hiding it hides
        // them too; a burst also has its own switch and needs both on.
        var de = new UiNode("sprDe", active: false) { new Sprite { SpriteName = ThreeCardArt.ResultPlate, Depth = 22 } }.Build(root);
        seat.sprDe = de.GetComponent<Sprite>();
        seat.AniDeThua = Burst(de, "AniDeThua", ThreeCardArt.LoseBurst);
        seat.AniDeThang = Burst(de, "AniDeThang", ThreeCardArt.WinBurst);
        seat.AniDeAtRo = Burst(de, "AniDeAtRo", ThreeCardArt.AceBurst);
        seat.lblkieuKQ = new Label
        {
            Style = TableChromeView.Caption with { FontSize = 15, Bold = true, Color = SKColors.White }, Depth = 25, MaxWidth = 140, Fit = LabelFit.Shrink,
            Effect = LabelEffect.Outline, EffectColor = SKColors.Black,
        };
        new UiNode("lblkieuKQ") { seat.lblkieuKQ }.Build(de);
        seat.lblHesode = new UiNode("lblHesode") { new DigitLabel { Depth = 26, Spacing = -2 } }.Build(de).GetComponent<DigitLabel>();

        // SetPos shifts this holder by 25 at places 3 and 6, apart from the position the amount
        // has inside it.
        var money = new GameObject("paneltien", root);
        money.AddComponent(new Panel { SortingOrder = FrameworkTable.SortingOrder + 4, Depth = 50 });
        var win = new GameObject("lblWinMoney", money);
        seat.lblWinMoney = win.AddComponent(new DigitLabel { Depth = 51, Spacing = -2 });
        seat.lblGa = new Label { Style = TableChromeView.Caption with { FontSize = 15, Bold = true, Color = ToolFormat.MauXanh }, Depth = 52 };
        // A child of the amount, so it moves, grows and hides with it.
        new UiNode("lblGa", 0, 24, active: false) { seat.lblGa }.Build(win);
        win.SetActive(false);

        seat.quanlyHieuUng = Table.Effects.EffectTemplates.CreateWinLose(root);
        seat.quanlyHieuUng.GameObject.SetActive(false);
        return root;
    }

    /// <summary>
    /// The label sits on the outer object and the plate on a child, so switching the label's object
    /// switches both. The plate is one depth below the text.
    /// </summary>
    private static Label Plate(GameObject root, string name, string sprite, int depth, out Sprite? plate)
    {
        var obj = new GameObject(name, root);
        plate = new GameObject("nen", obj).AddComponent(new Sprite { SpriteName = sprite, Width = ThreeCardPlayer.PlateWidth, Height = 34, Depth = depth - 1 });
        var label = obj.AddComponent(new Label
        {
            Style = TableChromeView.Caption with { FontSize = 18, Bold = true, Color = SKColors.White }, Depth = depth, MaxWidth = 150, Fit = LabelFit.Shrink,
        });
        obj.SetActive(false);
        return label;
    }

    /// <summary>
    /// The tilt runs from 0 to 4 degrees at 0.3 s, to -4 at 0.9 s and back to 0 at 1.2 s, so the
    /// loop joins without a jump.
    /// </summary>
    private static GameObject Burst(GameObject plate, string name, string sprite)
    {
        var obj = new UiNode(name, active: false) { new Sprite { SpriteName = sprite, Depth = 23 } }.Build(plate);
        var pulse = obj.AddComponent<Platform.Animation.ClipAnimator>();
        pulse.AddClip(new Platform.Animation.AnimationClip("idle", 1.2, Platform.Animation.AnimationWrap.Loop)
            .AddTrack(new Platform.Animation.Vector3Track(string.Empty, Platform.Animation.TrackProperty.LocalEulerAngles,
                [new(0, Vector3.Zero), new(0.3, new Vector3(0, 0, 4)), new(0.9, new Vector3(0, 0, -4)), new(1.2, Vector3.Zero)])));
        pulse.DefaultClip = "idle";
        pulse.PlayAutomatically = true;
        return obj;
    }

    /// <summary>
    /// Each back lies 8 further right and one depth higher than the one before: index 2 gives x 16
    /// and depth 14.
    /// </summary>
    private static Sprite Small(GameObject pile, string name, int index)
    {
        var obj = new GameObject(name, pile) { LocalPosition = ThreeCardSeatParts.PileOffset(index) };
        var sprite = obj.AddComponent(new Sprite { SpriteName = Table.Cards.CardScript.BackSprite, Width = SmallWidth, Height = SmallHeight, Depth = 12 + index });
        obj.SetActive(false);
        return sprite;
    }
}
