using Raylib_cs;

namespace Marivel.Desktop.Rendering;

/// <summary>Answers a resource path with a picture, or with none when the path has no picture.</summary>
public interface IPictureSource
{
    /// <summary>During drawing: the picture, or null when it has none (or is not ready yet).</summary>
    Texture2D? Get(string path);

    /// <summary>Before a frame is drawn: gets the pictures of these paths ready.</summary>
    void Prepare(IEnumerable<string> paths);
}
