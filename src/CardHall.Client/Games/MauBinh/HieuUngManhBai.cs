/*
 * Pulses a sprite once per enabling: OnEnable stops a pulse still held in _glow and starts a new
 * one, which ends by deactivating through CloseObject.
 */
using System.Collections;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;
using CardHall.Platform.Sequences;
using CardHall.Platform.UI;

namespace CardHall.Client.Games.MauBinh;

/// <summary>The strong-hand glow of a chi: it pulses once when shown and hides itself through its close object.</summary>
public sealed class HieuUngManhBai : Component
{
    public const double Giay = 1.6;

    private SequenceHandle? _glow;

    protected override void OnEnable()
    {
        StopSequence(_glow);
        _glow = StartSequence(Glow());
    }

    private IEnumerator Glow()
    {
        var sprite = GetComponent<Sprite>();
        var start = Time.Time;
        while (Time.Time - start < Giay)
        {
            if (sprite is not null)
            {
                var t = (Time.Time - start) / Giay;
                // Half a sine wave: alpha rises from 0.55 to 1.0 at 0.8 s and falls back towards
                // 0.55 at 1.6 s.
                sprite.Alpha = (float)(0.55 + (0.45 * Math.Sin(t * Math.PI)));
            }

            yield return null;
        }

        _glow = null;
        GetComponent<CloseObject>()?.DeactiveObject();
    }
}
