using System.Collections;
using System.Reflection;
using CardHall.Platform.Core;
using CardHall.Platform.Diagnostics;

namespace CardHall.Platform.Sequences;

/// <summary>
/// Delayed and repeating calls by method name, per component, on scaled time. Due calls run in the delayed-call
/// stage ordered by due time, then by scheduling order. Hiding the owner does not cancel them; destroying it does.
/// </summary>
public sealed class DelayedCallQueue
{
    private readonly Engine _engine;
    private readonly List<DelayedCall> _calls = [];
    private readonly List<DelayedCall> _due = [];
    private readonly Dictionary<(Type, string), MethodInfo?> _methods = [];
    private long _order;

    internal DelayedCallQueue(Engine engine) => _engine = engine;

    public int PendingCount => _calls.Count(c => !c.Done);

    /// <summary>Calls <paramref name="owner"/>'s parameterless method <paramref name="methodName"/> once after <paramref name="delay"/> seconds.</summary>
    public void Schedule(Component owner, string methodName, double delay) =>
        Add(owner, methodName, delay, interval: -1);

    /// <summary>
    /// Runs <paramref name="action"/> once after <paramref name="delay"/> seconds unless <paramref name="owner"/> is
    /// destroyed first (hiding it does not cancel). <see cref="Cancel(Component, string)"/> matches the action's method name.
    /// </summary>
    public DelayedCallHandle Schedule(Component owner, Action action, double delay)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(action);
        return owner.IsDestroyed ? default : new DelayedCallHandle(Enqueue(owner, action.Method.Name, action, delay, interval: -1));
    }

    /// <summary>Calls the method after <paramref name="delay"/>, then every <paramref name="interval"/> (≤ 0 means every frame).</summary>
    public void ScheduleRepeating(Component owner, string methodName, double delay, double interval) =>
        Add(owner, methodName, delay, Math.Max(0, interval));

    /// <summary>Cancels every pending call of <paramref name="methodName"/> on <paramref name="owner"/>.</summary>
    public void Cancel(Component owner, string methodName)
    {
        var list = owner?.DelayedList;
        if (list is null)
        {
            return;
        }

        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (string.Equals(list[i].Name, methodName, StringComparison.Ordinal))
            {
                list[i].Done = true;
                list.RemoveAt(i);
            }
        }
    }

    public void CancelAll(Component owner)
    {
        var list = owner?.DelayedList;
        if (list is null)
        {
            return;
        }

        foreach (var call in list)
        {
            call.Done = true;
        }

        list.Clear();
    }

    public bool IsPending(Component owner, string methodName) =>
        owner?.DelayedList?.Exists(c => string.Equals(c.Name, methodName, StringComparison.Ordinal)) == true;

    public bool IsPending(Component owner) => owner?.DelayedList is { Count: > 0 };

    /// <summary>An engine-level one-shot after <paramref name="delay"/> scaled seconds; ends with the scene.</summary>
    public void After(double delay, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _calls.Add(new DelayedCall(null, string.Empty, action, _engine.Time.Time + Math.Max(0, delay), -1, _order++));
    }

    /// <summary>
    /// Chained rounds with no handle, one interval apart, the first at once: while count &gt; 1 a round runs
    /// <paramref name="step"/>, else <paramref name="last"/>; count drops by one and the chain ends at 0; when it
    /// has just dropped to 1, <paramref name="beforeLast"/> runs. So n rounds run the step n − 1 times, the
    /// before-last action right after the last step and the last action one interval later. Only the scene's end
    /// stops it.
    /// </summary>
    public void RepeatAction(double interval, int count, Action? step, Action? beforeLast, Action? last) =>
        _engine.Sequences.StartUnowned(Repeat(interval, count, step, beforeLast, last), sceneScoped: true);

    internal void CancelUnowned()
    {
        foreach (var call in _calls)
        {
            if (call.Owner is null)
            {
                call.Done = true;
            }
        }
    }

    internal void RunDue()
    {
        var now = _engine.Time.Time + SequenceScheduler.Epsilon;
        _due.Clear();
        foreach (var call in _calls)
        {
            if (!call.Done && call.Due <= now)
            {
                _due.Add(call);
            }
        }

        if (_due.Count > 1)
        {
            _due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order));
        }

        foreach (var call in _due)
        {
            if (call.Done || (call.Owner is not null && call.Owner.IsDestroyed))
            {
                continue;
            }

            if (call.Interval < 0)
            {
                // Marked before the call, so the method can see itself as no longer pending and schedule again.
                call.Done = true;
                call.Owner?.DelayedList?.Remove(call);
            }
            else
            {
                call.Due = Math.Max(call.Due + call.Interval, call.Interval == 0 ? now : double.MinValue);
            }

            try
            {
                call.Action();
            }
            catch (Exception ex)
            {
                Isolation.Report(_engine.Log, $"Delayed call {call.Owner?.GetType().Name}.{call.Name}", ex);
            }
        }

        _due.Clear();
        _calls.RemoveAll(static c => c.Done);
    }

    private static IEnumerator Repeat(double interval, int count, Action? step, Action? beforeLast, Action? last)
    {
        while (true)
        {
            if (count > 1)
            {
                step?.Invoke();
            }
            else
            {
                last?.Invoke();
            }

            count--;
            if (count <= 0)
            {
                yield break;
            }

            if (count == 1)
            {
                beforeLast?.Invoke();
            }

            yield return Waits.Wait(interval);
        }
    }

    private void Add(Component owner, string methodName, double delay, double interval)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(methodName);
        if (owner.IsDestroyed)
        {
            return;
        }

        var key = (owner.GetType(), methodName);
        if (!_methods.TryGetValue(key, out var method))
        {
            method = MessageTable.FindParameterless(key.Item1, methodName);
            _methods[key] = method;
        }

        if (method is null || method.ReturnType != typeof(void))
        {
            _engine.Log.Warning("DelayedCalls", $"{key.Item1.Name} has no parameterless void method '{methodName}'.");
            return;
        }

        Enqueue(owner, methodName, method.CreateDelegate<Action>(owner), delay, interval);
    }

    private DelayedCall Enqueue(Component owner, string name, Action action, double delay, double interval)
    {
        var call = new DelayedCall(owner, name, action, _engine.Time.Time + Math.Max(0, delay), interval, _order++);
        _calls.Add(call);
        (owner.DelayedList ??= []).Add(call);
        return call;
    }
}
