namespace Korvel.Plays;

/// <summary>Display words of enumeration members: underscores become blanks, all upper case.</summary>
internal static class EnumText
{
    public static string ToDisplay<T>(T value) where T : struct, Enum =>
        value.ToString().Replace('_', ' ').ToUpperInvariant();
}
