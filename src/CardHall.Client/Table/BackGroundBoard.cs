using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Hall;
using CardHall.Client.Lobby.Main;
using CardHall.Platform.Core;
using CardHall.Platform.UI.Controls;
using CardHall.Platform.UI;

namespace CardHall.Client.Table;

/// <summary>
/// The table chrome shared by every table (the lobby's one <c>banChoi_TongQuan</c>): the round and seat buttons,
/// settings, top-up and photo, the chat panel with its log and one-line preview, game name and bet, the watching
/// label, the next-round banner, the dealer and the signal bar. Active exactly while a table screen is open.
/// Parts a template lacks are skipped.
/// </summary>
public partial class BackGroundBoard : Component
{
    public GameObject? btnStart;
    public GameObject? btnReady;
    public GameObject? goMatMang;

    /// <summary>Holder of the items shown at seats; emptied when the chrome hides.</summary>
    public GameObject? GiftsArea;

    public GameObject? PanelChat;

    /// <summary>The chat list of the panel; its children are destroyed when the chrome hides.</summary>
    public GameObject? ListChatText;

    public GameObject? movechat;

    /// <summary>The dealer at rest.</summary>
    public GameObject? spineDealerAni;

    /// <summary>The dealer dealing; its animation restarts each time it is switched on.</summary>
    public DealerAnimation? spineDealerAniChiaBai;

    public Sprite? sprVachSong;
    public Label? lblIDBan;
    public Label? lblTienCuoc;
    public TextList? listTxtChat;
    public InputField? inputChat;
    public Label? lblchatnho;

    /// <summary>Background of the preview; its alpha tween makes it blink.</summary>
    public GameObject? NenChatNho;

    public GameObject? btnThoatNgay;
    public GameObject? btnHuyDKThoat;

    /// <summary>The "watching" label of a spectator.</summary>
    public GameObject? lblDangXem;

    /// <summary>The stand-up button.</summary>
    public GameObject? btnDungLen;

    public Label? lblthongbaovanmoi;
    public GameObject? anibantay;

    /// <summary>The info block (game name and bet) that moves aside while the player is seated.</summary>
    public GameObject? diChuyenTTBan;

    /// <summary>The table bet last shown; the poker-family seats read it for their buy-in.</summary>
    public long Bet;

    public bool clonedVatPham;

    private bool _canclick = true;

    /// <summary>True while the chrome may take button presses (set when it shows).</summary>
    internal bool CanClick => _canclick;

    public void ClickSanSang() => SendToServer.SanSang();

    public void ClickStartGame() => SendToServer.BDGame(false);

    public void ClickThoatBan() => SendToServer.MThoatBanChoi();

    public void Exit() => SendToServer.MThoatBanChoi();

    public void ClickHuyDKThoat() => SendToServer.HuyDKThoatBanChoi();

    public void ClickDungLen() => SendToServer.MDungLen();

    /// <summary>Sends the typed line, if any, and closes the chat panel either way.</summary>
    public void ClickChem()
    {
        if (inputChat is { } input && !string.IsNullOrEmpty(input.Value))
        {
            SendToServer.MChat(input.Value);
            input.Clear();
        }

        DongChat();
    }

    public void ClickThietLap() => MainGameController.instance?.ActiveSetting(true);

    public void ClickNap() => GlobalController.instance?.ActivePanelShop(true);

    public void ClickChupAnh() => SoundController.PlaySound(SoundController.instance?.ChupAnh);

    public void ClickMoChatText()
    {
        PanelChat?.SetActive(true);
        ResetChatList();
    }

    public void ClickMoChatEmo()
    {
        PanelChat?.SetActive(true);
        ResetChatList();
    }

    public void ClickChatText() => ResetChatList();

    public void ClickChatEmo() => ResetChatList();

    public void DongChat() => PanelChat?.SetActive(false);

    public void ClickMoDCDearler()
    {
    }

    /// <summary>Shows the game and the bet, remembers the bet and the game, and brings the chrome up.</summary>
    public void SetInfoBoard(EnumGameId loaigame, int board_id, long bet, long idvanchoi)
    {
        var ui = GlobalUi.Current;
        if (lblIDBan is not null)
            lblIDBan.Text = ui.Localize(loaigame.ToString());
        if (lblTienCuoc is not null)
            lblTienCuoc.Text = Platform.Localization.SafeFormatter.Format(ui.Localize("tiencuocban"), ToolFormat.Format_MoneyKMB(bet));
        Bet = bet;
        SaveData.GameIDCurrent = loaigame;
        PlacePreview(loaigame);
        GameObject.SetActive(true);
        ui.ActiveLoading(false);
        if (lblchatnho is not null)
            lblchatnho.Text = string.Empty;
        StopPreviewBlink();
    }

    /// <summary>Info block at x 200 while seated (room for the stand-up button), 100 otherwise; y −35.</summary>
    public virtual void UpdatePosInfoBoard(bool isdunglen)
    {
        if (diChuyenTTBan is not null)
            diChuyenTTBan.LocalPosition = new Vector3(isdunglen ? 200 : 100, -35, 0);
    }

    public void SetActiveThongBaoVanMoi(bool value)
    {
        if (lblthongbaovanmoi is null)
            return;
        lblthongbaovanmoi.Text = GlobalUi.Current.Localize("chovanmoi");
        lblthongbaovanmoi.GameObject.SetActive(value);
    }

    public void ActiveSpineChiaBai(bool active, bool loop)
    {
        spineDealerAni?.SetActive(!active);
        if (spineDealerAniChiaBai is not { } dealing)
            return;
        dealing.GameObject.SetActive(active);
        if (active)
            dealing.Restart("animation", loop);
    }

    /// <summary>Hides the dealer at rest; the argument is not used.</summary>
    public void SetActiveDealer(bool val) => spineDealerAni?.SetActive(false);

    public void DealerNgoiIm()
    {
    }

    /// <summary>The dice-shaking sound, called by the dealer animation.</summary>
    public void TiengXocDia() => SoundController.PlaySound(SoundController.instance?.XocDia);

    public void ScreenshotSaved(string path) => Tool.SetMessage(GlobalUi.Current.Localize("anhdaduocluu"), 1);

    public void OnSuccess(string msg) => Tool.SetMessage(GlobalUi.Current.Localize("anhdaduocluu"), 1);

    public void OnError(string error) => Tool.SetMessage(GlobalUi.Current.Localize("anhluuloi"), 1);

    protected override void Awake()
    {
        clonedVatPham = false;
        _canclick = true;
        TableChromeView.EnsureBuilt(this);
    }

    protected override void OnEnable()
    {
        ResetChatList();
        PanelChat?.SetActive(false);
        _canclick = true;
        listTxtChat?.Clear();
        spineDealerAni?.SetActive(false);
        spineDealerAniChiaBai?.GameObject.SetActive(false);
    }

    protected override void Update() => ThietLapVachSong(SaveData.instance.DoManhMang);

    protected override void OnDisable()
    {
        if (GiftsArea is not null)
            Tool.DestroyAllChild(GiftsArea);
        if (ListChatText is not null)
            Tool.DestroyAllChild(ListChatText);
        clonedVatPham = false;

        // Table events are dropped until the next join answer clears the gate.
        SaveData.instance.ChuaDuocVaoBan = true;
    }
}
