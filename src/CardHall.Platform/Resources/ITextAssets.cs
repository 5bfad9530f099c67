namespace CardHall.Platform.Resources;

/// <summary>Text and byte assets that ship with the client, by resource name ("LuatChoi", "LocalizationAsset").</summary>
public interface ITextAssets
{
    /// <summary>The asset's bytes, read afresh on every call; false when it is missing, refused or too large.</summary>
    bool TryReadBytes(string name, out byte[] bytes);
}
