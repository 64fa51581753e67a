namespace Korvel;

/// <summary>
/// Marks a static that the reset between runs leaves alone on purpose: a cache of data that never changes once
/// built (library tables, meshes, fonts, codecs), or a reference that reads as gone by itself. Every other static
/// that can change is put back by a <c>ResetStatics</c> method of its type (see <see cref="Startup.GameStatics"/>).
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Event, Inherited = false)]
public sealed class StaticCacheAttribute(string why) : Attribute
{
    public string Why { get; } = why;
}
