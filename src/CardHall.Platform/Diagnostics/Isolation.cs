namespace CardHall.Platform.Diagnostics;

/// <summary>
/// Catch-log-continue: a throwing callback, handler, step or service call ends only its own unit of work.
/// </summary>
public static class Isolation
{
    /// <summary>Runs <paramref name="action"/>; a throw is logged as an error and swallowed. Returns false when it threw.</summary>
    public static bool Run(Logger log, string unit, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        try
        {
            action();
            return true;
        }
        catch (Exception ex)
        {
            Report(log, unit, ex);
            return false;
        }
    }

    /// <summary>Runs <paramref name="action"/> with a state argument, without a closure allocation.</summary>
    public static bool Run<TState>(Logger log, string unit, TState state, Action<TState> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        try
        {
            action(state);
            return true;
        }
        catch (Exception ex)
        {
            Report(log, unit, ex);
            return false;
        }
    }

    /// <summary>Evaluates <paramref name="func"/>; a throw is logged and <paramref name="fallback"/> returned.</summary>
    public static T Evaluate<T>(Logger log, string unit, Func<T> func, T fallback)
    {
        ArgumentNullException.ThrowIfNull(func);
        try
        {
            return func();
        }
        catch (Exception ex)
        {
            Report(log, unit, ex);
            return fallback;
        }
    }

    public static void Report(Logger log, string unit, Exception exception)
    {
        ArgumentNullException.ThrowIfNull(log);
        log.Error("Isolation", $"{unit} threw {exception.GetType().Name}: {exception.Message}", exception);
    }
}
