namespace Korvel.Startup;

/// <summary>A numbered run of clips under one path: path/1 to path/count (an announcer line's variants, say).</summary>
public readonly record struct AudioClipGroup(string path, int count);
