namespace Marivel.Desktop.Rendering;

/// <summary>Both faces' glyphs rasterised ahead of the window.</summary>
public sealed record PreparedFonts(string RegularPath, string BoldPath, PreparedFace Regular, PreparedFace Bold)
{
    public bool Matches(string regular, string bold) => RegularPath == regular && BoldPath == bold;
}
