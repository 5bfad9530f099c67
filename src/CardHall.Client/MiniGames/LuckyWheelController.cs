/*
 * Declares the lucky wheel's overridable handlers for the open, buy and spin answers; their empty
 * bodies ignore the response.
 */
using CardHall.Client.Core.Net;
using CardHall.Platform.Core;

namespace CardHall.Client.MiniGames;

/// <summary>The lucky wheel (the lobby's <c>panelVQMM</c>).</summary>
public class LuckyWheelController : Component
{
    public virtual void ReponseOpenLuckyWheel(OperationResponse response) { }

    public virtual void MuaLuotQuayVQMM(OperationResponse response) { }

    public virtual void ResponseSpinLuckyWheel(OperationResponse response) { }
}
