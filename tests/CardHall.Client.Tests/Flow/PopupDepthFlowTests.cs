using System.Numerics;
using CardHall.Client.Core.Protocol;
using CardHall.Platform.Core;
using CardHall.Platform.Input;
using CardHall.Platform.Realtime;
using CardHall.Platform.Rendering;
using CardHall.Platform.UI;

namespace CardHall.Client.Tests.Flow;

/// <summary>
/// Every popup the lobby's bars open draws and hit-tests above every bar and widget: a press on a bar button's
/// place under an open popup reaches the popup, and Escape closes it (the folded menu and the dialog's question too).
/// </summary>
public class PopupDepthFlowTests
{
    // The places of the bars and widgets a popup must cover: top bar, bottom bar, mini-game circles, notice line.
    private static readonly string[] BarPlaces = ["BtnBack", "BtnThietLap", "BtnNapThe", "BtnXepHang", "BtnHomThu", "BtnVQMM", "BtnTaiXiu", "BtnChinhSach"];

    // The bar buttons that open a popup: settings, shop, mailbox, rankings, friends, gift codes, the folded menu
    // and the back button's leave question on the dialog.
    private static readonly string[] Openers = ["BtnThietLap", "BtnNapThe", "BtnHomThu", "BtnXepHang", "BtnBanBe", "BtnGifcode", "BtnMenu", "BtnBack"];

    [Fact]
    public async Task Each_popup_opened_from_the_bars_covers_every_bar_and_Escape_closes_it()
    {
        // One player walks through every popup in turn: a login per popup would only repeat the same entry. The
        // popups that wait for an answer (the store's packs, the mailbox, the friends) get one, so none of them
        // waits out the spinner's time-out, which would race the harness's wall-clock cap on a loaded machine.
        await using var h = new ClientFlowHarness(s =>
        {
            s.On(s.GameApplication, (int)HanhDong.XemHopThu).Reply(0, new ParameterTable
            {
                [1] = Array.Empty<string>(), [2] = Array.Empty<string>(), [3] = Array.Empty<string>(), [4] = Array.Empty<string>(),
                [5] = Array.Empty<string>(), [6] = Array.Empty<string>(), [7] = Array.Empty<byte>(),
            });
            s.On(s.GameApplication, (int)HanhDong.LayDSBanBe).Reply(0, new ParameterTable
            {
                [1] = Array.Empty<int>(), [2] = Array.Empty<string>(), [3] = Array.Empty<string>(), [4] = Array.Empty<bool>(),
            });
        });
        h.Fakes.Store.AutoInitialize = true;
        h.InLobby();
        h.PumpUntil(() => h.Global.loadingChangeScene is not { ActiveSelf: true }, "the scene overlay to lift");
        h.PumpUntil(() => Input(h).TopBlockingLayer() is null, "the login popups to close");
        var places = BarPlaces.Select(name => (name, point: SurfacePoint(h.Engine.Find(name) ?? throw new InvalidOperationException(name)))).ToList();

        foreach (var opener in Openers)
        {
            Press(h, SurfacePoint(h.Engine.Find(opener) ?? throw new InvalidOperationException(opener)));
            // Popups that ask the server first show the spinner until the answer comes.
            h.PumpUntil(() => Input(h).TopBlockingLayer() is { Name: not "PanelLoading" }, $"a popup from {opener}");
            h.RunFor(0.5);

            var layer = Input(h).TopBlockingLayer()!;
            foreach (var (name, point) in places)
            {
                var hit = Input(h).HitAt(point);
                Assert.True(hit is not null && (ReferenceEquals(hit, layer) || hit.IsChildOf(layer)),
                    $"{opener}: {name} at {point} reaches '{hit?.Name}' above popup '{layer.Name}'");
            }

            h.PressEscape();
            h.RunFor(0.5);
            Assert.False(layer is { IsDestroyed: false, ActiveInHierarchy: true }, $"{opener}: '{layer.Name}' is still open");
            Assert.False(h.DialogShown, opener);
            Assert.Null(Input(h).TopBlockingLayer());
        }
    }

    private static InputSystem Input(ClientFlowHarness h) => UiServices.Of(h.Engine).Input;

    private static void Press(ClientFlowHarness h, Vector2 point)
    {
        Input(h).Queue.Push(InputEvent.Down(point.X, point.Y));
        h.Frame();
        Input(h).Queue.Push(InputEvent.Up(point.X, point.Y));
        h.Frame();
    }

    // The centre of the object's hit widget in surface pixels, as the renderer maps it.
    private static Vector2 SurfacePoint(GameObject target)
    {
        var widget = target.Components.OfType<Widget>().OrderByDescending(w => w.HitArea).FirstOrDefault();
        var local = widget is null ? Vector2.Zero : new Vector2(widget.LocalRect.MidX, -widget.LocalRect.MidY);
        var world = target.TransformPoint(new Vector3(local, 0));
        return UiServices.Of(target.Engine).Renderer.Mapping.ToSurface(new Vector2(world.X, world.Y) * DrawList.UnitsPerWorldUnit);
    }
}
