using System.Text;
using Marivel.Engine.Services;

namespace Marivel.Engine.Fakes;

/// <summary>A progress record kept in memory, with every write listed.</summary>
public sealed class MemoryProgressRecord : IProgressRecordStore
{
    private readonly List<string> writes = [];

    public bool IsOn { get; set; }

    /// <summary>The record as it stands; null when there is none.</summary>
    public string? Text { get; set; }

    public bool FailWrites { get; set; }

    public IReadOnlyList<string> Writes => writes;

    public (bool Exists, string? Text) Read(int maxBytes) =>
        (Text is not null, Text is null || Encoding.UTF8.GetByteCount(Text) > maxBytes ? null : Text);

    public bool Write(string record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (FailWrites)
            return false;
        writes.Add(record);
        Text = record;
        return true;
    }
}
