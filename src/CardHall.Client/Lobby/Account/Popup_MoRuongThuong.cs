using System.Numerics;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Platform.Animation;
using CardHall.Platform.Core;
using CardHall.Platform.Tweens;
using CardHall.Platform.UI;

namespace CardHall.Client.Lobby.Account;

/// <summary>
/// The gift chest (the lobby's <c>popupMoRuong</c>): the chest appears, the open button asks the server, the
/// chest opens on three prizes, and the claim button flies them off one after another; the balances change only
/// when the last flight ends (<see cref="CongThuong"/>). Hiding the popup destroys it and credits nothing.
/// </summary>
public class Popup_MoRuongThuong : SelfDestroyingPopup
{
    public const string AniXuatHien = "Ruong xuat hien";
    public const string AniMo = "Ruong mo";
    public const string ClipMoRuong = "MoRuongThuongAnim";

    public AnimationPlayer? aniRuong;
    public AnimationPlayer? aniNhan;
    public Sprite[] goItems = [];
    public Label[] lblItemsName = [];
    public GameObject? Content;
    public int idRuong;
    public PhanThuongHomQua[] dsphanthuong = [];
    public long[] DSGiaTriPhanThuong = [];

    private bool _requested;
    private bool _opened;
    private bool _credited;

    public void SetRuong(int id)
    {
        idRuong = id;
        if (IsAlive(aniRuong))
        {
            aniRuong!.GameObject.LocalPosition = Vector3.Zero;
            aniRuong.SetAnimation(AniXuatHien, loop: false);
        }

        aniNhan?.GameObject.SetActive(false);
        Content?.SetActive(true);
    }

    /// <summary>The open button: asks the server once until it answers.</summary>
    public void ClickMoRuong()
    {
        if (_requested || _opened)
            return;
        _requested = true;
        SendToServer.MoRuongThuong(idRuong);
    }

    /// <summary>Answer 197 for this popup. Ignored unless this popup asked.</summary>
    public virtual void MoRuongResponse(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        // The daily bonus receives the same answer; only an opening this popup asked for is answered here.
        if (IsDestroyed || !_requested)
            return;
        _requested = false;
        if (!RewardPresentation.MayOpen(response))
        {
            var ui = GlobalUi.Current;
            ui.SetMessage(ui.Localize("ruongchuadcmo"), 1);
            return;
        }

        var prizes = RewardPresentation.Prizes(response.Parameters, 3, 4);
        dsphanthuong = [.. prizes.Select(static p => p.Kind)];
        DSGiaTriPhanThuong = [.. prizes.Select(static p => p.Value)];
        _opened = true;
        for (var i = 0; i < goItems.Length; i++)
        {
            if (i < prizes.Length)
                RewardPresentation.Apply(goItems[i], i < lblItemsName.Length ? lblItemsName[i] : null, prizes[i].Kind, prizes[i].Value);
            else if (IsAlive(goItems[i]))
                goItems[i].GameObject.SetActive(false); // a slot without a prize stays empty
        }

        if (IsAlive(aniRuong))
            aniRuong!.SetAnimation(AniMo, loop: false);
        GameObject.GetComponent<ClipAnimator>()?.Play(ClipMoRuong);
        Tool.LogEvent(SaveData.IDHomDangMo == 1 ? "OpenGift_1_2" : "OpenGift_2_2");
    }

    /// <summary>Opening presentation: the chest's sound.</summary>
    public void ChayNhac() => SoundController.PlaySound(SoundController.instance?.NhacMoRuong);

    /// <summary>Claim: the content goes, prize 0 flies.</summary>
    public void ClickClaim()
    {
        if (!_opened)
            return;
        Tool.LogEvent(SaveData.IDHomDangMo == 1 ? "OpenGift_1_3" : "OpenGift_2_3");
        Content?.SetActive(false);
        SoundController.PlaySound(SoundController.instance?.NhacNhanThuong);
        Fly(0, ChayItem2);
    }

    public void ChayItem2()
    {
        SoundController.PlaySound(SoundController.instance?.NhacNhanThuong);
        if (IsAlive(aniNhan))
        {
            aniNhan!.GameObject.SetActive(true);
            aniNhan.Restart();
        }

        HideItem(0);
        Fly(1, ChayItem3);
    }

    public void ChayItem3()
    {
        SoundController.PlaySound(SoundController.instance?.NhacNhanThuong);
        aniNhan?.Restart();
        HideItem(1);
        Fly(2, CongThuong);
    }

    /// <summary>The last flight has landed: every prize of the answer is added, then the popup closes.</summary>
    public void CongThuong()
    {
        if (_credited || !_opened)
            return;
        _credited = true;
        aniNhan?.Restart();
        HideItem(2);
        for (var i = 0; i < dsphanthuong.Length && i < DSGiaTriPhanThuong.Length; i++)
        {
            switch (dsphanthuong[i])
            {
                case PhanThuongHomQua.Xu:
                    InfoMain.Credit(new MoneyCredit(DSGiaTriPhanThuong[i]));
                    break;
                case PhanThuongHomQua.LuotQuayVQMM:
                    InfoMain.SoLuotVQMM += (int)Math.Clamp(DSGiaTriPhanThuong[i], int.MinValue, int.MaxValue);
                    break;
            }
        }

        Close();
    }

    // A prize plays its path and shrinks; the path's end runs the next step. A slot without a prize (or without
    // its path) goes straight on, so a short answer never stalls the chain.
    private void Fly(int i, Action next)
    {
        var item = i < goItems.Length && i < dsphanthuong.Length && IsAlive(goItems[i]) ? goItems[i].GameObject : null;
        var mover = item?.GetComponent<PathMover>();
        if (item is null || mover?.Path is null)
        {
            next();
            return;
        }

        Tween.Scale(item, new Vector3(0.3f, 0.3f, 0.3f), 1.5);
        void Landed()
        {
            mover.Ended -= Landed;
            next();
        }

        mover!.Ended += Landed;
        mover.Restart();
    }

    private void HideItem(int i)
    {
        if (i < goItems.Length && IsAlive(goItems[i]))
            goItems[i].GameObject.SetActive(false);
    }
}
