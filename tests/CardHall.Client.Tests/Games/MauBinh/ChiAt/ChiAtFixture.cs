using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Games.MauBinh.ChiAt;
using CardHall.Platform.Realtime;

namespace CardHall.Client.Tests.GamesMauBinh;

/// <summary>The real Chi At table from its template, on the Mau Binh table fixture, with the messages its tests send.</summary>
internal sealed class ChiAtFixture
{
    public static readonly int[] Me3 = Hands.Codes("Qh Kd As");
    public static readonly int[] Me5a = Hands.Codes("4c 5d 6h 7s 8c");
    public static readonly int[] Me5b = Hands.Codes("9d Ts Jc Qd Kh");

    public ChiAtFixture() => F = new MauBinhTableFixture(ChiAtTemplates.Board, EnumGameId.GMauBinhChiAt);

    public MauBinhTableFixture F { get; }

    public CodeGameMauBinhChiAt Table => (CodeGameMauBinhChiAt)F.Table;

    public ArrangeMauBinhChiAtController Panel => Table.Panel!;

    public bool BannerShown => Table.PanelToiTrang!.GameObject.ActiveSelf;

    public bool OfferShown => Table.btnBaoBinh!.ActiveSelf;

    /// <summary>The declaration requests sent, in order.</summary>
    public List<ParameterTable> Sent172 => [.. F.GamePeer.Sent.Select(s => s.Parameters).Where(p => p[0] is int a && a == (int)HanhDong.BaoBinh)];

    /// <summary>The requests 73 and 172, in the order sent.</summary>
    public List<int> SentActions => [.. F.GamePeer.Sent.Select(s => s.Parameters[0]).OfType<int>().Where(a => a is (int)HanhDong.BaoBinh or (int)HanhDong.XepBaiMauBinh)];

    public static ParameterTable Join(bool playing, Action<ParameterTable>? round = null) =>
        MauBinhTableFixture.JoinAnswer(EnumGameId.GMauBinhChiAt, playing, round);

    /// <summary>Waiting, start, and a deal of three straights in order; the panel is open after it.</summary>
    public void DealThreeStraights(int seconds = 30, bool arranges = true, byte kind = 1)
    {
        F.JoinWaiting();
        F.Start();
        F.Deal(seconds, arranges, kind, Me3, Me5a, Me5b);
        F.Host.RunFor(MauBinhTableFixture.DealSeconds + 0.1);
    }

    public void Answer(short code, int[]? chi1, int[]? chi2, int[]? chi3, byte kind = 2) =>
        Table.ResponseBaoBinh(new OperationResponse(200, code, MauBinhTableFixture.P((1, true), (2, chi1), (3, chi2), (4, chi3), (5, kind))));

    /// <summary>Declares by the button, the answer giving back the hand as sent with three straights.</summary>
    public void DeclareAndAnswer()
    {
        F.Tap(Table.btnBaoBinh!);
        var sent = Sent172[^1];
        Answer(0, (int[])sent[2]!, (int[])sent[3]!, (int[])sent[4]!);
    }
}
