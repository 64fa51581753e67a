using System.Globalization;

namespace Korvel;

/// <summary>Base of the framework's plain objects: a running identity that is never reused.</summary>
public abstract class FrameworkObject
{
    [StaticCache("ids only have to be unique; counting on keeps them so")]
    private static ulong nextInstanceID;

    protected FrameworkObject() => InstanceID = ++nextInstanceID;

    public ulong InstanceID { get; }

    public override bool Equals(object? obj) => obj is FrameworkObject other && other.InstanceID == InstanceID;

    public override int GetHashCode() => InstanceID.GetHashCode();

    /// <summary>The class name and the identity with at least two digits: "PackedCharacterData (07)".</summary>
    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "{0} ({1:00})", GetType().Name, InstanceID);
}
