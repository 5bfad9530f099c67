using System.Numerics;
using CardHall.Client.Core.Context;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Games.ShanKoeMee.Boogyi;
using CardHall.Platform.Core;
using CardHall.Platform.UI;
using CardHall.Testing.Fakes;
using CardHall.Testing.Headless;

namespace CardHall.Client.Tests.Games.Boogyi;

/// <summary>The arranging panel as the table builds it, alone under a UI root, with the requests it sends recorded.</summary>
internal sealed class PanelFixture
{
    public PanelFixture()
    {
        Host.Engine.MakeCurrent();
        BoogyiText.Install(Host.Engine);
        ClientContext.Of(Host.Engine).GamePeer = new Peer(GamePeer);
        Root = UiRoot.Create(Host.Engine);
        Parts = BoogyiPanelView.Build(Root);
        Host.Frame();
    }

    public HeadlessHost Host { get; } = new();

    public RecordingRealtimePeer GamePeer { get; } = new();

    public GameObject Root { get; }

    public BoogyiPanelView.Parts Parts { get; }

    public PanelArrangeBooygi Panel => Parts.Panel;

    public IReadOnlyList<SentOperation> Arrangements =>
        [.. GamePeer.Sent.Where(s => s.Parameters[0] is int code && code == (int)HanhDong.XepBaiMauBinh)];

    /// <summary>Front row left to right, then the back row.</summary>
    public CardBooygiDragDrop Item(int group, int place) => group == 0 ? Panel.ItemGroup1[place] : Panel.ItemGroup2[place];

    /// <summary>Where a card's centre is on the canvas (centre origin, y up).</summary>
    public static Vector2 At(CardBooygiDragDrop item)
    {
        var p = BoogyiPanelView.Place + (item.GameObject.LocalPosition * BoogyiPanelView.Scale);
        return new Vector2(p.X, p.Y);
    }

    public void Tap(Vector2 at)
    {
        UiServices.Of(Host.Engine).Input.Queue.Tap(640 + at.X, 360 - at.Y);
        Host.Frame();
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        UiServices.Of(Host.Engine).Input.Queue.Drag(640 + from.X, 360 - from.Y, 640 + to.X, 360 - to.Y, 6);
        Host.Frame();
    }
}
