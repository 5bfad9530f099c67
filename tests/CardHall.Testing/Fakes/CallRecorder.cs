/*
 * Keeps the calls of a fake in one list and filters it by exact name, so overloads recorded under
 * the same name count together.
 */
namespace CardHall.Testing.Fakes;

/// <summary>The call log every recording fake keeps, in call order.</summary>
public sealed class CallRecorder
{
    private readonly List<RecordedCall> _calls = [];

    public IReadOnlyList<RecordedCall> Calls => _calls;

    public void Record(string name, params object?[] arguments) => _calls.Add(new RecordedCall(name, arguments));

    public int Count(string name) => _calls.Count(c => c.Name == name);

    public IEnumerable<RecordedCall> Named(string name) => _calls.Where(c => c.Name == name);

    public RecordedCall? Last(string name) => _calls.LastOrDefault(c => c.Name == name);

    /// <summary>
    /// A new array on each read, so it stays as it was when more calls arrive, unlike Calls, which
    /// shows them.
    /// </summary>
    public IReadOnlyList<string> Names => _calls.Select(c => c.Name).ToArray();

    public void Clear() => _calls.Clear();
}
