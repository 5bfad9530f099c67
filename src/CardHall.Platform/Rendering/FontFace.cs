namespace CardHall.Platform.Rendering;

/// <summary>A system face the text chain wants: its family, what it draws and the Debian package that installs it.</summary>
public sealed record FontFace(string Family, string Draws, string Package);
