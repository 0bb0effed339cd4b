namespace Marivel.Core;

/// <summary>
/// One key (or key family) of the player data store: its kind and default, and for a
/// text the most UTF-16 units a reader gets of it (0: no limit).
/// </summary>
public sealed record KeyInfo(string Name, KeyKind Kind, int DefaultInt = 0, string DefaultText = "", int MaxLength = 0)
{
    /// <summary>Integers and flags are stored as integers; everything else as text.</summary>
    public bool IsInteger => Kind is KeyKind.Integer or KeyKind.Flag;
}
