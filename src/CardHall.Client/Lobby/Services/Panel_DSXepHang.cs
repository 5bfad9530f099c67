using System.Numerics;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Main;
using CardHall.Platform.Core;
using CardHall.Platform.Realtime;
using CardHall.Platform.UI.Controls;
using CardHall.Platform.UI.Layout;
using CardHall.Platform.WebImages;

namespace CardHall.Client.Lobby.Services;

/// <summary>
/// The rankings (the lobby's <c>panelXepHang</c>, template "Popup_DSXepHang"): one row per player, best first,
/// for the gold ranking and, where redeem is switched on, the redeem ranking. Avatars download one at a time.
/// Hidden, it destroys itself.
/// </summary>
public class Panel_DSXepHang : SelfDestroyingPopup
{
    public const string RowTemplate = "ItemXepHang";

    public ScrollView? ListContent;
    public Grid? gridLSTop;

    /// <summary>The ranking kind of the tab shown (<see cref="KieuXepHang"/> as a byte).</summary>
    public byte KieuXH = (byte)KieuXepHang.TienGold;
    public WebImageHandle? anhLoading;
    public string itemXepHang = RowTemplate;
    public Toggle? toggleDaiGia;
    public Toggle? toggDoi;
    public int finishedCount;
    public List<string> Images = [];
    public List<ItemXepHang> listItemXH = [];

    /// <summary>Loader of the avatar pictures; the lobby's when not set.</summary>
    public WebImageLoader? Loader { get; set; }

    public byte KieuXh
    {
        get => KieuXH;
        set => KieuXH = value;
    }

    protected override void OnEnable()
    {
        // The tabs exist only where redeem is switched on.
        var redeem = SaveData.instance.clientConfig?.BatTatConfig.BatTatDoiThuong == true;
        toggleDaiGia?.GameObject.SetActive(redeem);
        toggDoi?.GameObject.SetActive(redeem);
    }

    public void ClickLayDSDaiGia() => Ask(KieuXepHang.TienGold);

    public void ClickLayDSDoiThuong() => Ask(KieuXepHang.Doi);

    public void clickBack() => Close();

    private void Ask(KieuXepHang kind)
    {
        KieuXH = (byte)kind;
        GlobalUi.Current.ActiveLoading(true, "dangtaidulieu");
        SendToServer.XemXepHang(kind);
    }

    /// <summary>Answer 77: the rows, the tabs, the downloads; the popup shows.</summary>
    public virtual void ThietLapDSXepHang(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        toggDoi?.Set(KieuXH == (byte)KieuXepHang.Doi, notify: false);
        toggleDaiGia?.Set(KieuXH == (byte)KieuXepHang.TienGold, notify: false);
        var p = response.Parameters;
        var names = Texts(p, 3);
        var avatars = Texts(p, 2);
        var scores = p.TryGet<long[]>(4, out var s) ? s : [];
        anhLoading?.Cancel();
        anhLoading = null;
        if (IsAlive(gridLSTop))
            Tool.DestroyAllChild(gridLSTop!.GameObject);
        Images = [];
        listItemXH = [];

        if (IsAlive(gridLSTop))
        {
            for (var i = 0; i < names.Length; i++)
            {
                var row = Engine.Templates.Clone(itemXepHang, gridLSTop!.GameObject, Vector3.One, Vector3.Zero)?.GetComponent<ItemXepHang>();
                if (row is null)
                    continue;
                // A row may come without its avatar or score: the server's arrays are not always the same length.
                var avatar = i < avatars.Length ? avatars[i] : string.Empty;
                if (AvatarRule.IsWeb(avatar))
                {
                    Images.Add(avatar);
                    listItemXH.Add(row);
                }
                else
                {
                    AvatarRule.ShowBuiltIn(row.anhavatar, row.anhavatarWeb, AvatarRule.BuiltIn(avatar));
                }

                row.SetContent(i + 1, avatar, names[i], i < scores.Length ? scores[i] : 0, ListContent);
            }
        }

        ListContent?.ResetPosition();
        if (IsAlive(gridLSTop))
        {
            gridLSTop!.Enabled = true;
            gridLSTop.Reposition();
        }

        finishedCount = 0;
        NextAvatar();
        GameObject.SetActive(true);
        GlobalUi.Current.ActiveLoading(false);
    }

    private void NextAvatar()
    {
        var loader = Loader ?? LobbyWebImages.Loader;
        if (finishedCount >= Images.Count)
            return;
        if (loader is null)
        {
            for (; finishedCount < Images.Count; finishedCount++)
                AvatarRule.ShowDownloaded(listItemXH[finishedCount].anhavatar, listItemXH[finishedCount].anhavatarWeb, null);
            return;
        }

        anhLoading = loader.Load(Images[finishedCount], cacheOn: true, AvatarRule.CacheLife, GameObject, OnAvatar);
    }

    private void OnAvatar(WebImageResult result)
    {
        if (IsDestroyed || finishedCount >= listItemXH.Count)
            return;
        var row = listItemXH[finishedCount];
        if (IsAlive(row))
            AvatarRule.ShowDownloaded(row.anhavatar, row.anhavatarWeb, result);
        finishedCount++;
        NextAvatar();
    }

    private static string[] Texts(ParameterTable p, byte key) => p.TryGet<string[]>(key, out var texts) ? [.. texts.Select(static t => t ?? string.Empty)] : [];
}
