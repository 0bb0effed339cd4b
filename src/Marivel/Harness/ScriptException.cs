namespace Marivel.Harness;

/// <summary>A screen script that cannot go on: a bad line, or an element that is not there.</summary>
public sealed class ScriptException : Exception
{
    public ScriptException()
    {
    }

    public ScriptException(string message)
        : base(message)
    {
    }

    public ScriptException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
