/*
 * Collects the texts of long toasts in order for tests to compare, and drops the others.
 */
using Marivel.Engine.Services;

namespace Marivel.Tests.Store;

public sealed class RecordingToasts : IToasts
{
    public List<string> Long { get; } = [];

    public void ShowLong(string text) => Long.Add(text);

    public void Show(string text, float seconds, ToastPosition position)
    {
    }
}
