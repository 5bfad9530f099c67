using System.Numerics;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Main;
using CardHall.Platform.Core;
using CardHall.Platform.UI.Controls;
using CardHall.Platform.UI.Layout;

namespace CardHall.Client.Lobby.Account;

/// <summary>
/// The mailbox (template "Popup_HopThu", the lobby's <c>panelHopThu</c>): received or sent mail as rows and a
/// compose tab. It exists only while shown; answer 80 fills the list.
/// </summary>
public class Popup_Mail : SelfDestroyingPopup
{
    public const string RowTemplate = "ItemThu";

    /// <summary>Where the rows' holder goes when the list has mail.</summary>
    public static readonly Vector3 ListThuLocalPosition = new(0, 80, 0);

    public Toggle? tabThuDaNhan;
    public Toggle? tabThuDaGui;
    public Toggle? tabSoanThu;
    public GameObject? ListThu;
    public GameObject? contentSoanThu;
    public ScrollView? contentThu;
    public GameObject? PanelThu;
    public InputField? inputTieuDe;
    public InputField? inputNoiDung;
    public GameObject? lblKhongcothu;

    /// <summary>Every time it shows: the received tab, the list page, and the lobby's mail badge cleared.</summary>
    protected override void OnEnable()
    {
        tabThuDaNhan?.Set(true, notify: false);
        tabThuDaGui?.Set(false, notify: false);
        tabSoanThu?.Set(false, notify: false);
        Tool.LogEvent("ClickMailPopup");
        contentSoanThu?.SetActive(false);
        PanelThu?.SetActive(true);
        contentThu?.GameObject.SetActive(true);
        MainGameController.instance?.thanhMenuSanhController?.UpdateNewMail(0);
    }

    /// <summary>
    /// Answer 80: the rows. The seven arrays run in parallel; rows are made only for the entries the six text
    /// arrays all have (a missing kind counts as a plain mail).
    /// </summary>
    public virtual void XemHopThu(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        var p = response.Parameters;
        var ids = p.Get<string[]>(1);
        var subjects = p.Get<string[]>(2);
        var names = p.Get<string[]>(3);
        var times = p.Get<string[]>(4);
        var dates = p.Get<string[]>(5);
        var bodies = p.Get<string[]>(6);
        var kinds = p.Get<byte[]>(7);
        var count = new[] { ids.Length, subjects.Length, names.Length, times.Length, dates.Length, bodies.Length }.Min();

        var save = SaveData.instance;
        if (!(save.VNZone && save.MangVn))
        {
            ShowEmpty(true);
        }
        else
        {
            Tool.DestroyAllChild(ListThu);
            var made = 0;
            for (var i = 0; i < count && ListThu is not null; i++)
            {
                var copy = Tool.Clone(Engine, RowTemplate, ListThu, Vector3.One, Vector3.Zero);
                if (copy?.GetComponent<Item_Mail>() is not { } row)
                    continue;
                row.SetContent(ids[i], subjects[i], names[i], times[i], dates[i], bodies[i], i < kinds.Length ? kinds[i] : (byte)0);
                contentThu?.ForwardDragsFrom(row.GameObject);
                made++;
            }

            if (made > 0)
            {
                ListThu!.LocalPosition = ListThuLocalPosition;
                ListThu.GetComponent<Grid>()?.Reposition();
                ShowEmpty(false);
                contentThu?.GameObject.SetActive(true);
            }
            else
            {
                ShowEmpty(true);
            }

            if (contentThu is not null)
            {
                contentThu.ResetPosition();
                if (contentThu.Panel is { } panel)
                    panel.ClipOffset = Vector2.Zero;
                contentThu.GameObject.LocalPosition = Vector3.Zero;
            }
        }

        GameObject.SetActive(true);
        GlobalUi.Current.ActiveLoading(false);
    }

    public void ClickThuDaNhan() => AskFor(0);

    public void ClickThuDaGui() => AskFor(1);

    public void CLickSoanThu()
    {
        PanelThu?.SetActive(false);
        contentThu?.GameObject.SetActive(false);
        contentSoanThu?.SetActive(true);
    }

    /// <summary>Sends the composed mail: a subject and a body are both needed.</summary>
    public void ClickGuiThu()
    {
        var subject = inputTieuDe?.Value ?? string.Empty;
        var body = inputNoiDung?.Value ?? string.Empty;
        if (subject.Length == 0)
        {
            AccountText.Toast("tieudetrong");
            return;
        }

        if (body.Length == 0)
        {
            AccountText.Toast("Noidungtrong");
            return;
        }

        SendToServer.GuiThu(subject, body);
        HuyBo();
        Tool.LogEvent("SentMailPopup");
    }

    public void HuyBo()
    {
        inputTieuDe?.Clear();
        inputNoiDung?.Clear();
    }

    public void ClickBanBe()
    {
        GlobalUi.Current.ActiveLoading(true);
        SendToServer.LayDSBanBe();
    }

    /// <summary>Answer 79: the row went when it was deleted; nothing more.</summary>
    public virtual void XoaThu()
    {
    }

    private void AskFor(byte mailbox)
    {
        GlobalUi.Current.ActiveLoading(true);
        SendToServer.XemHopThu(mailbox);
        PanelThu?.SetActive(true);
        contentSoanThu?.SetActive(false);
    }

    private void ShowEmpty(bool empty)
    {
        lblKhongcothu?.SetActive(empty);
        ListThu?.SetActive(!empty);
    }
}
