/*
 * Maps sound names to small recipes and turns a recipe into an audio clip on request. Static
 * initialisation runs BuildRecipes once, which stores a length, a writing callback and a target
 * peak under each name without computing samples. Create looks a name up and hands AudioClip a
 * generator that runs the callback on a new PcmBuilder and normalises the result; CreateAll
 * repeats this for a sequence of names. The recipes are only read after that, and the noise seed
 * is derived from the name, so a name yields the same samples each time.
 */
using static CardHall.Platform.Audio.Synth.PcmBuilder;

namespace CardHall.Platform.Audio.Synth;

/// <summary>
/// Our own sounds, synthesised in code, under the names screens look clips up by. Clips are generated on first
/// play. <see cref="FieldNames"/> are the named sounds in their declaration order; <see cref="ListNames"/> is the
/// order of the searchable list (numbered win, greeting and loss voices; loss voices sit at 10..12).
/// </summary>
public static class SynthClipBank
{
    /// <summary>
    /// Goes to both the clip and its PcmBuilder; the two must agree, or the samples would play at
    /// the wrong pitch and length. At this rate the 8 s music loop takes 176,400 samples.
    /// </summary>
    public const int SampleRate = 22050;

    /// <summary>The music source's clip (a seamless loop).</summary>
    public const string MusicName = "NhacNen";

    /// <summary>
    /// Static initialisers run in textual order, so FieldNames and ListNames are still null while
    /// BuildRecipes runs; it may use the constants but not those lists.
    /// </summary>
    private static readonly Dictionary<string, Recipe> Recipes = BuildRecipes();

    public static IReadOnlyList<string> FieldNames { get; } =
    [
        "NhacMoRuong", "NhacNhanThuong", "NhacMoThe", "DanhBai", "BoLuot", "Thang", "Thua", "Chat", "StartGame",
        "ChonBai", "ChiaBai", "ChupAnh", "ChatBai", "TinhTien", "Turn", "XocDia", "MoDia", "DealCard", "Ready",
        "cuoc", "allin", "xem", "latbai", "vaothoatban", "dongho", "nhanqua", "Chatbai", "ChatDe", "VQMM",
        "shan8", "shan9", "music_win", "music_lose", "winShan", "loseShan", "startShan", "changeDealerShan",
        "chips_winner", "NhacNen", "pouringCoin", "doSpin", "Win", "Lost", "FallingChip", "CoinCounting",
        "CountingEnd", "TienNay",
    ];

    /// <summary>
    /// Positions matter to callers that use an index: eight win voices fill 0..7 and the greetings
    /// 8..9, which puts the loss voices at 10. Each entry needs a recipe from the numbered loops in
    /// BuildRecipes, because CreateAll drops a name without one and every later clip would move
    /// down.
    /// </summary>
    public static IReadOnlyList<string> ListNames { get; } =
    [
        "Thang1", "Thang2", "Thang3", "Thang4", "Thang5", "Thang6", "Thang7", "Thang8",
        "Login1", "Login2",
        "Thua1", "Thua2", "Thua3",
    ];

    /// <summary>A new clip for <paramref name="name"/>, or null when the bank has no such sound.</summary>
    public static AudioClip? Create(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!Recipes.TryGetValue(name, out var recipe))
        {
            return null;
        }

        // The generator captures the name and recipe, so it needs nothing from the caller when it
        // runs.
        return AudioClip.FromGenerator(name, recipe.Seconds, SampleRate, () =>
        {
            // Build scales the builder's buffer in place and returns that same array, so each
            // generation starts from its own builder. Seeding by name also gives two sounds with
            // similar noise settings different noise.
            var b = new PcmBuilder(recipe.Seconds, SampleRate, (ulong)StableHash(name));
            recipe.Write(b);
            return b.Build(recipe.Peak);
        });
    }

    /// <summary>Fresh clips for <paramref name="names"/>, in order; unknown names are skipped.</summary>
    public static List<AudioClip> CreateAll(IEnumerable<string> names)
    {
        ArgumentNullException.ThrowIfNull(names);
        var clips = new List<AudioClip>();
        foreach (var name in names)
        {
            // An unknown name is skipped, but a null element makes Create throw and the whole list
            // is lost. A repeated name gives a separate clip each time.
            if (Create(name) is { } clip)
            {
                clips.Add(clip);
            }
        }

        return clips;
    }

    /// <summary>
    /// Replaces string.GetHashCode, which .NET randomises per process and which would change the
    /// noise on every run. The hash starts at 17 and takes h * 31 + c for each character, wrapping
    /// on overflow: "xem" goes 647, 20158, 625007.
    /// </summary>
    private static int StableHash(string s)
    {
        var h = 17;
        foreach (var c in s)
        {
            h = unchecked((h * 31) + c);
        }

        // Clears the sign bit, so the cast to ulong in Create never sign-extends a negative value.
        return h & int.MaxValue;
    }

    /// <summary>
    /// Note numbers are semitones from A4: Note(3) is about 523 Hz and Note(-9) about 262 Hz. Build
    /// rescales the finished mix to the recipe's peak, so amplitudes only balance the layers of one
    /// recipe against each other; in a single-layer sound such as "ChiaBai", changing the amplitude
    /// leaves the loudness as it was, and only the peak changes it.
    /// </summary>
    private static Dictionary<string, Recipe> BuildRecipes()
    {
        const Waveform Sin = Waveform.Sine;
        const Waveform Tri = Waveform.Triangle;
        const Waveform Sq = Waveform.Square;
        // Must stay case-sensitive: "ChatBai" and "Chatbai" are different sounds, and a comparer
        // that ignored case would make the second Add throw.
        var r = new Dictionary<string, Recipe>(StringComparer.Ordinal);
        // Dictionary.Add throws on a repeated name, and since this runs in the static initialiser,
        // one duplicate makes the whole class unusable.
        void Add(string name, double seconds, Action<PcmBuilder> write, float peak = 0.8f) => r.Add(name, new Recipe(seconds, write, peak));

        // Chests, prizes, gifts: rising sparkles.
        Add("NhacMoRuong", 1.3, b =>
        {
            b.Noise(0, 0.25, 0.3, 8, 0.2);
            b.Arpeggio(0.15, 0.08, 0.9, 0.35, Sin, 4, Note(3), Note(7), Note(10), Note(15), Note(19), Note(22));
            b.Bell(0.65, 0.65, Note(27), 0.25, 6);
        });
        Add("NhacNhanThuong", 1.0, b =>
        {
            b.Arpeggio(0, 0.1, 0.6, 0.35, Tri, 5, Note(3), Note(7), Note(10));
            // The three tones start together at 0.3 s, one step after the last arpeggio note at
            // 0.2 s, and hold as a chord to the end of the clip.
            b.Tone(0.3, 0.7, Note(15), 0.3, Tri, 3);
            b.Tone(0.3, 0.7, Note(10), 0.2, Tri, 3);
            b.Tone(0.3, 0.7, Note(7), 0.2, Tri, 3);
        });
        Add("nhanqua", 0.7, b =>
        {
            for (var i = 0; i < 6; i++)
            {
                // Climbs a whole tone per bell, from Note(15) to Note(25). The last starts at 0.3
                // s and lasts 0.4 s, which exactly fills the 0.7 s clip.
                b.Bell(i * 0.06, 0.4, Note(15 + (i * 2)), 0.2, 9);
            }
        });

        // Cards.
        Add("NhacMoThe", 0.45, b => { b.Noise(0, 0.12, 0.4, 25, 0.35); b.Bell(0.08, 0.37, Note(19), 0.3, 8); });
        Add("DanhBai", 0.16, b => { b.Noise(0, 0.16, 0.6, 35, 0.7); b.Tone(0, 0.06, 180, 0.4, Sin, 60); });
        Add("ChonBai", 0.08, b => { b.Tone(0, 0.08, 1800, 0.3, Sin, 60); b.Noise(0, 0.01, 0.3, 300, 0.9); });
        Add("ChiaBai", 0.13, b => b.Noise(0, 0.13, 0.5, 30, 0.45));
        Add("DealCard", 0.14, b => b.Noise(0, 0.14, 0.5, 26, 0.3));
        Add("latbai", 0.1, b => { b.Noise(0, 0.1, 0.5, 45, 0.6); b.Tone(0, 0.05, 900, 0.15, Sin, 60, 1400); });
        Add("ChatBai", 0.25, b => { b.Noise(0, 0.06, 0.7, 60, 0.9); b.Tone(0, 0.25, 140, 0.6, Sin, 16, 90); });
        Add("Chatbai", 0.3, b => { b.Noise(0, 0.07, 0.7, 50, 0.8); b.Tone(0, 0.3, 120, 0.6, Sin, 14, 70); });
        Add("ChatDe", 0.4, b => { b.Noise(0, 0.1, 0.8, 40, 0.7); b.Tone(0, 0.4, 95, 0.8, Sin, 10, 55); });

        // Turn flow.
        Add("BoLuot", 0.28, b => b.Tone(0, 0.28, Note(-2), 0.45, Tri, 9, Note(-9)));
        Add("xem", 0.15, b => { b.Tone(0, 0.15, 220, 0.6, Sin, 40); b.Noise(0, 0.02, 0.4, 200, 0.5); });
        Add("Turn", 0.45, b => b.Bell(0, 0.45, Note(7), 0.4, 6));
        Add("Ready", 0.3, b => b.Arpeggio(0, 0.1, 0.2, 0.35, Tri, 10, Note(7), Note(14)));
        Add("StartGame", 0.55, b => b.Arpeggio(0, 0.12, 0.3, 0.35, Sq, 8, Note(-2), Note(3), Note(10)));
        Add("vaothoatban", 0.45, b => { b.Bell(0, 0.45, Note(10), 0.3, 7); b.Bell(0.12, 0.33, Note(3), 0.3, 7); });
        Add("Chat", 0.2, b => { b.Tone(0, 0.09, Note(14), 0.35, Sin, 20); b.Tone(0.08, 0.12, Note(19), 0.35, Sin, 20); });
        Add("ChupAnh", 0.22, b => { b.Noise(0, 0.05, 0.7, 80, 0.9); b.Noise(0.09, 0.08, 0.6, 60, 0.7); });
        // Two ticks half a second apart in a clip of exactly one second, so back-to-back repeats
        // keep an even beat.
        Add("dongho", 1.0, b =>
        {
            b.Tone(0, 0.04, 2000, 0.4, Sin, 90);
            b.Noise(0, 0.01, 0.3, 400, 0.9);
            b.Tone(0.5, 0.04, 1500, 0.35, Sin, 90);
            b.Noise(0.5, 0.01, 0.25, 400, 0.9);
        });

        // Results.
        Add("Thang", 0.8, b => b.Arpeggio(0, 0.09, 0.5, 0.35, Tri, 5, Note(3), Note(7), Note(10), Note(15)));
        Add("Thua", 0.8, b => b.Arpeggio(0, 0.14, 0.5, 0.35, Tri, 5, Note(3), Note(-1), Note(-6)));
        Add("Win", 1.0, b =>
        {
            b.Arpeggio(0, 0.08, 0.4, 0.3, Sq, 6, Note(-2), Note(3), Note(7), Note(10));
            b.Bell(0.35, 0.65, Note(15), 0.3, 4);
        });
        Add("Lost", 0.8, b => b.Tone(0, 0.8, Note(-2), 0.45, Tri, 3, Note(-14)));
        Add("music_win", 2.0, b =>
        {
            double[] melody = [Note(3), Note(7), Note(10), Note(15), Note(10), Note(15), Note(19)];
            for (var i = 0; i < melody.Length; i++)
            {
                // The last note is held longer than the rest: it starts at 0.96 s and ends at 1.86
                // s, inside the 2 s clip. Earlier notes last 0.2 s at 0.16 s spacing, so
                // neighbours overlap slightly.
                b.Tone(i * 0.16, i == melody.Length - 1 ? 0.9 : 0.2, melody[i], 0.3, Sq, 4);
            }

            b.Tone(0, 2.0, Note(-9), 0.2, Tri, 1.2);
        });
        Add("music_lose", 2.0, b =>
        {
            double[] melody = [Note(3), Note(2), Note(0), Note(-2), Note(-6)];
            for (var i = 0; i < melody.Length; i++)
            {
                b.Tone(i * 0.3, i == melody.Length - 1 ? 0.8 : 0.35, melody[i], 0.3, Tri, 3);
            }
        });
        // Each bell lasts for what remains after its start (0.12 + 0.48 = 0.6), so both end with
        // the clip; "shan9" does the same with three.
        Add("shan8", 0.6, b => { b.Bell(0, 0.6, Note(12), 0.3, 5); b.Bell(0.12, 0.48, Note(19), 0.3, 5); });
        Add("shan9", 0.7, b =>
        {
            b.Bell(0, 0.7, Note(12), 0.3, 5);
            b.Bell(0.1, 0.6, Note(16), 0.3, 5);
            b.Bell(0.2, 0.5, Note(19), 0.3, 5);
        });
        Add("winShan", 0.8, b => b.Arpeggio(0, 0.07, 0.5, 0.3, Sin, 5, Note(5), Note(9), Note(12), Note(17)));
        Add("loseShan", 0.8, b => b.Arpeggio(0, 0.15, 0.5, 0.3, Sin, 5, Note(5), Note(0), Note(-4)));
        Add("startShan", 0.6, b => { b.Noise(0, 0.4, 0.3, 8, 0.25); b.Arpeggio(0.1, 0.1, 0.4, 0.3, Tri, 7, Note(0), Note(7)); });
        Add("changeDealerShan", 0.5, b => b.Tone(0, 0.5, Note(0), 0.35, Tri, 6, Note(12)));

        // Money.
        Add("TinhTien", 0.6, b =>
        {
            for (var i = 0; i < 6; i++)
            {
                // The remainder binds before the product, so pitches cycle through 2400, 2620 and
                // 2840 Hz.
                b.Coin(i * 0.07, 2400 + (i % 3 * 220));
            }
        });
        Add("TienNay", 0.4, b => { b.Coin(0, 2500); b.Coin(0.1, 3100); b.Bell(0.12, 0.28, Note(22), 0.2, 9); });
        Add("cuoc", 0.15, b => { b.Tone(0, 0.06, 3200, 0.35, Sin, 60); b.Noise(0, 0.03, 0.6, 120, 0.8); b.Tone(0.04, 0.06, 2700, 0.25, Sin, 60); });
        Add("allin", 0.65, b =>
        {
            for (var i = 0; i < 9; i++)
            {
                b.Noise(i * 0.055, 0.04, 0.5, 110, 0.8);
                b.Tone(i * 0.055, 0.05, 2800 + (i % 4 * 150), 0.25, Sin, 70);
            }
        });
        Add("chips_winner", 0.75, b =>
        {
            b.Noise(0, 0.75, 0.25, 3, 0.35);
            for (var i = 0; i < 7; i++)
            {
                b.Tone(0.05 + (i * 0.09), 0.05, 3000 - (i * 90), 0.22, Sin, 70);
            }
        });
        Add("pouringCoin", 1.2, b =>
        {
            for (var i = 0; i < 16; i++)
            {
                // Pitch rises 37 Hz per coin, from 2200 to 2755 Hz; the remainder would wrap it
                // only from a 26th coin on.
                b.Coin(i * 0.065, 2200 + (i * 37 % 900), 0.3);
            }
        });
        Add("FallingChip", 0.3, b => { b.Coin(0, 2900); b.Coin(0.12, 2600, 0.25); });
        Add("CoinCounting", 1.0, b =>
        {
            for (var i = 0; i < 10; i++)
            {
                b.Coin(i * 0.1, 2500 + (i % 2 * 300), 0.3);
            }
        });
        Add("CountingEnd", 0.55, b => { b.Coin(0, 3000); b.Bell(0.05, 0.5, Note(15), 0.35, 5); });

        // Bowl and dice.
        Add("XocDia", 1.0, b =>
        {
            for (var i = 0; i < 12; i++)
            {
                b.Noise(i * 0.08, 0.05, 0.5, 60, 0.6);
                b.Tone(i * 0.08, 0.04, 1200 + (i % 3 * 200), 0.2, Sin, 80);
            }
        });
        Add("MoDia", 0.5, b => { b.Noise(0, 0.3, 0.35, 10, 0.2); b.Bell(0.2, 0.3, Note(15), 0.3, 8); });

        // Wheel and slots.
        Add("VQMM", 3.0, b =>
        {
            for (var i = 0; i < 30; i++)
            {
                // The square root makes the gaps shrink, from about 0.55 s between the first two
                // ticks to 0.05 s between the last two. The final tick starts near 2.95 s, so it
                // still fits.
                var t = 3.0 * Math.Sqrt(i / 30.0);
                b.Tone(t, 0.04, 1700, 0.3, Sin, 90);
            }

            b.Tone(0, 3.0, Note(-9), 0.12, Tri, 0.5);
        });
        Add("doSpin", 0.45, b => { b.Noise(0, 0.45, 0.5, 5, 0.15); b.Tone(0, 0.45, 200, 0.3, Tri, 4, 600); });

        // Lobby music: an eight-bar loop (four chords, two bars each) that starts and ends on silence-free pads.
        Add(MusicName, 8.0, b =>
        {
            // One row per chord, root first, as the bass below relies on that. Four rows of 2 s
            // must add up to the 8 s length.
            int[][] chords = [[-9, -5, -2], [-4, 0, 3], [-7, -4, 0], [-2, 2, 5]];
            for (var c = 0; c < chords.Length; c++)
            {
                var t0 = c * 2.0;
                foreach (var n in chords[c])
                {
                    // Each pad fades in over 0.08 s and is released to zero at its end, so the
                    // loop's two ends meet near silence instead of clicking.
                    b.Tone(t0, 2.0, Note(n), 0.12, Tri, 0.4, attack: 0.08);
                }

                for (var k = 0; k < 8; k++)
                {
                    // Eight notes cycle through the chord an octave up; the last starts at 1.75 s
                    // and ends before the next chord.
                    b.Tone(t0 + (k * 0.25), 0.24, Note(chords[c][k % 3] + 12), 0.12, Sin, 7);
                }

                b.Tone(t0, 0.9, Note(chords[c][0] - 12), 0.25, Sin, 2);
                b.Tone(t0 + 1.0, 0.9, Note(chords[c][0] - 12), 0.2, Sin, 2);
            }
        }, 0.6f);

        // Numbered voices: short melodic motifs, each a little different.
        for (var i = 1; i <= 8; i++)
        {
            // Declared inside the loop so each callback captures its own value. The callbacks run
            // later, when the shared loop variable would already be 9 for all of them. "Thang1"
            // plays notes 3, 7, 10 at 0.07 s spacing; "Thang8" plays 10, 14, 17 at 0.105 s.
            var shift = i - 1;
            Add("Thang" + i, 0.7, b => b.Arpeggio(0, 0.07 + (shift * 0.005), 0.45, 0.35, shift % 2 == 0 ? Tri : Sin, 5,
                Note(3 + shift), Note(7 + shift), Note(10 + shift)));
        }

        for (var i = 1; i <= 3; i++)
        {
            var shift = i - 1;
            // Each voice starts lower and falls further: "Thua1" glides from Note(5) to Note(-4),
            // "Thua3" from Note(3) to Note(-8).
            Add("Thua" + i, 0.8, b => b.Tone(0, 0.8, Note(5 - shift), 0.4, Tri, 3, Note(-4 - (shift * 2))));
        }

        for (var i = 1; i <= 2; i++)
        {
            var shift = (i - 1) * 2;
            Add("Login" + i, 0.6, b => { b.Bell(0, 0.6, Note(7 + shift), 0.3, 5); b.Bell(0.15, 0.45, Note(14 + shift), 0.3, 5); });
        }

        return r;
    }

    /// <summary>
    /// Seconds fixes the buffer size, and PcmBuilder drops whatever Write places beyond it. Noise
    /// calls draw from one seeded sequence, so reordering them inside Write changes the sound.
    /// </summary>
    private sealed record Recipe(double Seconds, Action<PcmBuilder> Write, float Peak);
}
