namespace Marivel.Core;

public enum KeyKind
{
    Integer,

    /// <summary>An integer that is 0 or 1; exactly 1 counts as set.</summary>
    Flag,
    Text,

    /// <summary>A text holding a date-time in the round-trip format.</summary>
    DateTime,

    /// <summary>A text equal to its own key when the item is owned.</summary>
    OwnershipMarker,
}
