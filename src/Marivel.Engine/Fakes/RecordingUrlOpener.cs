using Marivel.Engine.Services;

namespace Marivel.Engine.Fakes;

public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<Uri> opened = [];

    public IReadOnlyList<Uri> Opened => opened;

    public bool Open(string address)
    {
        if (!WebAddress.TryParse(address, out Uri? uri))
            return false;
        opened.Add(uri!);
        return true;
    }
}
