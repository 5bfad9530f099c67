using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Account;
using CardHall.Client.Lobby.Main;
using CardHall.Platform.Core;
using CardHall.Platform.Realtime;
using CardHall.Platform.Sequences;
using CardHall.Platform.UI.Controls;
using CardHall.Platform.UI.Layout;

namespace CardHall.Client.Table;

/// <summary>
/// The invite-players popup of a table (the lobby's <c>panelMoiChoi</c>): two tabs of candidates the server picks
/// (friends, other players), a check box per row, select-all, and the checked ids sent as one invitation.
/// </summary>
[SuppressMessage("Design", "CA1051:Do not declare visible instance fields", Justification = "Screen parts wired by the template.")]
public class Popup_InvitePlayer : Component
{
    /// <summary>Template of one candidate row.</summary>
    public const string TemplateRow = AccountTemplates.InviteRow;

    /// <summary>Seconds after a build before the rows are laid out and the list goes back to its start.</summary>
    public const float LayoutDelay = 0.05f;

    public GameObject? ListMoiChoi;
    public ScrollView? scroll;
    public Toggle? togBanBe;
    public Toggle? togNC;
    public GameObject? lblkcoai;
    public Toggle? togChonTatCa;
    public List<ItemMoiChoi> listplayer = [];
    public List<string> Images = [];
    public List<ItemMoiChoi> listItemTK = [];
    public int finishedCount;

    /// <summary>The chosen players: the ids of the checked rows, each once.</summary>
    public List<int> dsidmoichoi { get; } = [];

    /// <summary>Answer 36: one row per candidate; the choice starts empty.</summary>
    public virtual void InvitePlayerResponse(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        var p = response.Parameters;
        var ids = Array<int>(p, 1);
        var names = Array<string>(p, 2);
        var gold = Array<long>(p, 3);
        var avatars = Array<string>(p, 4);

        listplayer = [];
        dsidmoichoi.Clear();
        listItemTK = [];
        Images = [];
        togChonTatCa?.Set(false, notify: false);

        if (ids.Length == 0)
        {
            lblkcoai?.SetActive(true);
            ListMoiChoi?.SetActive(false);
        }
        else
        {
            lblkcoai?.SetActive(false);
            ListMoiChoi?.SetActive(true);
            Tool.DestroyAllChild(ListMoiChoi);
            for (var i = 0; i < ids.Length; i++)
                AddRow(ids[i], At(names, i), At(avatars, i), i < gold.Length ? gold[i] : 0);

            if (Images.Count > 0)
            {
                finishedCount = 0;
                FetchNext();
            }

            if (GameObject.ActiveInHierarchy)
                StartSequence(LayOutSoon());
        }

        GlobalUi.Current.ActiveLoading(false);
    }

    public void ClickTabBanBe() => AskFor(LoaiDanhSachMoiChoi.BanBe);

    public void ClickTabNguoiChoi() => AskFor(LoaiDanhSachMoiChoi.NguoiChoi);

    /// <summary>Select-all was tapped: every row follows its state, and the choice with them.</summary>
    public void ClickChonTatCa()
    {
        var on = togChonTatCa?.Value ?? false;
        foreach (var row in listplayer)
        {
            row.togChon?.Set(on, notify: false);
            if (on && !dsidmoichoi.Contains(row.id))
                dsidmoichoi.Add(row.id);
            else if (!on)
                dsidmoichoi.RemoveAll(id => id == row.id);
        }
    }

    public void ClickMoiChoi()
    {
        SendToServer.MoiChoi([.. dsidmoichoi]);
        Close();
    }

    public void ClickBoQua() => Close();

    protected override void OnEnable()
    {
        lblkcoai?.SetActive(false);
        SendToServer.LayDSMoiChoi(LoaiDanhSachMoiChoi.NguoiChoi);
        listItemTK = [];
        Images = [];
        GlobalUi.Current.ActiveLoading(true, LoadingKey);
    }

    protected override void OnDisable()
    {
        Engine.RequestUnusedAssetRelease();
        Tool.DestroyAllChild(ListMoiChoi);
        if (listplayer.Count > 0)
        {
            listItemTK = [];
            Images = [];
            listplayer = [];
        }
    }

    /// <summary>The spinner's second line while a list is asked for.</summary>
    public const string LoadingKey = "dangtaidulieu";

    private void AskFor(LoaiDanhSachMoiChoi kind)
    {
        lblkcoai?.SetActive(false);
        GlobalUi.Current.ActiveLoading(true, LoadingKey);
        SendToServer.LayDSMoiChoi(kind);
    }

    private void Close()
    {
        if (MainGameController.instance is { } lobby && ReferenceEquals(lobby.panelMoiChoi, this))
            lobby.ActiveInvite(false);
        else
            GameObject.SetActive(false);
    }

    private void AddRow(int id, string? name, string? avatar, long gold)
    {
        var copy = Engine.Templates.Clone(TemplateRow, ListMoiChoi, Vector3.One, Vector3.Zero);
        if (copy?.GetComponent<ItemMoiChoi>() is not { } row)
            return;
        row.SetContent(id, name, avatar, gold, scroll?.GameObject);
        listplayer.Add(row);
        if (AvatarView.IsWebAddress(avatar))
        {
            Images.Add(avatar!);
            listItemTK.Add(row);
        }
    }

    // Web avatars load one at a time, in row order; a failed one shows the default picture (the avatar view's rule).
    private void FetchNext()
    {
        while (finishedCount < Images.Count && finishedCount < listItemTK.Count)
        {
            var row = listItemTK[finishedCount];
            var url = Images[finishedCount];
            var list = Images;
            if (IsAlive(row) && row.anhavarta is { } avatar)
            {
                avatar.Show(url, () =>
                {
                    // A newer list replaced this one: its own fetches run.
                    if (!ReferenceEquals(list, Images))
                        return;
                    finishedCount++;
                    FetchNext();
                });
                return;
            }

            finishedCount++;
        }
    }

    private IEnumerator LayOutSoon()
    {
        yield return Waits.Wait(LayoutDelay);
        ListMoiChoi?.GetComponent<Grid>()?.Reposition();
        scroll?.ResetPosition();
    }

    private static string? At(string[] values, int i) => i < values.Length ? values[i] : null;

    private static T[] Array<T>(ParameterTable p, byte key) => p.TryGet<T[]>(key, out var value) && value is not null ? value : [];
}
