/*
 * Checks how Peer prepares a request before it reaches the realtime peer, and how the static send
 * methods of the two connections reach the peers held by the current client. The first test wraps
 * a recording peer of its own; the others send through the statics and read the recorders of the
 * fixture, which has to be built first.
 */
using CardHall.Client.Core.Context;
using CardHall.Client.Core.Net;
using CardHall.Platform.Realtime;
using CardHall.Testing.Fakes;

namespace CardHall.Client.Tests.Protocol;

public sealed class PeerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no sent request carries over from
    /// one to the next.
    /// </summary>
    private readonly ProtocolFixture _fx = new();

    /// <summary>
    /// What the caller already left under key 0: nothing (null), 9 in a wrong type, or another
    /// action code.
    /// </summary>
    public static TheoryData<string, object?> KeyZero => new()
    {
        { "absent", null },
        { "byte", (byte)9 },
        { "long", 9L },
        { "text", "9" },
        { "other action", 123 },
        { "bool", true },
    };

    public void Dispose() => _fx.Dispose();

    [Theory]
    [MemberData(nameof(KeyZero))]
    public void Key_zero_always_goes_out_as_the_32_bit_action_code(string what, object? keyZero)
    {
        // Two tables, so that a key 0 written by the first send cannot make the second one pass.
        var plain = Table(keyZero);
        var encrypted = Table(keyZero);
        var peer = new RecordingRealtimePeer();
        var sut = new Peer(peer);

        sut.SendMsg(9, plain);
        sut.SendMsgEncry(9, encrypted);

        Assert.All(peer.Sent, op =>
        {
            // The kind is checked as well as the number, since a leftover byte or long 9 would
            // still read as 9.
            Assert.Equal(ValueKind.Int, op.Parameters.KindOf(0));
            Assert.Equal(9, op.Parameters.GetInt(0));
            Assert.Equal("x", op.Parameters.GetString(1));
            Assert.Equal(200, op.OperationCode);
            Assert.True(op.Reliable);
            Assert.Equal(0, op.Channel);
        });
        Assert.Equal([false, true], peer.Sent.Select(op => op.Encrypt));
        // Uses the row label, which otherwise serves only to name the case.
        Assert.NotEmpty(what);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Static_sends_forward_to_the_owned_peer_with_their_flag(bool encrypt)
    {
        if (encrypt)
        {
            NetworkConnection.SendMsgEncry(48, new ParameterTable { [1] = 5L });
            ConnectMasterServer.SendMsgEncry(1, new ParameterTable());
        }
        else
        {
            NetworkConnection.SendMsg(48, new ParameterTable { [1] = 5L });
            ConnectMasterServer.SendMsg(3, new ParameterTable());
        }

        Assert.Equal(encrypt, Assert.Single(_fx.GamePeer.Sent).Encrypt);
        Assert.Equal(48, _fx.GamePeer.Sent[0].Parameters.GetInt(0));
        Assert.Equal(encrypt, Assert.Single(_fx.MasterPeer.Sent).Encrypt);
    }

    [Fact]
    public void Static_sends_without_a_peer_do_nothing()
    {
        // Clears the peers in the context only; the fixture keeps its recorders, so a stray send
        // would still show below.
        _fx.DropPeers();

        NetworkConnection.SendMsg(24, new ParameterTable());
        NetworkConnection.SendMsgEncry(2, new ParameterTable());
        ConnectMasterServer.SendMsg(3, new ParameterTable());
        ConnectMasterServer.SendMsgEncry(1, new ParameterTable());

        Assert.Empty(_fx.GamePeer.Sent);
        Assert.Empty(_fx.MasterPeer.Sent);
    }

    private static ParameterTable Table(object? keyZero)
    {
        var table = new ParameterTable { [1] = "x" };
        if (keyZero is not null)
        {
            table[0] = keyZero;
        }

        return table;
    }
}
