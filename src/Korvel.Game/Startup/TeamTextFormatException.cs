namespace Korvel.Startup;

/// <summary>A team text that the readers refuse as a whole (a repeated key, a bad number, a bad returner line).</summary>
public sealed class TeamTextFormatException : FormatException
{
    public TeamTextFormatException(string message, int lineIndex) : base(message + " (line " + (lineIndex + 1) + ")") => LineIndex = lineIndex;

    /// <summary>0-based index of the offending line in its text.</summary>
    public int LineIndex { get; }
}
