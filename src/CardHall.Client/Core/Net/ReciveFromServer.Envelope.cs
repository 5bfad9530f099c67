using CardHall.Client.Core.Context;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Platform.Realtime;

namespace CardHall.Client.Core.Net;

/// <summary>
/// Entry of every answer and event of the game server, on the main thread. Only code 200 counts; key 0 (a 32-bit
/// integer) names the action; a message without it is dropped unseen. Handlers read strictly: a key absent or of
/// another kind ends the handling of that message where it stands, nothing is shown, and the next message is
/// handled as usual. Action codes without a route are ignored.
/// </summary>
public static partial class ReciveFromServer
{
    /// <summary>The operation and event code every message of the system travels as.</summary>
    public const byte MessageCode = 200;

    /// <summary>The key of the mini-game id.</summary>
    public const byte GameIdKey = 255;

    /// <summary>The lobby screen.</summary>
    public const string SceneMainGame = "Scene_MainGame";

    /// <summary>Dispatches one answer as the peer delivers it.</summary>
    public static void parse(byte operationCode, short returnCode, ParameterTable parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        parse(new OperationResponse(operationCode, returnCode, parameters));
    }

    /// <summary>Dispatches one event as the peer delivers it.</summary>
    public static void parse(byte eventCode, ParameterTable parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        parse(new EventData(eventCode, parameters));
    }

    /// <summary>Dispatches one answer.</summary>
    public static void parse(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        if (response.OperationCode != MessageCode || response.Parameters is null || !TryGetTag(response.Parameters, out var tag))
            return;

        ProtocolServices.ShowLog("response HanhDong: " + ActionName(tag));
        Guarded(tag, () => DispatchResponse(response, tag));
    }

    /// <summary>Dispatches one event.</summary>
    public static void parse(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.Code != MessageCode || eventData.Parameters is null || !TryGetTag(eventData.Parameters, out var tag))
            return;

        // The round countdowns and jackpot ticks come every second; they would drown the log.
        if (tag is not ((int)HanhDong.KetThucDatCuocTaiXiu or (int)HanhDong.DemNguocTaiXiuChung or (int)HanhDong.CapNhatJackPot))
            ProtocolServices.ShowLog("Event: " + ActionName(tag));
        Guarded(tag, () => DispatchEvent(eventData, tag));
    }

    /// <summary>The action code: key 0 as a 32-bit integer.</summary>
    public static int getTag(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        return response.Parameters.GetInt(Peer.ActionKey);
    }

    public static int getTag(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        return eventData.Parameters.GetInt(Peer.ActionKey);
    }

    /// <summary>The mini game an answer is for: Big-Small (25) when key 255 is absent, else key 255 as a byte.</summary>
    public static byte CheckGameId(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        return GameId(response.Parameters);
    }

    public static byte CheckGameIdEvent(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        return GameId(eventData.Parameters);
    }

    internal static bool TryGetTag(ParameterTable parameters, out int tag) => parameters.TryGet(Peer.ActionKey, out tag);

    /// <summary>The member name of an action code, or its decimal number when it has none.</summary>
    internal static string ActionName(int tag) =>
        Enum.IsDefined((HanhDong)tag) ? ((HanhDong)tag).ToString() : tag.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The table gate: no table is attached (a join is pending or no table is open).</summary>
    private static bool Gate => SaveData.instance.ChuaDuocVaoBan;

    /// <summary>The lobby screen is the loaded one (its controller, when it exists, has its handlers registered).</summary>
    private static bool InLobbyScene => GlobalUi.Current.LoadedScene == SceneMainGame;

    /// <summary>The screens' handlers of the running client.</summary>
    private static MessageRoutes Routes => ClientContext.Current.Routes;

    private static IGlobalUi Ui => GlobalUi.Current;

    private static string L(string key) => GlobalUi.Current.Localize(key);

    private static void Toast(string key, float seconds = 1f) => Ui.SetMessage(L(key), seconds);

    private static void Banner(string key) => Ui.ShowBanner(L(key));

    private static byte GameId(ParameterTable parameters) =>
        parameters.ContainsKey(GameIdKey) ? parameters.GetByte(GameIdKey) : (byte)EnumGameId.GTaiXiuMoi;

    private static void Guarded(int tag, Action dispatch) => MessageGuard.Run(ActionName(tag), dispatch);

    /// <summary>Routes an answer of action <paramref name="tag"/> to its handler.</summary>
    private static void DispatchResponse(OperationResponse response, int tag)
    {
        _ = RouteTableResponse(response, tag) || RouteMiniGameResponse(response, tag) || RouteSlotResponse(response, tag)
            || RouteLobbyResponse(response, tag) || RouteAccountResponse(response, tag);
    }

    /// <summary>Routes an event of action <paramref name="tag"/> to its owner.</summary>
    private static void DispatchEvent(EventData eventData, int tag)
    {
        if (!RouteTableEvent(eventData, tag) && !RouteMiniGameEvent(eventData, tag))
            RouteLobbyEvent(eventData, tag);
    }
}
