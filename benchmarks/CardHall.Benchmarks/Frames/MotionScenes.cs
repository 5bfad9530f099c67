using System.Numerics;
using CardHall.Platform.Core;
using CardHall.Platform.Tweens;
using CardHall.Platform.UI;

namespace CardHall.Benchmarks.Frames;

/// <summary>
/// Scenes in motion for the frames mode, each made of looping tweens so every measured frame moves: a popup
/// opening (its content scaling up and fading in over the veil), a deal (the busy table's cards flying from the
/// middle to the seats) and chips flying from the seats to the pot.
/// </summary>
internal static class MotionScenes
{
    public const double OpenSeconds = 0.25;
    public const double DealSeconds = 0.5;
    public const double ChipSeconds = 0.6;

    /// <summary>A catalogued popup whose content (everything beside its veil) opens over and over.</summary>
    public static ScreenFrame PopupOpening(string screen, int width, int height)
    {
        var frame = ScreenFrame.Catalogued(screen, width, height);
        foreach (var root in frame.Host.Engine.Roots)
        {
            foreach (var popup in root.Children)
            {
                foreach (var part in popup.Children)
                {
                    if (part.Name == "Dim")
                        continue;
                    Tween.Scale(part, new Vector3(0.8f, 0.8f, 1f), Vector3.One, OpenSeconds).SetStyle(TweenStyle.Loop);
                    if (part.GetComponent<Panel>() is { } panel)
                        Tween.Alpha(panel, 0f, 1f, OpenSeconds).SetStyle(TweenStyle.Loop);
                }
            }
        }

        return frame;
    }

    /// <summary>The busy table with every card dealt from the middle of the table to its seat, again and again.</summary>
    public static ScreenFrame Deal(int width, int height)
    {
        var frame = ScreenFrame.BusyTable(width, height);
        var content = Content(frame);
        for (var s = 0; s < BusyTableScene.Seats; s++)
        {
            var seat = content.FindChild("Seat" + s);
            var hand = seat!.FindChild("Hand")!;
            var middle = -seat.LocalPosition - hand.LocalPosition;
            foreach (var card in hand.Children)
            {
                Tween.Move(card, middle, card.LocalPosition, DealSeconds).SetStyle(TweenStyle.Loop).SetDelay(0.02 * s);
                Tween.Rotate(card, Vector3.Zero, card.LocalEulerAngles, DealSeconds).SetStyle(TweenStyle.Loop).SetDelay(0.02 * s);
            }
        }

        return frame;
    }

    /// <summary>The busy table's chips flying from the seats into the pot's stacks, again and again.</summary>
    public static ScreenFrame ChipsToPot(int width, int height)
    {
        var frame = ScreenFrame.BusyTable(width, height);
        var content = Content(frame);
        var pot = content.FindChild("Pot")!;
        var i = 0;
        foreach (var chip in pot.Children)
        {
            if (chip.GetComponent<Sprite>() is null)
                continue;
            var seat = content.FindChild("Seat" + (i % BusyTableScene.Seats))!;
            Tween.Move(chip, seat.LocalPosition - pot.LocalPosition, chip.LocalPosition, ChipSeconds)
                .SetStyle(TweenStyle.Loop).SetDelay(0.01 * (i % 10));
            i++;
        }

        return frame;
    }

    /// <summary>The Mau Binh arranging panel with a card picked up and carried round the panel, one pointer move a frame.</summary>
    public static ScreenFrame ArrangeDrag(int width, int height)
    {
        var frame = ScreenFrame.Catalogued(Scenes.MauBinhScreens.Arranging, width, height);
        var table = (Client.Games.MauBinh.CodeGameMauBinh)Client.Lobby.Main.MainGameController.BanHienTai!;
        var card = table._arrangeObj!._cardGroupItems[0][0].GameObject;
        var start = new Scenes.ScreenStage(frame.Host.Engine, frame.Host.Clock).SurfacePoint(card);
        var queue = UiServices.Of(frame.Host.Engine).Input.Queue;
        queue.Push(Platform.Input.InputEvent.Down(start.X, start.Y));
        frame.Host.Frame();
        var step = 0;
        frame.BeforeFrame = () =>
        {
            var angle = step++ * 0.05;
            queue.Push(Platform.Input.InputEvent.Move(
                start.X + (float)(300 * Math.Sin(angle) * width / ScreenFrame.Width),
                start.Y + (float)(220 * (1 - Math.Cos(angle)) * height / ScreenFrame.Height)));
        };
        return frame;
    }

    private static GameObject Content(ScreenFrame frame)
    {
        foreach (var root in frame.Host.Engine.Roots)
        {
            if (root.FindChild("Content") is { } content)
                return content;
        }

        throw new InvalidOperationException("The busy table has no content.");
    }
}
