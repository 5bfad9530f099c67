using System.Globalization;
using System.Numerics;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;
using CardHall.Platform.UI.Layout;

namespace CardHall.Client.Lobby.Account;

/// <summary>
/// The friends popup (template "Popup_DSBanBe", the lobby's <c>panelBanBe</c>): the friends on the left, the
/// chosen friend's details on the right with a remove button. It exists only while shown.
/// </summary>
public class Panel_Friendlist : SelfDestroyingPopup
{
    public const string RowTemplate = "ItemBanBe";
    public const float RowSpacing = 60;

    public GameObject? gridListBanBe;
    public List<ItemFriend> listitem = [];
    public Label? lblUID;
    public Label? lblUsername;
    public Label? lblLua;
    public Label? lblSoVanChoi;
    public Label? lblTiLeThang;
    public Label? lblNgayOnlGanNhat;
    public AvatarView? anhavarta;
    public GameObject? InforNC;
    public GameObject? lblKhongCoBan;
    public GameObject? btnChatRieng;
    public ScrollView? Listbanbe;
    public int idplayer;
    public string tennc = string.Empty;
    public int finishedCount;
    public List<string> Images = [];
    public List<ItemFriend> listItemBB = [];

    /// <summary>
    /// Answer 75: one row per friend. The server's four arrays run in parallel; rows are made only for the
    /// entries all of ids, names and avatars have (a missing online flag counts as offline).
    /// </summary>
    public virtual void ThietLapDSBanBe(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        var p = response.Parameters;
        var ids = p.Get<int[]>(1);
        var names = p.Get<string[]>(2);
        var avatars = p.Get<string[]>(3);
        var online = p.Get<bool[]>(4);
        var count = Math.Min(ids.Length, Math.Min(names.Length, avatars.Length));

        var ui = GlobalUi.Current;
        ui.ActiveLoading(false);
        Tool.DestroyAllChild(gridListBanBe);
        Images = [];
        listitem = [];
        listItemBB = [];
        finishedCount = 0;
        ResetScroll();

        for (var i = 0; i < count && gridListBanBe is not null; i++)
        {
            var copy = Tool.Clone(Engine, RowTemplate, gridListBanBe, Vector3.One, new Vector3(0, -RowSpacing * i, 0));
            if (copy?.GetComponent<ItemFriend>() is not { } row)
                continue;
            row.SetContent(ids[i], names[i], i < online.Length && online[i], avatars[i]);
            if (row.togBB is { } toggle)
                toggle.Group = gridListBanBe.GetOrAddComponent<ToggleGroup>();
            if (Listbanbe is not null)
                Listbanbe.ForwardDragsFrom(row.GameObject);
            listitem.Add(row);
            if (AvatarView.IsWebAddress(avatars[i]))
            {
                Images.Add(avatars[i]);
                listItemBB.Add(row);
            }
            else
            {
                row.anhavarta?.Show(avatars[i]);
            }
        }

        var any = listitem.Count > 0;
        InforNC?.SetActive(any);
        lblKhongCoBan?.SetActive(!any);
        for (var i = 0; i < listitem.Count; i++)
        {
            listitem[i].togBB?.Set(i == 0, notify: false);
            if (i == 0)
                listitem[i].ClickItem();
        }

        LoadNextAvatar();
        ui.ActiveLoading(false);
        GameObject.SetActive(true);
    }

    /// <summary>Answer 76: the chosen friend's details.</summary>
    public virtual void LayThongTinChiTietBanBe(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        var p = response.Parameters;
        var id = p.GetInt(1);
        var name = p.GetString(2);
        var gold = p.GetLong(3);
        var lastOnline = p.GetString(5);
        var winRate = p.GetFloat(6);
        var games = p.GetInt(7);
        var avatar = p.GetString(8);

        InforNC?.SetActive(true);
        lblKhongCoBan?.SetActive(false);
        idplayer = id;
        tennc = name;
        SetText(lblUID, id.ToString(CultureInfo.InvariantCulture));
        SetText(lblUsername, ToolFormat.ShowUserName(name, 18));
        SetText(lblLua, ToolFormat.Format_MoneyKMB(gold));
        SetText(lblNgayOnlGanNhat, lastOnline);
        SetText(lblTiLeThang, WinRateText(winRate));
        SetText(lblSoVanChoi, ToolFormat.Format_MoneyKMB(games));
        if (anhavarta is not null)
        {
            anhavarta.GameObject.SetActive(true);
            anhavarta.Show(avatar);
        }
    }

    /// <summary>A win rate rounded down to a whole number, then "%"; a value that is no number shows 0.</summary>
    public static string WinRateText(float rate)
    {
        var whole = float.IsFinite(rate) ? Math.Clamp(Math.Floor(rate), int.MinValue, int.MaxValue) : 0;
        return ((int)whole).ToString(CultureInfo.InvariantCulture) + "%";
    }

    public void ClickXoaBan() => SendToServer.HuyKetBan(idplayer);

    /// <summary>Answer 35: the removed friend's row goes, and the list is asked for again.</summary>
    public virtual void XoaBan(int id)
    {
        var row = listitem.Find(r => IsAlive(r) && r.id == id);
        if (row is not null)
        {
            listitem.Remove(row);
            row.GameObject.Destroy();
        }

        SendToServer.LayDSBanBe();
    }

    // One web avatar at a time, in list order; a failed one shows the default and the chain goes on.
    private void LoadNextAvatar()
    {
        if (finishedCount >= Images.Count || finishedCount >= listItemBB.Count)
            return;
        var index = finishedCount;
        var row = listItemBB[index];
        if (!IsAlive(row) || row.anhavarta is not { } avatar)
        {
            finishedCount++;
            LoadNextAvatar();
            return;
        }

        var images = Images;
        avatar.Show(Images[index], () =>
        {
            // A newer list replaced this chain meanwhile.
            if (!ReferenceEquals(images, Images))
                return;
            finishedCount++;
            LoadNextAvatar();
        });
    }

    private void ResetScroll()
    {
        if (Listbanbe is null)
            return;
        Listbanbe.ResetPosition();
        if (Listbanbe.Panel is { } panel)
            panel.ClipOffset = new Vector2(0, -8);
        Listbanbe.GameObject.LocalPosition = new Vector3(0, 8, 0);
    }

    private static void SetText(Label? label, string? text)
    {
        if (label is not null)
            label.Text = text ?? string.Empty;
    }
}
