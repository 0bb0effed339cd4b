/*
 * Remembers just the latest keep-awake request, starting from false; earlier ones are not listed.
 */
using Marivel.Engine.Services;

namespace Marivel.Engine.Fakes;

public sealed class RecordingScreenPower : IScreenPower
{
    public bool KeepingAwake { get; private set; }

    public void KeepAwake(bool awake) => KeepingAwake = awake;
}
