/*
 * Gives each block-and-release route a property that passes its own name to RouteNamed and returns
 * the result. Nothing is stored by these properties, so the lookup runs again at each read.
 * InitializePlayData runs SetRouteData_BlockAndRelease straight after SetRouteData_Offense and
 * before the formations and plays. The stock play builders do not go through these properties:
 * they find a route by its text name in RoutesByName.
 */
using Korvel.PlayModel;
namespace Korvel.PlayLibrary;

/// <summary>Block-and-release routes: pass-block first, then run the copied route's very points.</summary>
public partial class Plays
{
    /// <summary>
    /// nameof turns the property's own name into the text key, here "FB_IForm_BAR_Hole3Out".
    /// Renaming a property therefore changes the key it asks for, and the compiler cannot check
    /// that against names held as data.
    /// </summary>
    public RouteData FB_IForm_BAR_Hole3Out => RouteNamed(nameof(FB_IForm_BAR_Hole3Out));
    public RouteData FB_IForm_BAR_Hole3In => RouteNamed(nameof(FB_IForm_BAR_Hole3In));
    public RouteData FB_IForm_BAR_Hole4Out => RouteNamed(nameof(FB_IForm_BAR_Hole4Out));
    public RouteData FB_IForm_BAR_Hole4In => RouteNamed(nameof(FB_IForm_BAR_Hole4In));
    public RouteData FB_IForm_BAR_SwingRight => RouteNamed(nameof(FB_IForm_BAR_SwingRight));
    public RouteData FB_IForm_BAR_SwingLeft => RouteNamed(nameof(FB_IForm_BAR_SwingLeft));
    public RouteData RB_Singleback_BAR_FlatRight => RouteNamed(nameof(RB_Singleback_BAR_FlatRight));
    public RouteData RB_Singleback_BAR_FlatLeft => RouteNamed(nameof(RB_Singleback_BAR_FlatLeft));
    public RouteData RB_Singleback_BAR_SwingRight => RouteNamed(nameof(RB_Singleback_BAR_SwingRight));
    public RouteData RB_Singleback_BAR_SwingLeft => RouteNamed(nameof(RB_Singleback_BAR_SwingLeft));
    public RouteData RB_Singleback_BAR_TableRight => RouteNamed(nameof(RB_Singleback_BAR_TableRight));
    public RouteData RB_Singleback_BAR_TableLeft => RouteNamed(nameof(RB_Singleback_BAR_TableLeft));
    public RouteData RB_Singleback_BAR_WheelRight => RouteNamed(nameof(RB_Singleback_BAR_WheelRight));
    public RouteData RB_Singleback_BAR_WheelLeft => RouteNamed(nameof(RB_Singleback_BAR_WheelLeft));
    /// <summary>
    /// The hitch routes cover holes 3 to 6, while the out and in routes below stop at 3 and 4. Code
    /// that asks for a missing one does not compile, but a stock play row naming one fails only
    /// when the play is built.
    /// </summary>
    public RouteData RB_Singleback_BAR_Hole3Hitch => RouteNamed(nameof(RB_Singleback_BAR_Hole3Hitch));
    public RouteData RB_Singleback_BAR_Hole4Hitch => RouteNamed(nameof(RB_Singleback_BAR_Hole4Hitch));
    public RouteData RB_Singleback_BAR_Hole5Hitch => RouteNamed(nameof(RB_Singleback_BAR_Hole5Hitch));
    public RouteData RB_Singleback_BAR_Hole6Hitch => RouteNamed(nameof(RB_Singleback_BAR_Hole6Hitch));
    public RouteData RB_Singleback_BAR_Hole3Out => RouteNamed(nameof(RB_Singleback_BAR_Hole3Out));
    public RouteData RB_Singleback_BAR_Hole4Out => RouteNamed(nameof(RB_Singleback_BAR_Hole4Out));
    public RouteData RB_Singleback_BAR_Hole3In => RouteNamed(nameof(RB_Singleback_BAR_Hole3In));
    public RouteData RB_Singleback_BAR_Hole4In => RouteNamed(nameof(RB_Singleback_BAR_Hole4In));
    /// <summary>
    /// These names carry no Right or Left ending, unlike the singleback ones. RoutesByName compares
    /// names exactly, letter case included, so a row must spell the route as it is spelled here.
    /// </summary>
    public RouteData RB_Shotgun_BAR_Swing => RouteNamed(nameof(RB_Shotgun_BAR_Swing));
    public RouteData RB_Shotgun_BAR_ForwardHitch => RouteNamed(nameof(RB_Shotgun_BAR_ForwardHitch));
    public RouteData RB_Shotgun_BAR_ForwardOut => RouteNamed(nameof(RB_Shotgun_BAR_ForwardOut));
    public RouteData RB_Shotgun_BAR_ForwardIn => RouteNamed(nameof(RB_Shotgun_BAR_ForwardIn));
    public RouteData RB_Shotgun_BAR_TableIn => RouteNamed(nameof(RB_Shotgun_BAR_TableIn));
    public RouteData RB_Shotgun_BAR_TableOut => RouteNamed(nameof(RB_Shotgun_BAR_TableOut));
    public RouteData RB_Shotgun_BAR_Seam => RouteNamed(nameof(RB_Shotgun_BAR_Seam));
    public RouteData RB_Shotgun_BAR_Angle => RouteNamed(nameof(RB_Shotgun_BAR_Angle));
    public RouteData RB_Shotgun_BAR_FlatHitch => RouteNamed(nameof(RB_Shotgun_BAR_FlatHitch));
    public RouteData RB_Shotgun_BAR_Wheel => RouteNamed(nameof(RB_Shotgun_BAR_Wheel));
    public RouteData RB_Shotgun_BAR_Flat => RouteNamed(nameof(RB_Shotgun_BAR_Flat));
    public RouteData RB_Shotgun_BAR_OutsideHitch => RouteNamed(nameof(RB_Shotgun_BAR_OutsideHitch));
    public RouteData TE_BAR_Flat => RouteNamed(nameof(TE_BAR_Flat));
    public RouteData TE_BAR_Seam => RouteNamed(nameof(TE_BAR_Seam));
    public RouteData TE_BAR_Spot => RouteNamed(nameof(TE_BAR_Spot));
    public RouteData TE_BAR_Hitch => RouteNamed(nameof(TE_BAR_Hitch));
    public RouteData TE_BAR_HitchOut => RouteNamed(nameof(TE_BAR_HitchOut));
    public RouteData TE_BAR_Drag => RouteNamed(nameof(TE_BAR_Drag));
    public RouteData TE_BAR_FlatFly => RouteNamed(nameof(TE_BAR_FlatFly));
    public RouteData TE_BAR_AngledHighPostHeavy => RouteNamed(nameof(TE_BAR_AngledHighPostHeavy));
}
