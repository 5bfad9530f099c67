using System.Numerics;
using CardHall.Client.Core.Net;
using CardHall.Client.Core.Protocol;
using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Games.Common;
using CardHall.Platform.Core;
using CardHall.Platform.Realtime;

namespace CardHall.Client.Games.Poker.ThreeCard;

// The chicken pot of Ba Cay and the chips: each seat's random stack, the flights and the clearing.
public sealed partial class ThreeCardController
{
    public const double AutoChickenSeconds = 3;
    public const float ChipBelow = 30;
    public const float ChipRise = 5;
    public const double ChipStep = 0.15;
    public const double ChipDelayStep = 0.05;
    public const double FirstChickenChipSeconds = 0.3;

    /// <summary>The chicken button (and the automatic join): request 117. A manual join cancels the automatic one.</summary>
    public void ClickGopGa()
    {
        CancelAutoChicken();
        SendToServer.GopGa();
    }

    /// <summary>The automatic toggle: on while the chicken button shows joins at once; anything else cancels a pending join.</summary>
    public void ClickTogAutoGopGa()
    {
        if (togTuGopGa is { Value: true } && btnGopGa is { ActiveInHierarchy: true })
        {
            ClickGopGa();
            return;
        }

        CancelAutoChicken();
    }

    /// <summary>The automatic toggle sits at its place in its holder (the holder puts it inside the canvas).</summary>
    public void SetPositionAutoGopGa(bool value)
    {
        _ = value;
        if (togTuGopGa is not null)
            togTuGopGa.GameObject.LocalPosition = AutoChickenAt;
    }

    /// <summary>Hooks of the chicken display; nothing happens in them.</summary>
    public void DungGa()
    {
    }

    public void GaVoCanh()
    {
    }

    /// <summary>A player joined the chicken pot (117): his mark, his gold, and chips flying into the pot.</summary>
    public override void EventChicken(EventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var p = eventData.Parameters;
        var id = IdOf(p, 1);
        ShowPart(aniGopGa?.GameObject, true);
        Chrome?.SetActiveDealer(false);
        if (id == InfoMain.Uid && id >= 0)
        {
            ShowPart(btnGopGa, false);
            CancelAutoChicken();
        }

        if (Seat(id) is not { } seat)
            return;
        if (p.TryGet<long>(4, out var gold))
            seat.SetGold(gold);
        seat.ActiveChicken(true);
        var pot = K<long>(p, 2);
        var from = seat.GameObject.LocalPosition - new Vector3(0, ChipBelow, 0);
        var first = MakeChip("Chip1", from);
        Platform.Tweens.Tween.Move(first, from, ChickenPotAt, FirstChickenChipSeconds).OnComplete(() =>
        {
            ChipPool.Release(first);
            if (lblTienGa is not null && !lblTienGa.IsDestroyed)
                lblTienGa.Text = ToolFormat.Format_Money(pot);
            aniGopGa?.Play(ClipGopGa);
            Play(static s => s.StartGame);
        });
        var own = id == InfoMain.Uid;
        var more = own ? 6 : 3;
        var step = own ? ChipStep : 0.1;
        for (var k = 1; k <= more; k++)
        {
            var chip = MakeChip(ThreeCardChips.Sprite(Engine.Random), from);
            FlyAndPutBack(chip, ChickenPotAt, (float)(k * step), (float)(k * ChipDelayStep));
        }
    }

    /// <summary>The answer to the own chicken request: 1 not enough gold, 2 too late, 3 already in.</summary>
    public override void ResponseChicken(OperationResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        switch (response.ReturnCode)
        {
            case 1:
                Toast("khongduxugopga");
                break;
            case 2:
                Toast("hetthoigiangopga");
                break;
            case 3:
                Toast("gopgaroi");
                break;
        }
    }

    /// <summary>A seat's stack redrawn for its bet: the old chips go, a new random stack flies in.</summary>
    public void SetListChipPlayer(int clientPos, long bet)
    {
        if (clientPos < 0 || clientPos >= listChipsNC.Length || clientPos >= _layout.Places)
            return;
        ClearSeatChips(clientPos);
        listChipsNC[clientPos] = CloneListChip([], bet, localPos[clientPos], chipPos[clientPos]);
    }

    /// <summary>Appends a random stack for <paramref name="gold"/>: each chip from below the seat to its height in the stack.</summary>
    public List<GameObject> CloneListChip(List<GameObject> listChip, long gold, Vector3 posClone, Vector3 posChip)
    {
        ArgumentNullException.ThrowIfNull(listChip);
        var count = ThreeCardChips.Count(gold, Engine.Random);
        var from = new Vector3(posClone.X, posClone.Y - ChipBelow, posClone.Z);
        for (var i = 0; i < count; i++)
        {
            var chip = MakeChip(ThreeCardChips.Sprite(Engine.Random), posClone);
            chip.LocalPosition = from;
            Platform.Tweens.Tween.Move(chip, from, new Vector3(posChip.X, posChip.Y + (ChipRise * i), posChip.Z), (i + 1) * ChipStep);
            listChip.Add(chip);
        }

        Play(static s => s.cuoc);
        return listChip;
    }

    /// <summary>Sends a list's chips to a place, one after another; each goes back to the table's pool when it lands.</summary>
    public void ChipTweenToOwner(List<GameObject>? listChip, Vector3 posOwner)
    {
        if (listChip is null)
            return;
        for (var i = 0; i < listChip.Count; i++)
        {
            if (GameObject.IsAlive(listChip[i]))
                FlyAndPutBack(listChip[i], posOwner, (float)((i + 1) * ChipStep), (float)(i * ChipDelayStep));
        }
    }

    /// <summary>A chip back to its pool (one of no pool is destroyed).</summary>
    public static void ClearBetChip(GameObject? chip3) => ChipPool.Release(chip3);

    /// <summary>Every chip off the table: back to the pool, anything else destroyed (the seats' lists keep their stale entries; a redraw skips them).</summary>
    public void ClearAllChip() => Chips.ClearLayer(ListChipCuoc);

    private void ClearSeatChips(int clientPos)
    {
        if (clientPos < 0 || clientPos >= listChipsNC.Length || listChipsNC[clientPos] is not { } chips)
            return;
        foreach (var chip in chips)
            ClearBetChip(chip);
        listChipsNC[clientPos] = [];
    }

    // The table's own chips come from its pool; a table given another template copies that one as before.
    private GameObject MakeChip(string sprite, Vector3 at)
    {
        var parent = ListChipCuoc ?? GameObject;
        if (chipTemplate == TableBitTemplates.Chip)
            return Chips.Take(parent, at, sprite) ?? throw new InvalidOperationException("no chip template " + chipTemplate);
        var chip = Engine.Templates.Clone(chipTemplate, parent, Vector3.One, at)
            ?? throw new InvalidOperationException("no chip template " + chipTemplate);
        TableBitTemplates.SetChip(chip, sprite);
        return chip;
    }

    // A chip flies to a place and goes back to the pool as it lands.
    private static void FlyAndPutBack(GameObject chip, Vector3 to, float seconds, float delay)
    {
        if (GameObject.IsAlive(chip))
            Platform.Tweens.Tween.Move(chip, to, seconds).SetDelay(delay).OnComplete(ChipPool.PutBack(chip));
    }

    private void ScheduleAutoChicken()
    {
        _autoChicken.Cancel();
        _autoChicken = Schedule(AutoChicken, AutoChickenSeconds);
    }

    // The automatic join fires only while the chicken button is still offered.
    private void AutoChicken()
    {
        if (btnGopGa is { ActiveInHierarchy: true } && togTuGopGa is { Value: true })
            ClickGopGa();
    }

    private void CancelAutoChicken() => _autoChicken.Cancel();
}
