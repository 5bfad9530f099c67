using System.Numerics;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Main;
using CardHall.Client.Table.Mates;
using CardHall.Platform.Core;
using CardHall.Platform.UI.Layout;

namespace CardHall.Client.Table;

/// <summary>
/// The players at a casino table (the lobby's <c>panelDSNguoiChoiTrongBan</c>): a strip of small cards from the
/// answer's parallel arrays, web avatars fetched one after another. Made on demand, destroyed whenever it hides.
/// </summary>
public class PopUp_PlayersInBoard : Component
{
    public const string TemplateName = "Popup_DSNCCungBan";
    public const string ItemTemplate = "ItemNCTrongBan";

    /// <summary>Distance between two cards before the grid lays them out.</summary>
    public const float CardStep = 150;

    public GameObject? gridListNguoiChoi;
    public GameObject? ListNguoiChoi;
    public List<ItemPlayerCungBan> listitem = [];
    public List<string> Images = [];
    public List<ItemPlayerCungBan> listItemNcTrongBan = [];
    public int finishedCount;

    /// <summary>Answer 99: lists the players (ids, names, avatars, levels by the same index).</summary>
    public virtual void SetContent(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        var ui = GlobalUi.Current;
        ui.ActiveLoading(false);
        var p = response.Parameters;
        var ids = p.TryGet<int[]>(1, out var i1) ? i1 : [];
        var names = p.TryGet<string[]>(3, out var i3) ? i3 : [];
        var avatars = p.TryGet<string[]>(2, out var i2) ? i2 : [];
        var levels = p.TryGet<int[]>(4, out var i4) ? i4 : [];

        if (gridListNguoiChoi is not null)
            Tool.DestroyAllChild(gridListNguoiChoi);
        Images = [];
        listitem = [];
        if (ids.Length > 0)
        {
            listItemNcTrongBan = [];
            for (var i = 0; i < ids.Length; i++)
            {
                // A short array leaves that card's field empty rather than dropping the player.
                var name = i < names.Length ? names[i] : string.Empty;
                var avatar = i < avatars.Length ? avatars[i] ?? string.Empty : string.Empty;
                var level = i < levels.Length ? levels[i] : 0;
                var card = Tool.Clone(Engine, ItemTemplate, gridListNguoiChoi, Vector3.One, new Vector3(-CardStep * i, 0, 0))?.GetComponent<ItemPlayerCungBan>();
                if (card is null)
                    continue;
                card.SetById(ids[i], name, avatar, level);
                if (MatesAvatar.IsWeb(avatar))
                {
                    Images.Add(avatar);
                    listItemNcTrongBan.Add(card);
                }

                listitem.Add(card);
            }
        }

        if (gridListNguoiChoi?.GetComponent<Grid>() is { } grid)
        {
            grid.Enabled = true;
            grid.Reposition();
        }

        ListNguoiChoi?.GetComponent<ScrollView>()?.ResetPosition();
        if (Images.Count > 0)
        {
            finishedCount = 0;
            FetchNext();
        }

        ui.ActiveLoading(false);
        GameObject.SetActive(true);
        Enabled = true;
    }

    public void Close() => GameObject.SetActive(false);

    private void FetchNext()
    {
        if (finishedCount >= Images.Count || finishedCount >= listItemNcTrongBan.Count)
            return;
        var card = listItemNcTrongBan[finishedCount];
        var url = Images[finishedCount];
        if (!IsAlive(card))
        {
            finishedCount++;
            FetchNext();
            return;
        }

        card.LoadAvatar(url, () =>
        {
            finishedCount++;
            FetchNext();
        });
    }

    // Made on demand: hiding forgets and destroys it, the next answer makes a new one.
    protected override void OnDisable()
    {
        if (MainGameController.instance is { } lobby && ReferenceEquals(lobby.panelDSNguoiChoiTrongBan, this))
            lobby.panelDSNguoiChoiTrongBan = null;
        GameObject.Destroy();
        Engine.RequestUnusedAssetRelease();
    }
}
