namespace CardHall.Platform.Services.Pictures;

/// <summary>Lets the player pick a picture. The callback runs on the main thread with the picture, or null when cancelled or unreadable.</summary>
public interface IPictureChooser
{
    void Open(Action<ChosenPicture?> callback);
}
