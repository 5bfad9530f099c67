using System.Numerics;
using CardHall.Client.Core.UI;
using CardHall.Platform.Core;
using CardHall.Platform.Timing;
using CardHall.Platform.UI;

namespace CardHall.Client.Lobby.Services;

/// <summary>
/// The chip emitter of the coin shower: a run launches <see cref="Count"/> chips evenly over
/// <see cref="Duration"/> (chip j in the first frame at least j × <see cref="Duration"/> / <see cref="Count"/>
/// after the start; a slow frame launches every chip that fell due in it), each from a random point of an
/// ellipsoid, with random turn, velocity and spin, gravity, a render delay and a life time. Drawn in 2D: the
/// x and y turns flatten a chip as a 3D flip would.
/// </summary>
public sealed class HieuUngChipRoi3D : ComponentBase
{
    public int _launchedCount;
    public bool _isRunning;
    public float _delay;
    public float _startTime;
    public string Name = "ChipRoi";

    /// <summary>One chip (an object with a sprite); the shower gives it before each run.</summary>
    public GameObject? ChipTemplate;
    public Vector3 SpawnEllipsoid = new(0.5f, 0.05f, 0);
    public int Count = 40;
    public float Duration = 2;
    public Vector3 MinVelocity = new(-0.6f, -0.2f, 0);
    public Vector3 MaxVelocity = new(0.6f, 0.3f, 0);
    public Vector3 Acceleration = new(0, -2.4f, 0);
    public float StartSpeed = 1;
    public Vector3 MinStartRotation = new(0, 0, 0);
    public Vector3 MaxStartRotation = new(60, 60, 360);
    public Vector3 MinRotation = new(-180, -180, -360);
    public Vector3 MaxRotation = new(180, 180, 360);
    public float ChipScale = 1;
    public float LifeTime = 2.5f;
    public float RenderDelay;

    /// <summary>The chip pictures; the first four are used.</summary>
    public string[] anh = ["chip1", "chip2", "chip3", "chip4"];

    /// <summary>The random source of the chips; the engine's own when not set.</summary>
    public IRandom? Random { get; set; }

    /// <summary>The chips alive now (for tests and tools).</summary>
    public int LiveChips => GameObject.ChildCount;

    /// <summary>Starts a run (restarting a running one at once).</summary>
    public void Run()
    {
        _isRunning = true;
        _launchedCount = 0;
        _delay = Count > 0 ? Duration / Count : 0;
        _startTime = (float)Time.Time;
    }

    protected override void Update()
    {
        if (!_isRunning)
            return;
        if (Count <= 0)
        {
            _isRunning = false;
            return;
        }

        var elapsed = (float)Time.Time - _startTime;
        // No spacing (a zero duration) launches the whole run at once; the tolerance keeps exact multiples on time.
        var k = _delay > 0 ? (int)Math.Min(int.MaxValue - 1, Math.Floor((elapsed / _delay) + 1e-4)) : Count - 1;
        while (_launchedCount <= k)
        {
            Launch(Spawn());
            _launchedCount++;
            if (_launchedCount >= Count)
            {
                _isRunning = false;
                return;
            }
        }
    }

    private IRandom Rng => Random ?? Engine.Random;

    private GameObject Spawn()
    {
        var random = Rng;
        GameObject chip;
        if (GameObject.IsAlive(ChipTemplate))
        {
            chip = Engine.Templates.Clone(ChipTemplate!, GameObject, Vector3.One, Vector3.Zero);
        }
        else
        {
            chip = new GameObject(Engine, "Chip");
            chip.AddComponent<Sprite>();
            chip.SetParent(GameObject);
        }

        chip.SetActive(true);
        var textures = Math.Min(4, anh.Length);
        if (textures > 0 && chip.GetComponent<Sprite>() is { } sprite)
            sprite.SpriteName = anh[random.Next(0, textures)];
        var p = InsideUnitSphere(random);
        chip.LocalPosition = new Vector3(SpawnEllipsoid.X * p.X, SpawnEllipsoid.Y * p.Y, SpawnEllipsoid.Z * p.Z);
        chip.LocalScale = new Vector3(ChipScale, ChipScale, ChipScale);
        return chip;
    }

    private void Launch(GameObject chip)
    {
        var random = Rng;
        chip.LocalEulerAngles = Between(random, MinStartRotation, MaxStartRotation);
        var moving = chip.GetOrAddComponent<MovingObject>();
        moving.Velocity = Between(random, MinVelocity, MaxVelocity);
        moving.Speed = StartSpeed;
        moving.Acceleration = Acceleration;
        moving.Rotation = Between(random, MinRotation, MaxRotation);
        moving.SetRenderDelay(RenderDelay);
        Schedule(() =>
        {
            if (GameObject.IsAlive(chip))
                chip.Destroy();
        }, LifeTime);
    }

    private static Vector3 Between(IRandom random, Vector3 min, Vector3 max) =>
        new(random.Range(min.X, max.X), random.Range(min.Y, max.Y), random.Range(min.Z, max.Z));

    private static Vector3 InsideUnitSphere(IRandom random)
    {
        while (true)
        {
            var p = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f));
            if (p.LengthSquared() <= 1)
                return p;
        }
    }
}
