/*
 * Pairs each scalar type with a fixed MinimumSize and a Read that makes one SaveReader call, so
 * the byte layout is left to the reader. The codecs hold no state, and only EnumCodec does work of
 * its own, turning the integer it read into the enumeration type.
 */
using System.Runtime.CompilerServices;

namespace Korvel.Saving.Format;

internal sealed class BoolCodec : SaveCodec<bool>
{
    public override int MinimumSize => 1;

    public override bool Read(SaveReader reader) => reader.ReadBool();
}

internal sealed class Int32Codec : SaveCodec<int>
{
    public override int MinimumSize => 4;

    public override int Read(SaveReader reader) => reader.ReadInt32();
}

internal sealed class Int64Codec : SaveCodec<long>
{
    public override int MinimumSize => 8;

    public override long Read(SaveReader reader) => reader.ReadInt64();
}

internal sealed class SingleCodec : SaveCodec<float>
{
    public override int MinimumSize => 4;

    public override float Read(SaveReader reader) => reader.ReadSingle();
}

internal sealed class DateTimeCodec : SaveCodec<DateTime>
{
    public override int MinimumSize => 8;

    public override DateTime Read(SaveReader reader) => reader.ReadDateTime();
}

internal sealed class StringCodec : SaveCodec<string?>
{
    public override int MinimumSize => 4;

    public override string? Read(SaveReader reader) => reader.ReadString();
}

/// <summary>Every saved enumeration is 32-bit; values outside the named members are kept as they are.</summary>
internal sealed class EnumCodec<TEnum> : SaveCodec<TEnum> where TEnum : struct, Enum
{
    public override int MinimumSize => 4;

    public override TEnum Read(SaveReader reader)
    {
        int value = reader.ReadInt32();
        // Reinterprets the int's bytes without a range check, so 99 survives even where no member
        // has that value. This needs an enumeration of 32-bit underlying type, because Unsafe.As
        // does not compare sizes.
        return Unsafe.As<int, TEnum>(ref value);
    }
}
