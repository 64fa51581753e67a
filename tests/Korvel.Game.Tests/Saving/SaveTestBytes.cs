namespace Korvel.Tests.Saving;

/// <summary>Edits of encoded root records whose member lengths and id each take one byte.</summary>
internal static class SaveTestBytes
{
    /// <summary>The record as an older version wrote it: only its first <paramref name="members"/> members.</summary>
    public static byte[] KeepMembers(byte[] record, int members)
    {
        int count = record[0];
        var lengths = record[1..(count + 1)];
        int kept = lengths[..members].Sum(b => b);
        int bodyStart = count + 2;
        return [(byte)members, .. lengths[..members], record[count + 1], .. record[bodyStart..(bodyStart + kept)]];
    }

    /// <summary>Where member <paramref name="index"/> (from 0) starts.</summary>
    public static int MemberOffset(byte[] record, int index)
    {
        int count = record[0];
        return count + 2 + record[1..(index + 1)].Sum(b => b);
    }
}
