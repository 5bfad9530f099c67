namespace CardHall.Platform.Core;

/// <summary>Source → copy for every object and component of one clone, for <see cref="Component"/> copy hooks.</summary>
public sealed class CloneMap
{
    private readonly Dictionary<object, object> _map = new(ReferenceEqualityComparer.Instance);

    /// <summary>The copy of <paramref name="source"/> when it lies inside the cloned subtree, else the source itself.</summary>
    public T Map<T>(T source)
        where T : class => source is not null && _map.TryGetValue(source, out var copy) ? (T)copy : source!;

    public bool Contains(object source) => _map.ContainsKey(source);

    internal void Add(object source, object copy) => _map[source] = copy;
}
