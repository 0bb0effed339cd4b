/*
 * Writes vibration requests of all three kinds to one log, so their relative order can be checked;
 * Vibrate(40) adds "ms:40".
 */
using Marivel.Engine.Services;

namespace Marivel.Engine.Fakes;

public sealed class RecordingVibration : IVibration
{
    private readonly List<string> log = [];

    /// <summary>"confirm", "refuse" or "ms:N", in order.</summary>
    public IReadOnlyList<string> Log => log;

    public void Confirm() => log.Add("confirm");
    public void Refuse() => log.Add("refuse");
    public void Vibrate(int milliseconds) => log.Add($"ms:{milliseconds}");
}
