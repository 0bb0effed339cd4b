namespace Marivel.Engine.Services;

/// <summary>
/// The system's picker for one picture file. It answers once, on the main loop: with
/// nothing when the player cancelled, else with the file read (up to a size cap).
/// </summary>
public interface IImagePicker
{
    void PickImage(string mimeType, long maxBytes, Action<PickedImage?> picked);
}
