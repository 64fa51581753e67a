using System.Globalization;
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Startup;

namespace Korvel.Match;

/// <summary>
/// The kick meter of a user's kick: a power bar that sweeps 0 to 1 every second, the height and aim of the kick from
/// the left stick, and the wind as the offense sees it. The snap freezes it; the kick reads it.
/// </summary>
public sealed class KickMeterManager : Behaviour
{
    public static KickMeterManager? instance => MatchSession.Running?.kickMeter;

    /// <summary>The match this manager belongs to: the one running when it was made.</summary>
    private readonly MatchSession session = MatchSession.ForBuilding();

    public const float kickAngleMin = 20f, kickAngleMax = 60f;
    public const float kickAimMin = -20f, kickAimMax = 20f;
    public const float StartAngle = 50f;
    private const int StepsPerSweep = 50;

    public float kickAngle = StartAngle;
    public float kickAim;

    /// <summary>How far a full sideways stick turns the aim each step: a steady kicker's arrow moves a degree, a wild one's more.</summary>
    public float aimSpeed = 1f;
    public bool isFrozen;

    // Counted in whole steps so fifty steps of 0.02 make exactly a full bar.
    private int fillSteps;

    /// <summary>The power bar, 0 to 1; it carries over from one kick to the next.</summary>
    public float fillAmount => fillSteps / (float)StepsPerSweep;

    public bool visible;

    public string windDirectionText = "0 MPH";

    /// <summary>The wind arrow's turn in the window, degrees.</summary>
    public float windArrowAngle;

    /// <summary>A user's left stick, -1 to 1 on each axis (true: player one).</summary>
    public Func<bool, Vector2>? LeftStick { get; set; }

    protected override void Awake()
    {
        if (Singleton.Claim(this, ref session.kickMeter, persistent: false)) Init();
    }

    protected override void OnDestroy() => Singleton.Release(this, ref session.kickMeter);

    public void Init()
    {
        kickAngle = StartAngle;
        isFrozen = false;
        visible = false;
    }

    public void ShowWindow()
    {
        isFrozen = false;
        SetWind();
        kickAngle = StartAngle;
        kickAim = 0f;
        visible = true;
    }

    public void HideWindow() => visible = false;

    public bool IsVisible() => visible;

    public void FreezeMeter() => isFrozen = true;

    public void UnfreezeMeter() => isFrozen = false;

    protected override void FixedUpdate() => Step();

    /// <summary>One physics step of a shown, running meter.</summary>
    public void Step()
    {
        if (!visible || isFrozen) return;
        UpdateKickAngle();
        if (fillSteps >= StepsPerSweep) fillSteps = 0;
        fillSteps++;
    }

    public void UpdateKickAngle()
    {
        var stick = LeftStick?.Invoke(session.Match is null || session.View.IsPlayerOneOnOffense) ?? Vector2.Zero;
        MoveKickArrow_UpDown(stick.Y);
        MoveKickArrow_LeftRight(stick.X * aimSpeed);
    }

    /// <summary>The kicker's accuracy sets the aim speed: 1 at 100, one more for every 10 points below.</summary>
    public void SetAimSpeed(int accuracy) => aimSpeed = (100 - accuracy) * 0.1f + 1f;

    public void MoveKickArrow_UpDown(float amount) => kickAngle = Math.Clamp(kickAngle + amount, kickAngleMin, kickAngleMax);

    public void MoveKickArrow_LeftRight(float amount) => kickAim = Math.Clamp(kickAim - amount, kickAimMin, kickAimMax);

    public float GetKickPower() => fillSteps * (100f / StepsPerSweep);

    public float GetKickHeightAngle() => kickAngle;

    /// <summary>-1 (aimed fully one way) to 1; an aim of +20 reads -1.</summary>
    public float GetKickDirection() => -kickAim / kickAimMax;

    public Vector3 GetKickArrowOffset()
    {
        if (session.View.IsFG) return FieldManager.FlipVectorByFieldDirection(new Vector3(0.11f, 0.15f, -3f));
        if (session.View.IsPunt || session.View.IsKickoff) return FieldManager.FlipVectorByFieldDirection(new Vector3(0f, 0.15f, -5f));
        return Vector3.Zero;
    }

    /// <summary>The wind speed (twice the world speed, halves to even) and its direction as the offense sees it.</summary>
    public void SetWind()
    {
        var wind = session.Match?.windSpeed ?? Vector3.Zero;
        int speed = (int)MathF.Round(new Vector2(wind.X, wind.Z).Length() * 2f, MidpointRounding.ToEven);
        windDirectionText = speed.ToString(CultureInfo.InvariantCulture) + " MPH";
        float dir = session.Match is null ? 1f : session.View.OffensiveFieldDirection;
        windArrowAngle = PersistentData.windType == 0 ? 0f : AngleBetweenVector2(new Vector2(0f, 1f), new Vector2(wind.X * dir, wind.Z * dir));
    }

    public static float AngleBetweenVector2(Vector2 vec1, Vector2 vec2)
    {
        float lengths = vec1.Length() * vec2.Length();
        if (lengths < 1e-15f) return 0f;
        float angle = MathF.Acos(Math.Clamp(Vector2.Dot(vec1, vec2) / lengths, -1f, 1f)) * 57.29578f;
        return vec1.X * vec2.Y - vec1.Y * vec2.X < 0f ? -angle : angle;
    }
}
