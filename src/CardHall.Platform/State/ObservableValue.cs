using CardHall.Platform.Core;
using CardHall.Platform.Diagnostics;

namespace CardHall.Platform.State;

/// <summary>
/// A value that widgets watch instead of polling it every frame. A set to a value equal to the current one
/// (<see cref="EqualityComparer{T}.Default"/>) raises nothing and allocates nothing. On a change the bindings run
/// first, in the order they were made, then <see cref="Changed"/>; each receives the new value. A binding is owned by
/// a component and dropped when that component (or its object) is destroyed; it keeps running while the owner is
/// only hidden or disabled, so a screen shown again is already up to date. Used on the frame loop's thread only.
/// </summary>
public sealed class ObservableValue<T>
{
    private T _value;
    private Binding[] _bindings = [];
    private int _version;

    public ObservableValue(T initial = default!) => _value = initial;

    /// <summary>Raised after every change with the new value, after the bindings; for listeners with no owner component.</summary>
    public event Action<T>? Changed;

    public T Value
    {
        get => _value;
        set
        {
            if (EqualityComparer<T>.Default.Equals(_value, value))
            {
                return;
            }

            _value = value;
            Raise(value);
        }
    }

    /// <summary>Live bindings; a destroyed owner's binding is no longer counted.</summary>
    public int BindingCount => _bindings.Length;

    /// <summary>
    /// Calls <paramref name="onChange"/> with every new value until <paramref name="owner"/> is destroyed or the
    /// returned handle is disposed; with <paramref name="runNow"/> also once at once with the current value.
    /// A throw in the callback is logged to the owner's engine and does not stop the other listeners.
    /// On an owner already destroyed nothing is bound and nothing runs.
    /// </summary>
    public IDisposable Bind(Component owner, Action<T> onChange, bool runNow = false)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(onChange);
        if (owner.GameObject is null)
        {
            throw new ArgumentException("Bind with a component that is attached to an object.", nameof(owner));
        }

        var binding = new Binding(this, owner, onChange);
        if (owner.IsDestroyed)
        {
            binding.Dispose();
            return binding;
        }

        _bindings = [.. _bindings, binding];
        (owner.OwnedList ??= []).Add(binding);
        if (runNow)
        {
            binding.Invoke(_value);
        }

        return binding;
    }

    public override string ToString() => _value?.ToString() ?? string.Empty;

    private void Raise(T value)
    {
        var version = ++_version;
        var bindings = _bindings;
        foreach (var binding in bindings)
        {
            binding.Invoke(value);
            if (version != _version)
            {
                return; // A callback set a newer value; that raise has told everyone the latest one.
            }
        }

        Changed?.Invoke(value);
    }

    private void Remove(Binding binding)
    {
        var index = Array.IndexOf(_bindings, binding);
        if (index < 0)
        {
            return;
        }

        // A new array, so a raise iterating the old one is not disturbed.
        var next = new Binding[_bindings.Length - 1];
        Array.Copy(_bindings, 0, next, 0, index);
        Array.Copy(_bindings, index + 1, next, index, next.Length - index);
        _bindings = next;
    }

    private sealed class Binding(ObservableValue<T> source, Component owner, Action<T> onChange) : IDisposable
    {
        private ObservableValue<T>? _source = source;
        private Component? _owner = owner;
        private Action<T>? _onChange = onChange;

        public void Invoke(T value)
        {
            var owner = _owner;
            var onChange = _onChange;
            if (owner is null || onChange is null || owner.IsDestroyed)
            {
                return;
            }

            try
            {
                onChange(value);
            }
            catch (Exception ex)
            {
                Isolation.Report(owner.Engine.Log, $"Binding of {owner.GetType().Name} on '{owner.GameObject?.Name}'", ex);
            }
        }

        public void Dispose()
        {
            _source?.Remove(this);
            _owner?.OwnedList?.Remove(this);
            // Dropped, so a handle kept by someone no longer holds the owner or its callback alive.
            _source = null;
            _owner = null;
            _onChange = null;
        }
    }
}
