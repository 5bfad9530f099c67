using System.Numerics;
using CardHall.Client.Core.Context;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.UI;
using CardHall.Client.Core.UI.Language;
using CardHall.Platform.Core;
using CardHall.Platform.Localization;
using CardHall.Platform.Resources;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Layout;

namespace CardHall.Client.Lobby.Main;

/// <summary>
/// The rules of a game, read afresh from the shipped rules resource at every showing; the same popup also shows the
/// top-up guide of the shop. It exists only while shown.
/// </summary>
public class Popup_LuatChoiGame : SelfDestroyingPopup
{
    /// <summary>The rules resource.</summary>
    public const string Resource = "LuatChoi";

    /// <summary>The Myanmar texts; a game it lacks falls back to the English one.</summary>
    public const string ResourceMyanmar = "LuatChoiMyanmar";

    public Label? lblTieuDe;
    public Label? lblContent;
    public GameObject? scrool;
    public GameObject? ContentHDNap;
    public GameObject? ContentTB;

    /// <summary>The last rules read, shared by every rules popup of the running client.</summary>
    public static ListLuatChoi VietLanguages
    {
        get => ClientContext.Current.Get<RulesRead>().Last;
        private set => ClientContext.Current.Get<RulesRead>().Last = value;
    }

    /// <summary>Where the rules resource is read from (<see cref="LobbyHooks.RulesAssets"/>).</summary>
    public static ITextAssets Assets => ClientContext.Current.Get<LobbyHooks>().RulesAssets;

    /// <summary>Whether the player reads Myanmar; the language setting decides unless the client's hooks say.</summary>
    public static Func<bool> ReadsMyanmar => ClientContext.Current.Get<LobbyHooks>().ReadsMyanmar ?? DefaultReadsMyanmar;

    /// <summary>Fills the popup with the rules of <paramref name="gameid"/>, text at the top, and shows it.</summary>
    public void ThietLapNoiDungLuatChoi(EnumGameId gameid)
    {
        var ui = GlobalUi.Current;
        var key = gameid.ToString();
        if (IsAlive(lblTieuDe))
            lblTieuDe!.Text = SafeFormatter.Format(ui.Localize("tieudeluatchoi"), ui.Localize(key));
        LoadConfig();
        if (IsAlive(lblContent))
        {
            lblContent!.Text = GetText(key);
        }

        if (GameObject.IsAlive(scrool))
        {
            scrool!.LocalPosition = Vector3.Zero;
            if (Panel.Of(scrool) is { } panel)
                panel.ClipOffset = Vector2.Zero;
            scrool.GetComponent<ScrollView>()?.ResetPosition();
        }

        GameObject.SetActive(true);
    }

    /// <summary>
    /// Reads the rules resource into <see cref="VietLanguages"/>; a missing or unreadable resource keeps what was
    /// read before. For a Myanmar reader the Myanmar texts come first, so they win over the English ones.
    /// </summary>
    public static void LoadConfig()
    {
        var english = Read(Resource);
        if (english is null)
            return;
        var entries = new List<LuatChoiContent>();
        if (ReadsMyanmar() && Read(ResourceMyanmar) is { } myanmar)
            entries.AddRange(myanmar);
        entries.AddRange(english);
        VietLanguages = new ListLuatChoi { LuatChoiContent = entries };
    }

    /// <summary>The rules text of the first entry whose key is exactly <paramref name="sTag"/>; empty when none is.</summary>
    public static string GetText(string? sTag)
    {
        foreach (var entry in VietLanguages.LuatChoiContent ?? [])
        {
            if (entry is not null && string.Equals(entry.KeyGame, sTag, StringComparison.Ordinal))
                return entry.Content ?? string.Empty;
        }

        return string.Empty;
    }

    /// <summary>The popup as the top-up guide.</summary>
    public void ClickHDNapXuQuaSim()
    {
        if (IsAlive(lblTieuDe))
            lblTieuDe!.Text = GlobalUi.Current.Localize("huongdan");
        ContentHDNap?.SetActive(true);
        ContentTB?.SetActive(false);
    }

    public void OpenTB() => ContentTB?.SetActive(true);

    /// <summary>Closes the popup and opens the shop through the top bar.</summary>
    public void ClickNapLanDau()
    {
        ClickDong();
        MainGameController.instance?.thanhMenuSanhController?.ClickNapThe();
    }

    public void ClickDong() => Close();

    protected override void OnDisable()
    {
        if (MainGameController.instance is { } lobby && ReferenceEquals(lobby.panelLuatChoi, GameObject))
            lobby.panelLuatChoi = null;
        base.OnDisable();
    }

    private static List<LuatChoiContent>? Read(string name)
    {
        if (!Assets.TryReadText(name, out var json))
            return null;
        return ProtocolJson.TryParse(json, LobbyBarsJsonContext.Default.ListLuatChoi, out var list)
            ? list.LuatChoiContent ?? []
            : null;
    }

    private static bool DefaultReadsMyanmar() =>
        Core.State.InfoMain.NgonNgu is LanguageChoices.NgonNguZawgyi or LanguageChoices.NgonNguUnicode;

    private sealed class RulesRead
    {
        public ListLuatChoi Last { get; set; } = new() { LuatChoiContent = [] };
    }
}
