using Korvel.PlayModel;
namespace Korvel.PlayLibrary;

/// <summary>Block-and-release routes: pass-block first, then run the copied route's very points.</summary>
public partial class Plays
{
    public RouteData FB_IForm_BAR_Hole3Out { get; private set; } = null!;
    public RouteData FB_IForm_BAR_Hole3In { get; private set; } = null!;
    public RouteData FB_IForm_BAR_Hole4Out { get; private set; } = null!;
    public RouteData FB_IForm_BAR_Hole4In { get; private set; } = null!;
    public RouteData FB_IForm_BAR_SwingRight { get; private set; } = null!;
    public RouteData FB_IForm_BAR_SwingLeft { get; private set; } = null!;
    public RouteData RB_Singleback_BAR_FlatRight { get; private set; } = null!;
    public RouteData RB_Singleback_BAR_FlatLeft { get; private set; } = null!;
    public RouteData RB_Singleback_BAR_SwingRight { get; private set; } = null!;
    public RouteData RB_Singleback_BAR_SwingLeft { get; private set; } = null!;
    public RouteData RB_Singleback_BAR_TableRight { get; private set; } = null!;
    public RouteData RB_Singleback_BAR_TableLeft { get; private set; } = null!;
    public RouteData RB_Singleback_BAR_WheelRight { get; private set; } = null!;
    public RouteData RB_Singleback_BAR_WheelLeft { get; private set; } = null!;
    public RouteData RB_Singleback_BAR_Hole3Hitch { get; private set; } = null!;
    public RouteData RB_Singleback_BAR_Hole4Hitch { get; private set; } = null!;
    public RouteData RB_Singleback_BAR_Hole5Hitch { get; private set; } = null!;
    public RouteData RB_Singleback_BAR_Hole6Hitch { get; private set; } = null!;
    public RouteData RB_Singleback_BAR_Hole3Out { get; private set; } = null!;
    public RouteData RB_Singleback_BAR_Hole4Out { get; private set; } = null!;
    public RouteData RB_Singleback_BAR_Hole3In { get; private set; } = null!;
    public RouteData RB_Singleback_BAR_Hole4In { get; private set; } = null!;
    public RouteData RB_Shotgun_BAR_Swing { get; private set; } = null!;
    public RouteData RB_Shotgun_BAR_ForwardHitch { get; private set; } = null!;
    public RouteData RB_Shotgun_BAR_ForwardOut { get; private set; } = null!;
    public RouteData RB_Shotgun_BAR_ForwardIn { get; private set; } = null!;
    public RouteData RB_Shotgun_BAR_TableIn { get; private set; } = null!;
    public RouteData RB_Shotgun_BAR_TableOut { get; private set; } = null!;
    public RouteData RB_Shotgun_BAR_Seam { get; private set; } = null!;
    public RouteData RB_Shotgun_BAR_Angle { get; private set; } = null!;
    public RouteData RB_Shotgun_BAR_FlatHitch { get; private set; } = null!;
    public RouteData RB_Shotgun_BAR_Wheel { get; private set; } = null!;
    public RouteData RB_Shotgun_BAR_Flat { get; private set; } = null!;
    public RouteData RB_Shotgun_BAR_OutsideHitch { get; private set; } = null!;
    public RouteData TE_BAR_Flat { get; private set; } = null!;
    public RouteData TE_BAR_Seam { get; private set; } = null!;
    public RouteData TE_BAR_Spot { get; private set; } = null!;
    public RouteData TE_BAR_Hitch { get; private set; } = null!;
    public RouteData TE_BAR_HitchOut { get; private set; } = null!;
    public RouteData TE_BAR_Drag { get; private set; } = null!;
    public RouteData TE_BAR_FlatFly { get; private set; } = null!;
    public RouteData TE_BAR_AngledHighPostHeavy { get; private set; } = null!;

    private void SetRouteData_BlockAndRelease()
    {
        FB_IForm_BAR_Hole3Out = new(1000, "Hole 3 Out", FB_IForm_Hole3Out);
        FB_IForm_BAR_Hole3In = new(1001, "Hole 3 In", FB_IForm_Hole3In);
        FB_IForm_BAR_Hole4Out = new(1002, "Hole 4 Out", FB_IForm_Hole4Out);
        FB_IForm_BAR_Hole4In = new(1003, "Hole 4 In", FB_IForm_Hole4In);
        FB_IForm_BAR_SwingRight = new(1004, "Swing Right", FB_IForm_SwingRight);
        FB_IForm_BAR_SwingLeft = new(1005, "Swing Left", FB_IForm_SwingLeft);
        RB_Singleback_BAR_FlatRight = new(1020, "Flat Right", RB_Singleback_FlatRight);
        RB_Singleback_BAR_FlatLeft = new(1021, "Flat Left", RB_Singleback_FlatLeft);
        RB_Singleback_BAR_SwingRight = new(1022, "Swing Right", RB_Singleback_SwingRight);
        RB_Singleback_BAR_SwingLeft = new(1023, "Swing Left", RB_Singleback_SwingLeft);
        RB_Singleback_BAR_TableRight = new(1024, "Table Right", RB_Singleback_TableRight);
        RB_Singleback_BAR_TableLeft = new(1025, "Table Left", RB_Singleback_TableLeft);
        RB_Singleback_BAR_WheelRight = new(1026, "Wheel Right", RB_Singleback_WheelRight);
        RB_Singleback_BAR_WheelLeft = new(1027, "Wheel Left", RB_Singleback_WheelLeft);
        RB_Singleback_BAR_Hole3Hitch = new(1028, "Hole 3 Hitch", RB_Singleback_Hole3Hitch);
        RB_Singleback_BAR_Hole4Hitch = new(1029, "Hole 4 Hitch", RB_Singleback_Hole4Hitch);
        RB_Singleback_BAR_Hole5Hitch = new(1030, "Hole 5 Hitch", RB_Singleback_Hole5Hitch);
        RB_Singleback_BAR_Hole6Hitch = new(1031, "Hole 6 Hitch", RB_Singleback_Hole6Hitch);
        RB_Singleback_BAR_Hole3Out = new(1032, "Hole 3 Out", RB_Singleback_Hole3Out);
        RB_Singleback_BAR_Hole4Out = new(1033, "Hole 4 Out", RB_Singleback_Hole4Out);
        RB_Singleback_BAR_Hole3In = new(1034, "Hole 3 In", RB_Singleback_Hole3In);
        RB_Singleback_BAR_Hole4In = new(1035, "Hole 4 In", RB_Singleback_Hole4In);
        RB_Shotgun_BAR_Swing = new(1050, "Swing", RB_Shotgun_Swing);
        RB_Shotgun_BAR_ForwardHitch = new(1051, "Forward Hitch", RB_Shotgun_ForwardHitch);
        RB_Shotgun_BAR_ForwardOut = new(1052, "Forward Out", RB_Shotgun_ForwardOut);
        RB_Shotgun_BAR_ForwardIn = new(1053, "Forward In", RB_Shotgun_ForwardIn);
        RB_Shotgun_BAR_TableIn = new(1054, "Table In", RB_Shotgun_TableIn);
        RB_Shotgun_BAR_TableOut = new(1055, "Table Out", RB_Shotgun_TableOut);
        RB_Shotgun_BAR_Seam = new(1056, "Seam", RB_Shotgun_Seam);
        RB_Shotgun_BAR_Angle = new(1057, "Angle", RB_Shotgun_Angle);
        RB_Shotgun_BAR_FlatHitch = new(1058, "Flat Hitch", RB_Shotgun_FlatHitch);
        RB_Shotgun_BAR_Wheel = new(1059, "Wheel", RB_Shotgun_Wheel);
        RB_Shotgun_BAR_Flat = new(1060, "Flat", RB_Shotgun_Flat);
        RB_Shotgun_BAR_OutsideHitch = new(1061, "Outside Hitch", RB_Shotgun_OutsideHitch);
        TE_BAR_Flat = new(1080, "Flat", Rec_QuickFlat);
        TE_BAR_Seam = new(1081, "Seam", Rec_Seam);
        TE_BAR_Spot = new(1082, "Spot", Rec_Spot);
        TE_BAR_Hitch = new(1083, "Hitch", Rec_Hitch5);
        TE_BAR_HitchOut = new(1084, "Hitch Out", Rec_HitchOut5);
        TE_BAR_Drag = new(1085, "Drag", Rec_DragFromSlot);
        TE_BAR_FlatFly = new(1086, "Flat Fly", Rec_FlatFly);
        TE_BAR_AngledHighPostHeavy = new(1087, "Angled High Heavy Post", Rec_AngledHighPostHeavy);
    }
}
