using Raylib_cs;

namespace Marivel.Desktop.Rendering;

/// <summary>The picture source while no art is drawn yet: every path is empty.</summary>
public sealed class NoPictures : IPictureSource
{
    public Texture2D? Get(string path) => null;

    public void Prepare(IEnumerable<string> paths)
    {
    }
}
