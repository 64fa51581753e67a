namespace Korvel.Saving.Format;

/// <summary>The first byte of a record: the member count, or one of these codes.</summary>
internal static class SaveRecordCodes
{
    public const byte Null = 0xFF;
    public const byte BackReference = 0xFA;

    /// <summary>Counts of 250 and more cannot be written: 250 is the back-reference code.</summary>
    public const int MaxMembers = 249;
}

/// <summary>How a record type is framed in a file.</summary>
internal enum RecordLayout
{
    /// <summary>Null, back-reference or full form with a reference id.</summary>
    Reference,

    /// <summary>Null or members, no reference id.</summary>
    NoReference,

    /// <summary>A structure: members only, never null.</summary>
    Value,
}
