using System.Collections;
using System.Numerics;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Platform.Tweens;
using CardHall.Platform.UI;
using static CardHall.Platform.Sequences.Waits;

namespace CardHall.Client.Lobby.Account;

// The answer, the reveal of the other cards, and the collect sequence.
public partial class Popup_MoThuongNgay
{
    private static readonly Vector3 Flat = new(0, 1, 0);
    private bool _credited;

    /// <summary>Answer 197 for this popup: turns the picked card and starts the reveal. Ignored unless a card was picked.</summary>
    public virtual void MoThuongNgay(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        // The chest popup receives the same answer; only the pick this popup sent is answered here (and a closed
        // popup, which the lobby may still name, takes nothing).
        if (IsDestroyed || TrangThai != DailyBonusState.Picked)
            return;
        var ui = GlobalUi.Current;
        var won = RewardPresentation.Prizes(response.Parameters, 3, 4);
        if (!RewardPresentation.MayOpen(response) || won.Length == 0)
        {
            // A refusal (or an answer that names no prize) leaves the cards unclickable; the player can only close.
            ui.SetMessage(ui.Localize("bankhongduocmothuong"), 1);
            return;
        }

        var others = RewardPresentation.Prizes(response.Parameters, 5, 6);
        TrangThai = DailyBonusState.Revealed;
        lblHuongDan?.SetActive(false);
        (PhanThuongTrung, GiaTriTrung) = won[0];

        var picked = idmo < goItems.Count ? goItems[idmo] : null;
        var at = IsAlive(picked) ? picked!.GameObject.LocalPosition : Vector3.Zero;
        panelVatPhamKTrung?.SetActive(true);
        if (IsAlive(goItemsTrung))
        {
            goItemsTrung!.GameObject.SetActive(true);
            goItemsTrung.GameObject.LocalPosition = at;
        }

        if (IsAlive(sprVatPham))
        {
            sprVatPham!.GameObject.SetActive(true);
            sprVatPham.GameObject.LocalPosition = at;
        }

        picked?.GameObject.SetActive(false);
        goItemsTrung?.SetAnimation(AniFlip, loop: false);
        RewardPresentation.Apply(sprVatPham, lblItemsName, PhanThuongTrung, GiaTriTrung);
        SoundController.PlaySound(SoundController.instance?.NhacMoThe);
        ToolTranform.ScaleObject(sprVatPham?.GameObject, Flat, Vector3.One, 0.4f, 0.4f, null);

        RemoveAt(goItems, idmo);
        RemoveAt(listSprKTrung, idmo);
        RemoveAt(ListLblKTrung, idmo);
        StartSequence(Reveal(others));
        Tool.LogEvent("DailyBonus_2");
    }

    private IEnumerator Reveal((PhanThuongHomQua Kind, long Value)[] others)
    {
        yield return Wait(0.5);
        // Entries without a card (or cards without an entry) are skipped: the server's lists may be short or long.
        var n = Math.Min(others.Length, goItems.Count);
        for (var i = 0; i < n; i++)
        {
            SoundController.PlaySound(SoundController.instance?.NhacMoThe);
            var picture = i < listSprKTrung.Count ? listSprKTrung[i] : null;
            var text = i < ListLblKTrung.Count ? ListLblKTrung[i] : null;
            picture?.GameObject.SetActive(true);
            goItems[i].SetAnimation(AniFlip, loop: false);
            RewardPresentation.Apply(picture, text, others[i].Kind, others[i].Value);
            ToolTranform.ScaleObject(picture?.GameObject, Flat, Vector3.One, 0.4f, 0.4f, null);
            yield return Wait(0.3);
        }

        btnClaim?.SetActive(true);
    }

    /// <summary>The claim button: the other cards fold away, the prize comes to the centre and flies to the claim button.</summary>
    public void ClickClaim()
    {
        if (TrangThai != DailyBonusState.Revealed)
            return;
        TrangThai = DailyBonusState.Collecting;
        Tool.LogEvent("DailyBonus_3");
        lblHuongDan?.SetActive(false);
        btnClaim?.SetActive(false);
        StartSequence(Collect());
    }

    private IEnumerator Collect()
    {
        for (var i = 0; i < goItems.Count; i++)
        {
            SoundController.PlaySound(SoundController.instance?.latbai);
            if (i < listSprKTrung.Count && IsAlive(listSprKTrung[i]))
                Tween.Scale(listSprKTrung[i].GameObject, Vector3.Zero, 0.25);
            if (IsAlive(goItems[i]))
                Tween.Scale(goItems[i].GameObject, Vector3.Zero, 0.25);
            yield return Wait(0.25);
        }

        SoundController.PlaySound(SoundController.instance?.NhacMoThe);
        var picture = IsAlive(sprVatPham) ? sprVatPham!.GameObject : null;
        var card = IsAlive(goItemsTrung) ? goItemsTrung!.GameObject : null;
        if (picture is not null)
        {
            Tween.MoveWorld(picture, Vector3.Zero, 1);
            Tween.Scale(picture, new Vector3(1.5f, 1.5f, 1), 1);
        }

        if (card is not null)
        {
            Tween.Scale(card, new Vector3(200, 200, 200), 1);
            Tween.MoveWorld(card, Vector3.Zero, 1);
        }

        yield return Wait(1.5);

        SoundController.PlaySound(SoundController.instance?.NhacNhanThuong);
        var flies = PhanThuongTrung is PhanThuongHomQua.Xu or PhanThuongHomQua.LuotQuayVQMM;
        if (flies)
        {
            var target = btnClaim is { IsDestroyed: false } claim ? claim.Position : Vector3.Zero;
            if (picture is not null)
            {
                Tween.MoveWorld(picture, target, 1).OnComplete(Credit);
                Tween.Scale(picture, PhanThuongTrung == PhanThuongHomQua.Xu ? Vector3.Zero : new Vector3(0.3f, 0.3f, 0.3f), 1);
            }
            else
            {
                Credit();
            }

            if (card is not null)
            {
                Tween.Scale(card, Vector3.Zero, 1);
                Tween.MoveWorld(card, target, 1);
            }
        }

        yield return Wait(1);
        // The flight lands in this same instant; the tween stage runs after the sequences, so land it here first.
        if (flies)
            Credit();
        sprVatPham?.GameObject.SetActive(false);
        Close();
    }

    /// <summary>The won prize reaches the balances, once.</summary>
    private void Credit()
    {
        if (_credited)
            return;
        _credited = true;
        switch (PhanThuongTrung)
        {
            case PhanThuongHomQua.Xu:
                InfoMain.Credit(new MoneyCredit(GiaTriTrung));
                break;
            case PhanThuongHomQua.LuotQuayVQMM:
                InfoMain.SoLuotVQMM += (int)Math.Clamp(GiaTriTrung, int.MinValue, int.MaxValue);
                break;
        }
    }

    private static void RemoveAt<T>(List<T> list, int index)
    {
        if (index >= 0 && index < list.Count)
            list.RemoveAt(index);
    }
}
