/*
 * Splits the bytes of a saved record into its members and joins them again, so that a test can
 * change single members without knowing the whole layout. Parse reads the frame, the With methods
 * or direct edits change the members, and Write works out the count and lengths afresh from what
 * is there.
 */
namespace Korvel.Tests.PlayModel;

/// <summary>
/// A saved record's frame taken apart (member count, member lengths, reference id, member bytes) so tests can
/// write the shorter, longer and zero-length forms that older or newer versions of the game produce.
/// </summary>
internal sealed class SavedFrame
{
    public List<byte[]> Members = new();
    public int ReferenceId;
    public byte[] Trailer = Array.Empty<byte>();

    /// <summary>
    /// The lengths of all members come before the reference id and the member bytes, so they are
    /// read first. Bytes left after the last member are kept as the trailer.
    /// </summary>
    public static SavedFrame Parse(byte[] bytes)
    {
        int at = 0;
        int count = bytes[at++];
        var lengths = new int[count];
        for (int i = 0; i < count; i++) lengths[i] = ReadVarint(bytes, ref at);
        var frame = new SavedFrame { ReferenceId = ReadVarint(bytes, ref at) };
        for (int i = 0; i < count; i++)
        {
            frame.Members.Add(bytes[at..(at + lengths[i])]);
            at += lengths[i];
        }
        frame.Trailer = bytes[at..];
        return frame;
    }

    public byte[] Write()
    {
        var output = new List<byte> { (byte)Members.Count };
        foreach (var member in Members) WriteVarint(output, member.Length);
        WriteVarint(output, ReferenceId);
        foreach (var member in Members) output.AddRange(member);
        output.AddRange(Trailer);
        return output.ToArray();
    }

    /// <summary>
    /// Changes this frame and returns it for chaining; no copy is made.
    /// </summary>
    public SavedFrame WithoutLastMember()
    {
        Members.RemoveAt(Members.Count - 1);
        return this;
    }

    public SavedFrame WithExtraMember(params byte[] bytes)
    {
        Members.Add(bytes);
        return this;
    }

    /// <summary>
    /// Keeps the member's place in the count but gives it length 0, unlike removing it.
    /// </summary>
    public SavedFrame WithEmptyMember(int index)
    {
        Members[index] = Array.Empty<byte>();
        return this;
    }

    /// <summary>
    /// A first byte from -120 to 127 is the value itself. Lower codes give the type of the number
    /// that follows, and the position moves past it by 1, 2 or 4 bytes.
    /// </summary>
    private static int ReadVarint(byte[] bytes, ref int at)
    {
        sbyte code = unchecked((sbyte)bytes[at++]);
        if (code >= -120) return code;
        int value = code switch
        {
            -121 => bytes[at],
            -122 => unchecked((sbyte)bytes[at]),
            -123 => BitConverter.ToUInt16(bytes, at),
            -124 => BitConverter.ToInt16(bytes, at),
            -125 => checked((int)BitConverter.ToUInt32(bytes, at)),
            -126 => BitConverter.ToInt32(bytes, at),
            _ => throw new NotSupportedException($"varint code {code}"),
        };
        at += code switch { -121 or -122 => 1, -123 or -124 => 2, _ => 4 };
        return value;
    }

    /// <summary>
    /// Uses the shortest of three forms: 100 is one byte, while 300 is the code -124 followed by
    /// the two bytes 2C 01 on a little-endian machine.
    /// </summary>
    private static void WriteVarint(List<byte> output, int value)
    {
        if (value is >= -120 and <= 127) { output.Add(unchecked((byte)(sbyte)value)); return; }
        if (value is >= short.MinValue and <= short.MaxValue)
        {
            output.Add(unchecked((byte)(sbyte)-124));
            output.AddRange(BitConverter.GetBytes((short)value));
            return;
        }
        output.Add(unchecked((byte)(sbyte)-126));
        output.AddRange(BitConverter.GetBytes(value));
    }
}
