namespace Marivel.Engine.Services;

/// <summary>A message pushed to the device: who sent it, its visible part and its data.</summary>
public sealed record PushMessage(string From, string Title, string Body, IReadOnlyDictionary<string, string> Data);
