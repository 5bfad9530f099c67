using System.Reflection;
using CardHall.Platform.Diagnostics;

namespace CardHall.Platform.Core;

/// <summary>
/// Per-engine reflection caches: which callbacks a component type overrides (so the frame loop skips the rest),
/// and which methods answer a message name, and the snapshots a message is sent through. Kept per engine rather
/// than static so engines share nothing: a shared pool emptied by another thread's work or trimmed by a collection
/// under memory pressure would make a message allocate on one machine and not on another.
/// </summary>
internal sealed class MessageTable(Logger log)
{
    private const BindingFlags InstanceAny = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private readonly Dictionary<Type, (bool Update, bool LateUpdate)> _overrides = [];
    private readonly Dictionary<(Type, string), Receiver[]> _receivers = [];
    private readonly Stack<Component[]> _snapshots = new();

    /// <summary>An array of at least <paramref name="count"/> slots to copy components into; give it back with <see cref="ReturnSnapshot"/>.</summary>
    public Component[] RentSnapshot(int count)
    {
        while (_snapshots.TryPop(out var free))
        {
            if (free.Length >= count)
                return free;
        }

        return new Component[Math.Max(8, (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)count))];
    }

    /// <summary>Clears the first <paramref name="used"/> slots and keeps the array for the next message (sent from within a receiver, it takes another).</summary>
    public void ReturnSnapshot(Component[] snapshot, int used)
    {
        Array.Clear(snapshot, 0, used);
        _snapshots.Push(snapshot);
    }

    public bool Overrides(Type type, Callback callback)
    {
        if (!_overrides.TryGetValue(type, out var flags))
        {
            flags = (IsOverridden(type, "Update"), IsOverridden(type, "LateUpdate"));
            _overrides[type] = flags;
        }

        return callback switch
        {
            Callback.Update => flags.Update,
            Callback.LateUpdate => flags.LateUpdate,
            _ => true,
        };
    }

    /// <summary>Finds a parameterless instance method by name anywhere in the type's chain (private ones included).</summary>
    public static MethodInfo? FindParameterless(Type type, string name)
    {
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            var m = t.GetMethod(name, InstanceAny | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m is not null)
            {
                return m;
            }
        }

        return null;
    }

    public bool TryInvoke(Component target, string name, object? argument)
    {
        var key = (target.GetType(), name);
        if (!_receivers.TryGetValue(key, out var candidates))
        {
            candidates = FindReceivers(key.Item1, name);
            _receivers[key] = candidates;
        }

        // With an argument the one-parameter receiver goes first; without one the parameterless one does.
        var preferred = argument is null ? 0 : 1;
        for (var pass = 0; pass < 2; pass++)
        {
            var wanted = pass == 0 ? preferred : 1 - preferred;
            foreach (var receiver in candidates)
            {
                var takesArgument = receiver.Parameter is not null;
                if ((wanted == 1) != takesArgument || (takesArgument && !Accepts(receiver.Parameter!, argument)))
                {
                    continue;
                }

                try
                {
                    receiver.Method.Invoke(target, takesArgument ? [argument] : null);
                }
                catch (TargetInvocationException ex)
                {
                    Isolation.Report(log, $"{key.Item1.Name}.{name} (message)", ex.InnerException ?? ex);
                }

                return true;
            }
        }

        return false;
    }

    // Parameter lists are read once here: GetParameters() copies an array on every call.
    private static Receiver[] FindReceivers(Type type, string name)
    {
        var found = new List<Receiver>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(InstanceAny | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.IsGenericMethodDefinition)
                {
                    continue;
                }

                var parameters = m.GetParameters();
                if (parameters.Length <= 1 && !found.Exists(f => f.Method.GetBaseDefinition() == m.GetBaseDefinition()))
                {
                    found.Add(new Receiver(m, parameters.Length == 1 ? parameters[0].ParameterType : null));
                }
            }
        }

        return [.. found];
    }

    private static bool Accepts(Type parameter, object? argument) =>
        argument is null
            ? !parameter.IsValueType || Nullable.GetUnderlyingType(parameter) is not null
            : parameter.IsInstanceOfType(argument);

    private static bool IsOverridden(Type type, string name)
    {
        var m = type.GetMethod(name, InstanceAny, Type.EmptyTypes);
        return m is not null && m.DeclaringType != typeof(Component);
    }

    private readonly record struct Receiver(MethodInfo Method, Type? Parameter);
}
