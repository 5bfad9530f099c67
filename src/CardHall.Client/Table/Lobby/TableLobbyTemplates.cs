using System.Numerics;
using CardHall.Client.Art;
using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Account;
using CardHall.Client.Lobby.Main;
using CardHall.Platform.Core;
using CardHall.Platform.UI;

namespace CardHall.Client.Table.Lobby;

/// <summary>
/// The templates of the table lobby, built in code: the create-table popup "Popup_TaoBan" with its bet choice
/// "ItemMucCuocTaoBan", the buy-in popup "Popup_MuaVaoNX", the invite popup "Popup_MoiChoi", the invited popup
/// "Popup_DuocMoiChoi" and the owner panel "Popup_ThietLapBanChoi" that a table screen may carry.
/// </summary>
public static partial class TableLobbyTemplates
{
    public const string CreateTable = "Popup_TaoBan";
    public const string CreateTableItem = Popup_CreateTable.TemplateItem;
    public const string BuyIn = "Popup_MuaVaoNX";
    public const string Invite = "Popup_MoiChoi";
    public const string Invited = "Popup_DuocMoiChoi";
    public const string OwnerSettings = "Popup_ThietLapBanChoi";

    /// <summary>Sorting order of the popups: over the lobby panels and the table, under the global UI.</summary>
    public const int PopupSortingOrder = AccountText.PopupSortingOrder;


    /// <summary>Registers the templates (a template registered first elsewhere is kept) and the art.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        EnsureArt(UiServices.Of(engine));
        // The invitation row is the account screens' template.
        if (!engine.Templates.Contains(AccountTemplates.InviteRow))
            AccountTemplates.Register(engine);
        Add(engine, CreateTable, () => BuildCreateTable(engine));
        Add(engine, CreateTableItem, () => BuildCreateTableItem(engine));
        Add(engine, BuyIn, () => BuildBuyIn(engine));
        Add(engine, Invite, () => BuildInvite(engine));
        Add(engine, Invited, () => BuildInvited(engine));
        Add(engine, OwnerSettings, () => BuildOwnerSettings(engine));
    }

    /// <summary>Gives a table screen the owner's side panel (hide the card count, lock the table), closed at the right edge.</summary>
    public static GameObject AttachOwnerSettings(Engine engine, GameObject table)
    {
        ArgumentNullException.ThrowIfNull(engine);
        Register(engine);
        return engine.Templates.Clone(OwnerSettings, table, System.Numerics.Vector3.One, Popup_ThietLapBanChoi.ClosedPosition)!;
    }

    /// <summary>The lobby's persistent popups: create-table, invite and invited, made hidden under its camera.</summary>
    public static void Attach(MainGameController lobby, GameObject camera)
    {
        ArgumentNullException.ThrowIfNull(lobby);
        ArgumentNullException.ThrowIfNull(camera);
        var engine = camera.Engine;
        Register(engine);
        lobby.panelTaoBan = Make<Popup_CreateTable>(engine, CreateTable, camera);
        lobby.panelMoiChoi = Make<Popup_InvitePlayer>(engine, Invite, camera);
        lobby.panelDuocMoiChoi = Make<Popup_Invited>(engine, Invited, camera);
    }

    public static void EnsureArt(UiServices ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        AccountText.EnsureArt(ui);
        ClientArt.EnsureRegistered(ui);
        AtlasOnce.Register(ui.Atlas, () => new TableLobbyArt());
    }

    private static T? Make<T>(Engine engine, string template, GameObject camera)
        where T : Component
    {
        var made = engine.Templates.Clone(template, camera, Vector3.One, Vector3.Zero);
        made?.SetActive(false);
        return made?.GetComponent<T>();
    }

    private static void Add(Engine engine, string name, Func<GameObject> factory)
    {
        if (!engine.Templates.Contains(name))
            engine.Templates.Register(name, factory);
    }
}
