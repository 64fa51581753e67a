using System.Globalization;
using Korvel.Startup;

namespace Korvel.Match;

/// <summary>
/// A field location as the play log names it: "{abbreviation} {yard line}" for the side whose half holds it (as
/// <see cref="FieldManager.GetYardLineStringByFieldLocation"/> writes it). Formats into a line without a string of
/// its own.
/// </summary>
public readonly struct YardLineText : ISpanFormattable
{
    private readonly float fieldLocation;
    private readonly bool numberAlone;

    private YardLineText(float fieldLocation, bool numberAlone)
    {
        this.fieldLocation = fieldLocation;
        this.numberAlone = numberAlone;
    }

    public static YardLineText Named(float fieldLocation) => new(fieldLocation, false);

    /// <summary>The yard line alone outside a match with teams (a lab, a test scene), else named.</summary>
    public static YardLineText InMatch(float fieldLocation) => new(fieldLocation, PersistentData.instance is null);

    public bool TryFormat(Span<char> destination, out int charsWritten, ReadOnlySpan<char> format, IFormatProvider? provider)
    {
        charsWritten = 0;
        int line = FieldManager.GetYardLineByFieldLocation(fieldLocation);
        if (numberAlone) return line.TryFormat(destination, out charsWritten, default, CultureInfo.InvariantCulture);
        string side = FieldManager.YardLineSide(fieldLocation)?.GetAbbreviation() ?? "";
        if (destination.Length < side.Length + 1) return false;
        side.CopyTo(destination);
        destination[side.Length] = ' ';
        if (!line.TryFormat(destination[(side.Length + 1)..], out int digits, default, CultureInfo.InvariantCulture)) return false;
        charsWritten = side.Length + 1 + digits;
        return true;
    }

    public string ToString(string? format, IFormatProvider? provider) => ToString();

    public override string ToString() => numberAlone
        ? FieldManager.GetYardLineByFieldLocation(fieldLocation).ToString(CultureInfo.InvariantCulture)
        : FieldManager.GetYardLineStringByFieldLocation(fieldLocation);
}
