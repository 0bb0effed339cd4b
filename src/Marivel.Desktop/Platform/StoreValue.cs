namespace Marivel.Desktop.Platform;

/// <summary>One stored value: an int or a text, never both.</summary>
internal readonly record struct StoreValue(int Int, string? Text)
{
    public bool IsInt => Text is null;

    public static StoreValue Of(int value) => new(value, null);

    public static StoreValue Of(string value) => new(0, value);
}
