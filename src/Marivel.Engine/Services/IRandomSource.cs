namespace Marivel.Engine.Services;

/// <summary>
/// The one source of chance. Integer draws exclude the upper bound (0..20 gives 0..19);
/// real draws include both ends.
/// </summary>
public interface IRandomSource
{
    int Range(int minInclusive, int maxExclusive);
    float Range(float minInclusive, float maxInclusive);

    /// <summary>A real in [0, 1].</summary>
    float Value { get; }
}
