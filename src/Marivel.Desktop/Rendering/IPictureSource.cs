using Raylib_cs;

namespace Marivel.Desktop.Rendering;

/// <summary>Answers a resource path with a picture, or with none when the path has no picture.</summary>
public interface IPictureSource
{
    Texture2D? Get(string path);
}
