using CardHall.Platform.Services.Pictures;

namespace CardHall.Testing.Fakes;

/// <summary>Answers Open with <see cref="NextPicture"/> (null = cancelled), at once or when the test releases it.</summary>
public sealed class FakePictureChooser : IPictureChooser
{
    private Action<ChosenPicture?>? _pending;

    public CallRecorder Recorder { get; } = new();

    public ChosenPicture? NextPicture { get; set; }

    public bool HoldCallback { get; set; }

    public void Open(Action<ChosenPicture?> callback)
    {
        Recorder.Record(nameof(Open));
        if (HoldCallback)
            _pending = callback;
        else
            callback(NextPicture);
    }

    /// <summary>Completes a held Open with <paramref name="picture"/> (null = cancelled).</summary>
    public void Complete(ChosenPicture? picture)
    {
        var callback = _pending ?? throw new InvalidOperationException("No Open is waiting.");
        _pending = null;
        callback(picture);
    }
}
