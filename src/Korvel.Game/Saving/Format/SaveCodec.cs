namespace Korvel.Saving.Format;

/// <summary>Reads one saved type from a <see cref="SaveReader"/>.</summary>
internal abstract class SaveCodec
{
    /// <summary>The fewest bytes any encoding of the type takes; element counts are checked against it.</summary>
    public abstract int MinimumSize { get; }

    public abstract object? ReadBoxed(SaveReader reader);
}

internal abstract class SaveCodec<T> : SaveCodec
{
    public abstract T Read(SaveReader reader);

    public sealed override object? ReadBoxed(SaveReader reader) => Read(reader);
}
