namespace CardHall.Client.Core.Context;

// The state and services of the screens' own layers (lobby, tables, slots, mini games), kept per client without
// the core naming their types.
public sealed partial class ClientContext
{
    private readonly Dictionary<Type, object> _parts = [];

    /// <summary>This client's one <typeparamref name="T"/>, made on first use.</summary>
    public T Get<T>()
        where T : class, new()
    {
        lock (_parts)
        {
            if (!_parts.TryGetValue(typeof(T), out var part))
            {
                part = new T();
                _parts.Add(typeof(T), part);
            }

            return (T)part;
        }
    }
}
