using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Platform.Realtime;

namespace CardHall.Client.Games.Poker;

/// <summary>
/// The betting request 48 {1: action, 2: amount only with a raise}. A raise of all the player's gold goes as
/// all-in without an amount, so the server never sees a raise it would have to cap.
/// </summary>
public static class BettingRequest
{
    /// <summary>The request's table, key 0 included.</summary>
    public static ParameterTable Build(BettingAction action, long amount = 0)
    {
        var p = new ParameterTable { [0] = (int)HanhDong.DatCuoc, [1] = (int)action };
        if (action == BettingAction.Raise)
            p[2] = amount;
        return p;
    }

    /// <summary>A raise of <paramref name="amount"/>, or all-in when it is the whole <paramref name="gold"/>.</summary>
    public static ParameterTable Raise(long amount, long gold) =>
        amount == gold ? Build(BettingAction.AllIn) : Build(BettingAction.Raise, amount);

    public static void Send(ParameterTable request) => NetworkConnection.SendMsg((int)HanhDong.DatCuoc, request);
}
