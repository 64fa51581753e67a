namespace Korvel.Saving.Format;

/// <summary>Thrown when the bytes of a save file do not decode; the whole read is abandoned.</summary>
public sealed class SaveFormatException : Exception
{
    public SaveFormatException(string message) : base(message)
    {
    }
}
