/*
 * Registers three popup screens and builds each from a cloned template filled with fixed sample
 * data. Every builder runs Prepare first, because Clone can only find templates that have been
 * registered with the engine. Clone then puts the popup under the screen's root and returns its
 * typed component, and the builder fills it directly, without a server message passing through the
 * dispatcher. A popup that can't be obtained leaves just the backdrop.
 */
using System.Numerics;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Core.UI.Language;
using CardHall.Client.Table;
using CardHall.Client.Table.Lobby;
using CardHall.Platform.Core;
using CardHall.Platform.Localization;
using CardHall.Platform.Realtime;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;

namespace CardHall.Scenes;

/// <summary>
/// Snapshot screens of the table-lobby popups over the lobby's felt, in English: "createtable" (five bet levels,
/// every seat count), "buyin" (bet 1,000, factors 20 and 200, the slider at its start) and "invited" (an
/// invitation to a Shan Koe Mee table).
/// </summary>
public static class TableLobbyScreens
{
    public const string CreateTable = "createtable";
    public const string BuyIn = "buyin";
    public const string Invited = "invited";

    public static void Register(ScreenCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        // The last constructor argument is the settle time in seconds; of the three, only the
        // buy-in screen is marked golden.
        catalogue.Register(new ScreenDefinition(CreateTable, BuildCreateTable, 1.0));
        catalogue.Register(new ScreenDefinition(BuyIn, BuildBuyIn, 0.3) { Golden = true });
        catalogue.Register(new ScreenDefinition(Invited, BuildInvited, 0.3));
    }

    private static void BuildCreateTable(ScreenContext context)
    {
        Prepare(context);
        // This is static state that outlives the screen, set before the popup is cloned and
        // filled.
        SaveData.GameIDCurrent = EnumGameId.GShanKoeMee;
        var popup = Clone<Popup_CreateTable>(context, TableLobbyTemplates.CreateTable);
        if (popup is null)
            return;
        popup.GameObject.SetActive(true);
        // The first two lists pair up by index, and each second value is 20 times its bet: 1,000
        // with 20,000, up to 100,000 with 2,000,000. Keep their lengths equal when adding a level.
        popup.SetContent([1_000, 5_000, 10_000, 50_000, 100_000], [20_000, 100_000, 200_000, 1_000_000, 2_000_000], [2, 4, 5, 7, 9]);
    }

    private static void BuildBuyIn(ScreenContext context)
    {
        Prepare(context);
        Clone<Popup_BuyAndSit>(context, TableLobbyTemplates.BuyIn)?.Set(1_000, 20, 200, 2);
    }

    private static void BuildInvited(ScreenContext context)
    {
        Prepare(context);
        // Values are boxed, so the L suffix and the byte casts fix the runtime types; a direct
        // unboxing cast to another numeric type would throw.
        var table = new ParameterTable
        {
            [0] = (int)HanhDong.MoiChoi,
            [1] = "RiverQueen",
            [2] = 1042,
            [3] = 50_000L,
            [4] = (byte)1,
            [5] = (byte)EnumGameId.GShanKoeMee,
            [6] = string.Empty,
        };
        Clone<Popup_Invited>(context, TableLobbyTemplates.Invited)?.InviteResponse(new OperationResponse(200, 0, table));
    }

    /// <summary>
    /// Returns null when the template yields no clone or the clone lacks a T, so callers must check
    /// before using the popup.
    /// </summary>
    private static T? Clone<T>(ScreenContext context, string template)
        where T : Component =>
        context.Engine.Templates.Clone(template, context.Root, Vector3.One, Vector3.Zero)?.GetComponent<T>();

    // The English texts of the repository's language file, the lobby's felt behind, and the templates.
    private static void Prepare(ScreenContext context)
    {
        // Texts and art are set up before anything that shows them, and the templates are
        // registered before the caller's Clone.
        ScreenTexts.Table(context.Engine);
        GlobalUiView.EnsureArt(context.Ui);
        var felt = new GameObject("Backdrop", context.Root).AddComponent<Sprite>();
        felt.SpriteName = GlobalUiArt.Backdrop;
        felt.SetSize(1280, 720);
        felt.Depth = -50;
        TableLobbyTemplates.Register(context.Engine);
    }
}
