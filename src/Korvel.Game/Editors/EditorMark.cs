namespace Korvel.Editors;

/// <summary>The three rings of the play editor's diagram.</summary>
public enum EditorMark
{
    EditingPlayer,
    HandoffTarget,
    PrimaryReceiver,
}
