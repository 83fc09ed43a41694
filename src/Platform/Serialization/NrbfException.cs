namespace Platform.Serialization;

/// <summary>An NRBF stream could not be written or read (a value of an unsupported kind, damaged data, a type not allowed).</summary>
public sealed class NrbfException : Exception
{
    public NrbfException(string message)
        : base(message)
    {
    }

    public NrbfException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
