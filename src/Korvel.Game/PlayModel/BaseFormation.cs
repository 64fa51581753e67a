namespace Korvel.PlayModel;

/// <summary>The formation family; the member names are also its display words.</summary>
public enum BaseFormation
{
    None = 0,
    I_Form = 1,
    Single_Back = 2,
    Shotgun = 3,
    Pistol = 4,
    Hail_Mary = 5,
    Strong_I = 6,
    Weak_I = 7,
    Wildcat = 8,
    Clock_Control = 9,
    Special_Teams = 10,
    Kickoff = 11,
    Kick_Return = 12,
    Goal_Line = 13,
    Four_Four = 14,
    Four_Three = 15,
    Three_Four = 16,
    Nickel = 17,
    Dime = 18,
}
