/*
 * Pairs the labels of the catching lab's steppers with methods bound to the lab passed in.
 * Building a list calls none of them; LabPanel.Stepper calls one when its button is pressed.
 * Position matters, since CatchingLabScene picks the first label shown by index.
 */
namespace Korvel.Labs;

/// <summary>The catching lab's alignments, routes and coverages by the names its controls show.</summary>
internal static class LabChoices
{
    /// <summary>
    /// Runs from left to right by label, so "&gt;" goes one spot further right, and from WIDE RIGHT
    /// at index 8 it wraps to WIDE LEFT at 0.
    /// </summary>
    public static (string, Action)[] Alignments(CatchingLabManager lab) =>
    [
        ("WIDE LEFT", lab.SetReceiverPosition_WideLeft), ("SLOT LEFT", lab.SetReceiverPosition_SlotLeft),
        ("END LEFT", lab.SetReceiverPosition_EndLeft), ("BACK LEFT", lab.SetReceiverPosition_RBLeft),
        ("CENTRE", lab.SetReceiverPosition_Center), ("BACK RIGHT", lab.SetReceiverPosition_RBRight),
        ("END RIGHT", lab.SetReceiverPosition_EndRight), ("SLOT RIGHT", lab.SetReceiverPosition_SlotRight),
        ("WIDE RIGHT", lab.SetReceiverPosition_WideRight),
    ];

    /// <summary>
    /// Routes of one kind sit together, shortest first, so a step usually changes the depth alone:
    /// POST 5, POST 10, POST 15, then CORNER 5.
    /// </summary>
    public static (string, Action)[] Routes(CatchingLabManager lab) =>
    [
        ("POST 5", lab.SetRoute_Post5), ("POST 10", lab.SetRoute_Post10), ("POST 15", lab.SetRoute_Post15),
        ("CORNER 5", lab.SetRoute_Corner5), ("CORNER 10", lab.SetRoute_Corner10), ("CORNER 15", lab.SetRoute_Corner15),
        ("IN 5", lab.SetRoute_In5), ("IN 10", lab.SetRoute_In10), ("IN 15", lab.SetRoute_In15),
        ("OUT 5", lab.SetRoute_Out5), ("OUT 10", lab.SetRoute_Out10), ("OUT 15", lab.SetRoute_Out15),
        ("HITCH 4", lab.SetRoute_Hitch4), ("HITCH 10", lab.SetRoute_Hitch10), ("COMEBACK 15", lab.SetRoute_Combeback15),
        ("FLY", lab.SetRoute_Fly), ("SLANT", lab.SetRoute_Slant), ("SEAM", lab.SetRoute_Seam), ("FLAT", lab.SetRoute_RBFlat),
    ];

    /// <summary>
    /// Stepping back from MAN at index 0 wraps to DEEP RIGHT at 6.
    /// </summary>
    public static (string, Action)[] Coverages(CatchingLabManager lab) =>
    [
        ("MAN", lab.SetDefenderAssignment_Man), ("UNDER LEFT", lab.SetDefenderAssignment_Mid1),
        ("UNDER MIDDLE", lab.SetDefenderAssignment_Mid2), ("UNDER RIGHT", lab.SetDefenderAssignment_Mid3),
        ("DEEP LEFT", lab.SetDefenderAssignment_Deep1), ("DEEP MIDDLE", lab.SetDefenderAssignment_Deep2),
        ("DEEP RIGHT", lab.SetDefenderAssignment_Deep3),
    ];
}
