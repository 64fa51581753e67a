namespace Korvel.Saving.Format;

/// <summary>
/// Marks a record's static reader of an earlier layout whose slots held other members:
/// <c>static bool Name(SaveReader reader, object record, ReadOnlySpan&lt;int&gt; lengths)</c>. It is asked first with the
/// file's member lengths; when it returns true it has read the members and the current layout is not used.
/// </summary>
[AttributeUsage(AttributeTargets.Method, Inherited = false)]
internal sealed class SaveEarlierLayoutAttribute : Attribute { }

internal delegate bool EarlierLayoutReader(SaveReader reader, object record, ReadOnlySpan<int> lengths);
