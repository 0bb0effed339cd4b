namespace Marivel.Desktop.Rendering;

/// <summary>Where the fonts look for characters their own face lacks.</summary>
public interface IFallbackFinder
{
    /// <summary>A face that has this character, regular or bold, or null when no installed face has it.</summary>
    FallbackFace? Find(int codepoint, bool bold);

    /// <summary>The characters of a face file, or null when they cannot be told.</summary>
    FontCharset? CoverageOf(string file);
}
