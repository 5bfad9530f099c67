using System.Text;
using CardHall.Platform.Resources;

namespace CardHall.Testing.Fakes;

/// <summary>Text assets held in memory; records every read (assets are re-read on each call in the app too).</summary>
public sealed class FakeTextAssets : ITextAssets
{
    private readonly Dictionary<string, byte[]> _assets = new(StringComparer.Ordinal);

    public CallRecorder Recorder { get; } = new();

    public FakeTextAssets Add(string name, byte[] bytes)
    {
        _assets[name] = bytes;
        return this;
    }

    public FakeTextAssets Add(string name, string text) => Add(name, Encoding.UTF8.GetBytes(text));

    public bool Remove(string name) => _assets.Remove(name);

    public bool TryReadBytes(string name, out byte[] bytes)
    {
        Recorder.Record(nameof(TryReadBytes), name);
        if (_assets.TryGetValue(name, out var stored))
        {
            bytes = [.. stored];
            return true;
        }
        bytes = [];
        return false;
    }
}
