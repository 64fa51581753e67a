using Korvel.Match;

namespace Korvel.Audio;

/// <summary>What the crowd does at a catch, an interception, a deflection or a drop.</summary>
public readonly record struct CrowdAnswer(float Raise, bool Cheer, bool Disappointed, bool CheerIfBallStaysLoose)
{
    public static readonly CrowdAnswer None = default;
}

/// <summary>
/// The home crowd's answers to the ball's touches of a play, from the play's events: it lifts for its team's catches
/// (and cheers a big one), cheers its interceptions and groans at the visitors', cheers a deflection by its defence
/// once the ball stays loose, and groans when its own receiver drops the ball.
/// </summary>
public static class CrowdAnswers
{
    /// <summary>A catch this far from the line of scrimmage or more is a big one.</summary>
    public const float BigCatchYards = 15f;

    public const float CatchRise = 0.5f, BigCatchRise = 0.8f, InterceptionRise = 1f, DeflectionRise = 0.5f;

    /// <summary>While a pass is in the air the target rises this much every third play step.</summary>
    public const float PassInAirRise = 0.025f;

    /// <summary>Seconds after a deflection before the crowd knows the ball fell loose.</summary>
    public const float CatchValidationSeconds = 1f;

    /// <param name="homeIsPlayerOne">Player one's team plays at home.</param>
    /// <param name="field">The lines taken at the snap.</param>
    public static CrowdAnswer To(in PlayEvent e, bool homeIsPlayerOne, SnapField field)
    {
        bool home = e.OnPlayerOneTeam == homeIsPlayerOne;
        switch (e.Kind)
        {
            case PlayEventKind.Catch:
                if (!home) return CrowdAnswer.None;
                bool beyondLineToGain = (e.Z - field.FirstDownLine) * field.Direction > 0f;
                bool farFromSpot = MathF.Abs(e.Z - field.LineOfScrimmage) > BigCatchYards * FieldManager.ONE_YARD;
                return beyondLineToGain || farFromSpot ? new CrowdAnswer(CatchRise + BigCatchRise, true, false, false) : new CrowdAnswer(CatchRise, false, false, false);
            case PlayEventKind.Interception:
                return home ? new CrowdAnswer(InterceptionRise, true, false, false) : new CrowdAnswer(0f, false, true, false);
            case PlayEventKind.Deflection:
                return home ? new CrowdAnswer(0f, false, false, true) : CrowdAnswer.None;
            case PlayEventKind.Drop:
                return home ? new CrowdAnswer(0f, false, true, false) : CrowdAnswer.None;
            default:
                return CrowdAnswer.None;
        }
    }

    /// <summary>The target's rise on this play step while a pass is in the air.</summary>
    public static float PassInAir(int playStep) => playStep % 3 == 0 ? PassInAirRise : 0f;
}
