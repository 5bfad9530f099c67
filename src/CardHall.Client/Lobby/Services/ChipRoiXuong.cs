using CardHall.Client.Core.State;
using CardHall.Client.Core.UI;
using CardHall.Client.Lobby.Main;
using CardHall.Platform.Audio;
using CardHall.Platform.Core;

namespace CardHall.Client.Lobby.Services;

/// <summary>
/// The coin shower over the lobby: shown while a server credit is pending, it rains chips for three seconds
/// with the coin sound, then adds the pending credit to the gold (once) and lets the first-popup chain go on.
/// </summary>
public sealed class ChipRoiXuong : Component
{
    /// <summary>Seconds the shower lasts.</summary>
    public const double ShowerSeconds = 3;

    public int _objectsCount;
    public float _duration;
    public float _speed;
    public bool _isStartupRunning;

    /// <summary>The chip given to the emitter.</summary>
    public GameObject? Models;

    /// <summary>The emitter.</summary>
    public HieuUngChipRoi3D? Animations;

    /// <summary>The backdrop shown during the shower.</summary>
    public GameObject? FallingDown;
    public AudioSource? chiproi;

    /// <summary>The layer that draws the chips; shown only during the shower.</summary>
    public GameObject? camera;

    protected override void OnEnable()
    {
        camera?.SetActive(true);
        FallingDown?.SetActive(true);
        _isStartupRunning = true;
        if (IsAlive(Animations))
        {
            _speed = Animations!.StartSpeed;
            _duration = Animations.Duration;
            _objectsCount = Animations.Count;
        }

        Launch();
        // Showing it again restarts everything, its end included.
        Cancel(nameof(Disable));
        Schedule(nameof(Disable), ShowerSeconds);
        chiproi = SoundController.GetAudio(GameObject, SoundController.instance?.TinhTien, loop: false, volume: 1);
        chiproi.Play();
    }

    /// <summary>Gives the emitter its chip, count, duration and speed, and runs it.</summary>
    public void Launch()
    {
        if (!IsAlive(Animations))
            return;
        var emitter = Animations!;
        emitter.ChipTemplate = Models;
        emitter.Count = _objectsCount;
        emitter.Duration = _duration;
        emitter.StartSpeed = _speed;
        emitter.Run();
    }

    /// <summary>The end: a pending credit reaches the gold once and the chain goes on; the shower hides.</summary>
    public void Disable()
    {
        var save = SaveData.instance;
        if (save.SoTienCongSV > 0)
        {
            // A credit the server already applied to the balance is not added a second time.
            if (!save.CongTienTrucTiep)
                InfoMain.Credit(save.ServerCredit);
            save.SoTienCongSV = 0;
            MainGameController.instance?.ActivePanelFirst();
        }

        if (IsAlive(chiproi))
            chiproi!.Stop();
        FallingDown?.SetActive(false);
        _isStartupRunning = false;
        GameObject.SetActive(false);
        camera?.SetActive(false);
    }
}
