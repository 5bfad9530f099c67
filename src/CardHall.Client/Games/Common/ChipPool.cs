using System.Numerics;
using CardHall.Platform.Core;
using CardHall.Platform.Tweens;
using CardHall.Platform.UI;

namespace CardHall.Client.Games.Common;

/// <summary>
/// The chips of one table, copied from "Chip_prefab" and used again: a chip that has landed or is cleared waits
/// hidden under the pool's holder (an inactive child of the table) instead of being destroyed, so a settlement's
/// chips cost no new objects once the table has had as many in play. A pooled chip leaves its layer at once, so
/// child counts and draw order are what they were with destroying. A chip destroyed some other way (a layer
/// cleared with its children) is simply not reused.
/// </summary>
public sealed class ChipPool
{
    public const string HolderName = "ChipPool";

    private readonly Engine _engine;
    private readonly GameObject? _owner;
    private readonly Stack<GameObject> _free = new();
    private GameObject? _holder;

    /// <param name="engine">The engine the chips are copied in.</param>
    /// <param name="owner">The table object the holder hides under, so the pool dies with it; without one (a chip
    /// layer that is a root itself) chips are destroyed as before.</param>
    public ChipPool(Engine engine, GameObject? owner)
    {
        _engine = engine ?? throw new ArgumentNullException(nameof(engine));
        _owner = owner;
    }

    /// <summary>Chips waiting to be used again.</summary>
    public int Free => _free.Count;

    /// <summary>A chip of <paramref name="sprite"/> under <paramref name="parent"/> at <paramref name="at"/>, reused when one waits.</summary>
    public GameObject? Take(GameObject parent, Vector3 at, string sprite)
    {
        ArgumentNullException.ThrowIfNull(parent);
        while (_free.TryPop(out var chip))
        {
            if (!GameObject.IsAlive(chip))
                continue;
            chip.SetParent(parent);
            chip.LocalPosition = at;
            chip.LocalScale = Vector3.One;
            chip.LocalEulerAngles = Vector3.Zero;
            chip.SetActive(true);
            if (chip.GetComponent<Sprite>() is { } look)
                look.Alpha = 1f;
            TableBitTemplates.SetChip(chip, sprite);
            return chip;
        }

        var made = _engine.Templates.Clone(TableBitTemplates.Chip, parent, Vector3.One, at);
        if (made is null)
            return null;
        made.AddComponent(new PooledChip(this, made));
        TableBitTemplates.SetChip(made, sprite);
        return made;
    }

    /// <summary>Hides a chip for later use (its moves stop); a chip of no pool is destroyed, a dead one ignored.</summary>
    public void Put(GameObject? chip)
    {
        if (!GameObject.IsAlive(chip))
            return;
        if (chip!.GetComponent<PooledChip>() is not { } pooled || !ReferenceEquals(pooled.Pool, this) || Holder() is not { } holder)
        {
            chip.Destroy();
            return;
        }

        Tween.Kill(chip);
        chip.SetActive(false);
        chip.SetParent(holder);
        _free.Push(chip);
    }

    /// <summary>Empties a layer at once: its chips come back here, anything else on it is destroyed.</summary>
    public void ClearLayer(GameObject? layer)
    {
        if (!GameObject.IsAlive(layer))
            return;
        for (var i = layer!.ChildCount - 1; i >= 0; i--)
        {
            var child = layer.GetChild(i);
            if (!ReferenceEquals(child, _holder))
                Release(child);
        }
    }

    /// <summary>The chip's own call that puts it back, made once per chip: a landing that ends in it allocates nothing.</summary>
    public static Action PutBack(GameObject chip)
    {
        ArgumentNullException.ThrowIfNull(chip);
        return chip.GetComponent<PooledChip>() is { } pooled ? pooled.PutBack : DestroyCall(chip);
    }

    // Apart from PutBack: the lambda's capture would otherwise be allocated for pooled chips too.
    private static Action DestroyCall(GameObject chip) => () => Destroy(chip);

    /// <summary>Puts back a chip of any pool, or destroys one of none.</summary>
    public static void Release(GameObject? chip)
    {
        if (!GameObject.IsAlive(chip))
            return;
        if (chip!.GetComponent<PooledChip>() is { } pooled)
            pooled.Pool.Put(chip);
        else
            chip.Destroy();
    }

    private static void Destroy(GameObject chip)
    {
        if (GameObject.IsAlive(chip))
            chip.Destroy();
    }

    // Made on first use and again after the table lost it; the chips it held went with it.
    private GameObject? Holder()
    {
        if (GameObject.IsAlive(_holder))
            return _holder;
        _free.Clear();
        if (_owner is null || _owner.IsDestroyed)
            return null;
        _holder = new GameObject(HolderName, _owner);
        _holder.SetActive(false);
        return _holder;
    }

    private sealed class PooledChip(ChipPool pool, GameObject chip) : Component
    {
        public ChipPool Pool { get; } = pool;

        public Action PutBack { get; } = () => pool.Put(chip);
    }
}
