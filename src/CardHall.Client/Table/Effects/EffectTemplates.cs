/*
 * Builds the object trees of the two result effects, one for a seat and one for the whole table,
 * and fills the public fields through which the effect components drive them. Each creator
 * registers the drawings first, then makes the root with its component, then the children through
 * the shared helpers. Plates, words and amounts start inactive, because a start of the effect
 * switches on just the parts its kind needs. Object names count here: the shot clip finds the gun
 * and the bullet mark by theirs.
 */
using System.Numerics;
using CardHall.Platform.Animation;
using CardHall.Platform.Core;
using CardHall.Platform.Tweens;
using CardHall.Platform.UI;
using CardHall.Platform.UI.Controls;
using SkiaSharp;

namespace CardHall.Client.Table.Effects;

/// <summary>
/// Our stand-ins for the effect templates: drawn plates and bursts played by named animations, words over
/// them, digit-glyph amounts, coins with their two position tweeners, the gun with its flash and bullet mark.
/// Both effects are built hidden.
/// </summary>
public static class EffectTemplates
{
    /// <summary>Coins in a table effect's shower.</summary>
    public const int CoinCount = 12;

    /// <summary>Depth of the effects' pictures; words and amounts draw above.</summary>
    public const int BaseDepth = 60;

    // The amounts zoom to 10×: they live under a holder at a tenth of the size, so they end at their natural size.
    private const float AmountHolderScale = 0.1f;

    /// <summary>
    /// Builds a seat's effect: three plates and two words, without amounts or coins. The returned
    /// effect is inactive until its StartEffect activates it. A null parent throws before anything
    /// is created.
    /// </summary>
    public static EffectWinLose CreateWinLose(GameObject parent, string name = "EffectWinLose")
    {
        ArgumentNullException.ThrowIfNull(parent);
        EffectArt.EnsureRegistered(UiServices.Of(parent.Engine).Atlas);
        var root = new GameObject(name, parent);
        var effect = root.AddComponent<EffectWinLose>();
        effect.aniThang = Animated(root, "aniThang", EffectArt.Thang, WinClip());
        effect.aniThua = Animated(root, "aniThua", EffectArt.Thua, LoseClip());
        effect.AniCong = Animated(root, "AniCong", EffectArt.Cong, LoseClip());
        effect.LblThang = Word(root, "LblThang", ArtWin);
        effect.LblThua = Word(root, "LblThua", ArtLose);
        root.SetActive(false);
        return effect;
    }

    /// <summary>
    /// Builds the table-wide effect, adding the white-win burst, the amounts, the gun shot and the
    /// coins to the plates and words. It stays inactive until StartEffect or one of the coin
    /// showers activates it.
    /// </summary>
    public static EffectResultTable CreateResultTable(GameObject parent, string name = "EffectResultTable")
    {
        ArgumentNullException.ThrowIfNull(parent);
        EffectArt.EnsureRegistered(UiServices.Of(parent.Engine).Atlas);
        var root = new GameObject(name, parent);
        var effect = root.AddComponent<EffectResultTable>();
        effect.AniToiTrang = Animated(root, "AniToiTrang", EffectArt.ToiTrang, WinClip());
        effect.aniThang = Animated(root, "aniThang", EffectArt.Thang, WinClip());
        effect.aniThua = Animated(root, "aniThua", EffectArt.Thua, LoseClip());
        effect.AniCong = Animated(root, "AniCong", EffectArt.Cong, LoseClip());
        effect.LblThang = Word(root, "LblThang", ArtWin);
        effect.LblThua = Word(root, "LblThua", ArtLose);

        // The holder's scale and EffectResultTable.ZoomTo must change together: 0.1 × 10 ends at
        // 1, while a zoom to 20 would leave the digits at twice their size.
        var amounts = new GameObject("Amounts", root) { LocalPosition = new Vector3(0, -40, 0), LocalScale = new Vector3(AmountHolderScale, AmountHolderScale, 1) };
        effect.lblSoTienThang = Amount(amounts, "lblSoTienThang");
        effect.lblSoTienThua = Amount(amounts, "lblSoTienThua");

        var gun = new GameObject("KhauSung", root);
        // Depths stack the parts from back to front: plates 60, words 62, bullet mark 63, gun 64,
        // flash 65, coins 66, amounts 67.
        Picture(gun, EffectArt.KhauSung, BaseDepth + 4);
        // A child of the gun, so it follows when the shot moves and turns the gun, and it is
        // hidden along with it.
        var flashObj = new GameObject("aniTiaLua", gun) { LocalPosition = new Vector3(0, 90, 0) };
        Picture(flashObj, EffectArt.TiaLua + "0", BaseDepth + 5);
        var flash = flashObj.AddComponent<SpriteFrameAnimation>();
        flash.Prefix = EffectArt.TiaLua;
        flash.FirstIndex = 0;
        flash.FrameCount = EffectArt.TiaLuaFrames;
        // Three frames at 20 per second last 0.15 seconds. Without looping the flash runs once per
        // shot, and the effect rewinds it before each play.
        flash.Fps = 20;
        flash.Loop = false;
        flash.SnapToNaturalSize = true;
        effect.aniTiaLua = flash;
        effect.KhauSung = gun;
        // The shot's code only places the gun and the mark. The clip shows them: the gun from 0 to
        // 1.6 seconds, the mark from 0.12 to 2.9, just inside the 3 seconds after which the effect
        // hides itself.
        gun.SetActive(false);
        var mark = new GameObject("VetDan", root);
        Picture(mark, EffectArt.VetDan, BaseDepth + 3);
        effect.VetDan = mark;
        mark.SetActive(false);
        // Must sit on the root, since the effect looks for the clip player on its own object.
        root.AddComponent<ClipAnimator>().AddClip(ShotClip());

        for (var i = 0; i < CoinCount; i++)
        {
            var coin = new GameObject("Money" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), root);
            Picture(coin, EffectArt.Coin, BaseDepth + 6);
            // The effect tells the two tweeners apart by component order alone: the first does the
            // fall, the second the flight. A coin with fewer than two is skipped. Both start
            // disabled and wait for the shower to restart them.
            coin.AddComponent<TweenPosition>().Enabled = false;
            coin.AddComponent<TweenPosition>().Enabled = false;
            coin.SetActive(false);
            effect.ListMoneys.Add(coin);
        }

        root.SetActive(false);
        return effect;
    }

    private static readonly SKColor ArtWin = new(0xFF, 0xF4, 0xC2);
    private static readonly SKColor ArtLose = new(0xE4, 0xE8, 0xF0);

    private static AnimationPlayer Animated(GameObject parent, string name, string sprite, AnimationClip clip)
    {
        var obj = new GameObject(name, parent);
        Picture(obj, sprite, BaseDepth);
        var player = obj.AddComponent<AnimationPlayer>();
        player.Animations = new AnimationSet().Add(clip);
        // Gives the player a current name from the start. EffectText.Restart replays whatever name
        // is current and plays nothing when it is empty, and the lose plate is started only that
        // way.
        player.SetAnimation(EffectText.AnimationName);
        obj.SetActive(false);
        return player;
    }

    /// <summary>
    /// Sets the sprite name before the sizing call, which needs to know the picture. The drawings
    /// must already be registered by then.
    /// </summary>
    private static void Picture(GameObject obj, string sprite, int depth)
    {
        var picture = obj.AddComponent<Sprite>();
        picture.SpriteName = sprite;
        picture.Depth = depth;
        picture.MakePixelPerfect();
    }

    /// <summary>
    /// Win and lose words share the same spot over the plate, so an effect hides both before it
    /// shows one. The text stays unset until then.
    /// </summary>
    private static Label Word(GameObject parent, string name, SKColor colour)
    {
        var obj = new GameObject(name, parent) { LocalPosition = new Vector3(0, 2, 0) };
        var label = obj.AddComponent<Label>();
        label.FontSize = 34;
        label.Bold = true;
        label.Color = colour;
        label.Effect = LabelEffect.Outline;
        label.EffectColor = new SKColor(0x3A, 0x22, 0x08);
        label.Depth = BaseDepth + 2;
        obj.SetActive(false);
        return label;
    }

    /// <summary>
    /// Makes an amount label at normal scale under the shrunken holder; the rise then zooms it from
    /// 0 to 10 each time it is shown.
    /// </summary>
    private static DigitLabel Amount(GameObject parent, string name)
    {
        var obj = new GameObject(name, parent);
        var label = obj.AddComponent<DigitLabel>();
        label.Depth = BaseDepth + 7;
        label.Spacing = -2;
        obj.SetActive(false);
        return label;
    }

    // The win plate bursts in and settles.
    private static AnimationClip WinClip() =>
        new AnimationClip(EffectText.AnimationName).AddTrack(new Vector3Track(string.Empty, TrackProperty.LocalScale,
        [
            new(0, new Vector3(0.2f, 0.2f, 1)),
            new(0.25, new Vector3(1.15f, 1.15f, 1)),
            new(0.45, Vector3.One),
        ]));

    // The lose plate drops in from above.
    private static AnimationClip LoseClip() =>
        new AnimationClip(EffectText.AnimationName)
            .AddTrack(new Vector3Track(string.Empty, TrackProperty.LocalPosition,
            [
                new(0, new Vector3(0, 60, 0)),
                new(0.35, Vector3.Zero),
            ]))
            .AddTrack(new Vector3Track(string.Empty, TrackProperty.LocalScale,
            [
                new(0, new Vector3(1.25f, 1.25f, 1)),
                new(0.35, Vector3.One),
            ]));

    // The gun shows and recoils, the mark appears as the shot lands; both go before the effect hides.
    private static AnimationClip ShotClip() =>
        new AnimationClip(EffectResultTable.ClipSap3Chi)
            .AddTrack(new ActiveTrack("KhauSung", [new(0, true), new(1.6, false)]))
            .AddTrack(new Vector3Track("KhauSung", TrackProperty.LocalScale,
            [
                new(0, Vector3.One),
                new(0.08, new Vector3(1, 0.85f, 1)),
                new(0.25, Vector3.One),
            ]))
            .AddTrack(new ActiveTrack("VetDan", [new(0, false), new(0.12, true), new(2.9, false)]));
}
