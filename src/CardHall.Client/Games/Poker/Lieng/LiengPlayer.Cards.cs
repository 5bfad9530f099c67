using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Table.Cards;
using CardHall.Platform.Core;
using CardHall.Platform.Localization;
using CardHall.Platform.Tweens;
using CardHall.Platform.UI;
using SkiaSharp;

namespace CardHall.Client.Games.Poker.Lieng;

// The hand: the pile of small backs, the three card views, the kind plate and the win amount.
public sealed partial class LiengPlayer
{
    public const string DarkPlate = "nendiemdenksao";
    public const string GoldPlate = "nendiemvangksao";
    public const float WinRiseTo = 115;

    private static readonly SKColor PlateGrey = new(0x9A, 0x9A, 0x9A);
    private static readonly SKColor PlateRed = new(0xE0, 0x40, 0x30);

    /// <summary>Shows the hand face up: fanned on the own seat, in a row of smaller cards from <see cref="vitrilabaidau"/> elsewhere. At most three cards.</summary>
    public void HienThiBai(int[] cards, bool flagLat = true)
    {
        ArgumentNullException.ThrowIfNull(cards);
        _ = flagLat; // the cards always show face up at once
        ClearCards();
        ListCards = [];
        var own = Uid == InfoMain.Uid && Uid != GheTrong;
        for (var i = 0; i < cards.Length && i < ListCardItems.Count; i++)
        {
            var card = ListCardItems[i];
            var value = new Class_LaBai(GameId, cards[i], i);
            ListCards.Add(value);
            card.ResetAll();
            card.SetCard(value.SpriteName, open: true, null, Vector3.Zero);
            card.ThietLapDepth(10 + i);
            var obj = card.GameObject;
            if (own)
            {
                obj.LocalScale = Vector3.One;
                obj.LocalPosition = OwnFan[i].At;
                obj.LocalEulerAngles = new Vector3(0, 0, OwnFan[i].Degrees);
            }
            else
            {
                obj.LocalScale = new Vector3(OtherCardScale, OtherCardScale, 1);
                card.currentScale = obj.LocalScale;
                obj.LocalPosition = vitrilabaidau + new Vector3(OtherCardStep * i, 0, 0);
            }
        }
    }

    /// <summary>The pile back at rest with three backs, shown or hidden; the first two at scale 1.</summary>
    public void Active3LaBaiNho(bool value) => ThreeCardSeatParts.ShowAll(labai, Bainho1, Bainho2, Bainho3, cardpos, value);

    /// <summary>The pile at rest and its first back, shown or hidden.</summary>
    public void ActiveBaiNho1(bool value) => ThreeCardSeatParts.ShowFirst(labai, Bainho1, cardpos, value);

    public void ActiveBaiNho2(bool value) => Show(Bainho2, value);

    public void ActiveBaiNho3(bool value) => Show(Bainho3, value);

    /// <summary>The fold: the mark shows and the three backs slide to the fold target in 0.4 s, then hide.</summary>
    public void HienThiBoBai()
    {
        Show(sprbobai, true);
        Active3LaBaiNho(true);
        if (!GameObject.IsAlive(labai))
            return;
        var pile = labai!;
        Tween.Move(pile, cardpos, cardfold, FoldSeconds).OnComplete(() =>
        {
            if (pile.IsDestroyed)
                return;
            ActiveBaiNho1(false);
            ActiveBaiNho2(false);
            ActiveBaiNho3(false);
        });
    }

    /// <summary>An early win shown: the first two backs turn up with the first two cards and move to the show position, 30 apart.</summary>
    public void ShowBai(int[] bai)
    {
        ArgumentNullException.ThrowIfNull(bai);
        Show(labai, true);
        Turn(Bainho1, bai, 0, vitrishowbai);
        Turn(Bainho2, bai, 1, vitrishowbai + new Vector3(OtherCardStep, 0, 0));
    }

    /// <summary>The kind plate: −1 hides it; points in white on the dark plate, the named kinds in yellow on the gold one.</summary>
    public void SetKieuBai(int kieubai)
    {
        if (lblDiem is null)
            return;
        if (kieubai == -1)
        {
            Show(lblDiem, false);
            return;
        }

        var gold = kieubai >= 10;
        lblDiem.Text = StringKieuBaiLieng(kieubai);
        lblDiem.Color = gold ? ToolFormat.MauVang : SKColors.White;
        lblDiem.Gradient = true;
        lblDiem.GradientTop = lblDiem.Color;
        lblDiem.GradientBottom = gold ? PlateRed : PlateGrey;
        if (nendiem is not null)
            nendiem.SpriteName = gold ? GoldPlate : DarkPlate;
        var own = Uid == InfoMain.Uid && Uid != GheTrong;
        lblDiem.GameObject.LocalPosition = own ? OwnKindLabel : vitrilabaidau + OtherKindOffset;
        Show(lblDiem, true);
    }

    /// <summary>10 "Anh", 11 "Lieng", 12 "Sap"; any other value the points.</summary>
    public static string StringKieuBaiLieng(int diem)
    {
        var ui = GlobalUi.Current;
        return diem switch
        {
            10 => ui.Localize("Anh"),
            11 => ui.Localize("Lieng"),
            12 => ui.Localize("Sap"),
            _ => SafeFormatter.Format(ui.Localize("Diem"), diem),
        };
    }

    public override void SetTextWinMoney(long money, SKColor color)
    {
        if (lblWinMoney is null)
            return;
        lblWinMoney.Text = money > 0 ? ToolFormat.SetTextFontBitmap("+" + ToolFormat.Format_MoneyKMB(money), color) : string.Empty;
    }

    /// <summary>The win amount grows and rises for 1 s, fades from 3 s to 4 s, then hides.</summary>
    public override void ActiveWinMoney()
    {
        if (lblWinMoney is not null)
            ThreeCardSeatParts.Rise(lblWinMoney, xtien, ThreeCardSeatParts.RiseTo(WinRiseTo, GameObject.LocalPosition.Y));
    }

    private void Turn(Sprite? small, int[] bai, int index, Vector3 to)
    {
        if (small is null || index >= bai.Length)
            return;
        small.SpriteName = new Class_LaBai(EnumGameId.GLieng, bai[index], index).SpriteName;
        small.GameObject.LocalScale = new Vector3(ShownCardScale, ShownCardScale, 1);
        small.GameObject.SetActive(true);
        Tween.Move(small.GameObject, to, ShowSeconds);
    }

    /// <summary>Where the n-th small back sits inside the pile.</summary>
    public static Vector3 PileOffset(int index) => ThreeCardSeatParts.PileOffset(index);
}
