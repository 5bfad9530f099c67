/*
 * Holds the clip fields of the sound component and fills the empty ones from the synthesiser bank.
 * When the component wakes, FillMissingClips runs first; Awake then walks NamedClips and Nhac,
 * adds the clips that are not null to the audio system, and may build the music source from
 * NhacNen. A new named clip therefore needs three entries: its field, its place in NamedClips and
 * its line in FillMissingClips. The two stores are used differently: a named clip is reached
 * through its field, while PlayRandomThangThua searches Nhac by clip name.
 */
using CardHall.Platform.Audio;
using CardHall.Platform.Audio.Synth;

namespace CardHall.Client.Core.UI;

// The named clips screens play, in the order the templates declare them. Fields left empty by the template get
// our synthesised clip of the same name when the component wakes.
public sealed partial class SoundController
{
    /// <summary>Searchable list (numbered win, greeting and loss voices among others); the last clip of a name wins.</summary>
    public AudioClip[] Nhac = [];

    /// <summary>
    /// The field's name is also the key its fallback is requested under, through nameof, so
    /// renaming a field changes which clip the bank is asked for.
    /// </summary>
    public AudioClip? NhacMoRuong;
    public AudioClip? NhacNhanThuong;
    public AudioClip? NhacMoThe;
    public AudioClip? DanhBai;
    public AudioClip? BoLuot;
    /// <summary>
    /// The random outcome voices do not come from here: PlayRandomThangThua turns "Thang" into,
    /// say, "Thang3" and looks that up in Nhac.
    /// </summary>
    public AudioClip? Thang;
    public AudioClip? Thua;
    public AudioClip? Chat;
    public AudioClip? StartGame;
    public AudioClip? ChonBai;
    public AudioClip? ChiaBai;
    public AudioClip? ChupAnh;
    public AudioClip? ChatBai;
    public AudioClip? TinhTien;
    public AudioClip? Turn;
    public AudioClip? XocDia;
    public AudioClip? MoDia;
    public AudioClip? DealCard;
    public AudioClip? Ready;
    public AudioClip? cuoc;
    public AudioClip? allin;
    public AudioClip? xem;
    public AudioClip? latbai;
    public AudioClip? vaothoatban;
    public AudioClip? dongho;
    public AudioClip? nhanqua;
    /// <summary>
    /// Differs from ChatBai only in the case of one letter; the two are separate fields, each
    /// filled under its own spelling.
    /// </summary>
    public AudioClip? Chatbai;
    public AudioClip? ChatDe;
    public AudioClip? VQMM;

    /// <summary>The lobby music: a looping source on the child "SoundBackground", playing <see cref="NhacNen"/>.</summary>
    public AudioSource? SoundBackground;

    public AudioClip? shan8;
    public AudioClip? shan9;
    public AudioClip? music_win;
    public AudioClip? music_lose;
    public AudioClip? winShan;
    public AudioClip? loseShan;
    public AudioClip? startShan;
    public AudioClip? changeDealerShan;
    public AudioClip? chips_winner;
    /// <summary>
    /// A clip, unlike the on/off switch InfoMain.NhacNen that UpdateBackground reads. Awake gives
    /// it to the music source only when SoundBackground is not already alive.
    /// </summary>
    public AudioClip? NhacNen;
    public AudioClip? pouringCoin;
    public AudioClip? doSpin;
    public AudioClip? Win;
    public AudioClip? Lost;
    public AudioClip? FallingChip;
    public AudioClip? CoinCounting;
    public AudioClip? CountingEnd;
    public AudioClip? TienNay;

    /// <summary>Every named clip field in declaration order (empty ones included as null).</summary>
    public IReadOnlyList<AudioClip?> NamedClips =>
    [
        NhacMoRuong, NhacNhanThuong, NhacMoThe, DanhBai, BoLuot, Thang, Thua, Chat, StartGame, ChonBai, ChiaBai,
        ChupAnh, ChatBai, TinhTien, Turn, XocDia, MoDia, DealCard, Ready, cuoc, allin, xem, latbai, vaothoatban,
        dongho, nhanqua, Chatbai, ChatDe, VQMM, shan8, shan9, music_win, music_lose, winShan, loseShan, startShan,
        changeDealerShan, chips_winner, NhacNen, pouringCoin, doSpin, Win, Lost, FallingChip, CoinCounting,
        CountingEnd, TienNay,
    ];

    /// <summary>
    /// Must run before Awake registers the clips and builds the music source, or the fallbacks
    /// would be missing from both. Since ??= assigns only over null, clips set by the template are
    /// kept.
    /// </summary>
    private void FillMissingClips()
    {
        NhacMoRuong ??= Bank(nameof(NhacMoRuong));
        NhacNhanThuong ??= Bank(nameof(NhacNhanThuong));
        NhacMoThe ??= Bank(nameof(NhacMoThe));
        DanhBai ??= Bank(nameof(DanhBai));
        BoLuot ??= Bank(nameof(BoLuot));
        Thang ??= Bank(nameof(Thang));
        Thua ??= Bank(nameof(Thua));
        Chat ??= Bank(nameof(Chat));
        StartGame ??= Bank(nameof(StartGame));
        ChonBai ??= Bank(nameof(ChonBai));
        ChiaBai ??= Bank(nameof(ChiaBai));
        ChupAnh ??= Bank(nameof(ChupAnh));
        ChatBai ??= Bank(nameof(ChatBai));
        TinhTien ??= Bank(nameof(TinhTien));
        Turn ??= Bank(nameof(Turn));
        XocDia ??= Bank(nameof(XocDia));
        MoDia ??= Bank(nameof(MoDia));
        DealCard ??= Bank(nameof(DealCard));
        Ready ??= Bank(nameof(Ready));
        cuoc ??= Bank(nameof(cuoc));
        allin ??= Bank(nameof(allin));
        xem ??= Bank(nameof(xem));
        latbai ??= Bank(nameof(latbai));
        vaothoatban ??= Bank(nameof(vaothoatban));
        dongho ??= Bank(nameof(dongho));
        nhanqua ??= Bank(nameof(nhanqua));
        Chatbai ??= Bank(nameof(Chatbai));
        ChatDe ??= Bank(nameof(ChatDe));
        VQMM ??= Bank(nameof(VQMM));
        shan8 ??= Bank(nameof(shan8));
        shan9 ??= Bank(nameof(shan9));
        music_win ??= Bank(nameof(music_win));
        music_lose ??= Bank(nameof(music_lose));
        winShan ??= Bank(nameof(winShan));
        loseShan ??= Bank(nameof(loseShan));
        startShan ??= Bank(nameof(startShan));
        changeDealerShan ??= Bank(nameof(changeDealerShan));
        chips_winner ??= Bank(nameof(chips_winner));
        NhacNen ??= Bank(nameof(NhacNen));
        pouringCoin ??= Bank(nameof(pouringCoin));
        doSpin ??= Bank(nameof(doSpin));
        Win ??= Bank(nameof(Win));
        Lost ??= Bank(nameof(Lost));
        FallingChip ??= Bank(nameof(FallingChip));
        CoinCounting ??= Bank(nameof(CoinCounting));
        CountingEnd ??= Bank(nameof(CountingEnd));
        TienNay ??= Bank(nameof(TienNay));
        // The list is filled whole or not at all: a template list with even one entry gets no
        // synthesised voices. With only "Thang1" in it, a draw of "Thang5" finds no clip and
        // PlaySound stays silent.
        if (Nhac.Length == 0)
            Nhac = [.. SynthClipBank.CreateAll(SynthClipBank.ListNames)];
    }

    /// <summary>
    /// May return null; the field then stays null, Awake skips it and PlaySound plays nothing for
    /// it.
    /// </summary>
    private static AudioClip? Bank(string name) => SynthClipBank.Create(name);
}
