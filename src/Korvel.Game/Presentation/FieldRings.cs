using System.Numerics;
using Korvel.AI;
using Korvel.Engine.Core;
using Korvel.Engine.Rendering;

namespace Korvel.Presentation;

/// <summary>A ring painted on the grass under a player: an outer line and, when wanted, a faint disc inside it.</summary>
public sealed class FieldRing
{
    private const int Segments = 40;

    public readonly GameObject Root;
    private readonly LineRenderer outer;
    private readonly LineRenderer? inner;

    public FieldRing(string name, float radius, float lineWidth, bool withDisc)
    {
        Root = new GameObject(name);
        outer = new GameObject("Outer").AddComponent<LineRenderer>();
        outer.Transform.SetParent(Root.Transform, false);
        outer.Width = lineWidth;
        outer.SetCircle(Vector3.Zero, radius, Segments);
        if (!withDisc) return;
        // A ribbon as wide as the radius, centred halfway in, fills the disc.
        inner = new GameObject("Disc").AddComponent<LineRenderer>();
        inner.Transform.SetParent(Root.Transform, false);
        inner.Width = radius;
        inner.SetCircle(Vector3.Zero, radius * 0.5f, Segments);
    }

    public void SetColors(Color ring, Color disc)
    {
        outer.Color = ring;
        if (inner is not null) inner.Color = disc;
    }

    public bool Visible
    {
        get => Root.ActiveSelf;
        set
        {
            if (Root.ActiveSelf != value) Root.SetActive(value);
        }
    }

    public void PlaceUnder(Vector3 player, float height) => Root.Transform.Position = new Vector3(player.X, height, player.Z);
}

/// <summary>
/// The arc around a controlled player's ring that shows his sprint left: a full 90 fills 0.4 of the circle and it
/// shrinks as he sprints. The arc keeps its number of points, so a new fill reuses the same mesh.
/// </summary>
public sealed class SprintMeter
{
    private const int Points = 25;
    public const float FullSprint = 90f, FullArc = 0.4f;
    public static readonly Color ArcColor = new(1f, 0.84f, 0.2f, 0.95f);

    private readonly GameObject root;
    private readonly LineRenderer arc;
    private readonly float radius;
    private readonly Vector3[] points = new Vector3[Points];

    public SprintMeter(Transform parent, float radius, float width)
    {
        this.radius = radius;
        root = new GameObject("Sprint Meter");
        root.Transform.SetParent(parent, false);
        arc = root.AddComponent<LineRenderer>();
        arc.Width = width;
        arc.Color = ArcColor;
        arc.Loop = false;
        SetFill(0f);
    }

    /// <summary>The share of the circle the arc covers (0 to 0.4).</summary>
    public float FillAmount { get; private set; } = -1f;

    public bool Active
    {
        get => root.ActiveSelf;
        set
        {
            if (root.ActiveSelf != value) root.SetActive(value);
        }
    }

    public static float FillFor(int sprint) => sprint * (1f / FullSprint) * FullArc;

    public void SetFill(float fill)
    {
        fill = Math.Clamp(fill, 0f, 1f);
        if (MathF.Abs(fill - FillAmount) < 1e-4f) return;
        FillAmount = fill;
        arc.Enabled = fill > 0f;
        if (fill <= 0f) return;
        // From the front of the ring (toward the camera) round the player.
        float sweep = MathF.Tau * fill;
        for (int i = 0; i < Points; i++)
        {
            float t = -MathF.PI * 0.5f - sweep * i / (Points - 1);
            points[i] = new Vector3(MathF.Cos(t) * radius, 0f, MathF.Sin(t) * radius);
        }
        arc.SetPositions(points);
    }
}

/// <summary>
/// Rings under every player rated at least the x-factor threshold, set at each play set-up, offense first.
/// The pool grows when more players qualify than it holds.
/// </summary>
public sealed class XFactorIndicatorManager
{
    public static readonly Color RingColor = new(1f, 0.78f, 0.1f, 0.85f);

    public readonly List<FieldRing> indicators = new(22);
    public readonly List<PlayerAI?> assigned = new(22);
    public int indicatorsInUse;

    public void HideAllIndicators()
    {
        foreach (var ring in indicators) ring.Visible = false;
        for (int i = 0; i < assigned.Count; i++) assigned[i] = null;
        indicatorsInUse = 0;
    }

    /// <summary>Every player of the lists at or above the threshold gets the next ring.</summary>
    public void AssignXFactorIndicators(IReadOnlyList<PlayerAI> offense, IReadOnlyList<PlayerAI> defense, int threshold)
    {
        HideAllIndicators();
        Assign(offense, threshold);
        Assign(defense, threshold);
    }

    private void Assign(IReadOnlyList<PlayerAI> players, int threshold)
    {
        foreach (var player in players)
        {
            if (player is null || !player || player.overall < threshold) continue;
            var ring = NextRing();
            assigned[indicatorsInUse - 1] = player;
            ring.Visible = true;
            ring.PlaceUnder(player.Transform.Position, 0.03f);
        }
    }

    /// <summary>Makes the pool at least this large, hidden, so the first play with many rated players does not stall making rings.</summary>
    public void Prepare(int count)
    {
        int inUse = indicatorsInUse;
        indicatorsInUse = indicators.Count;
        while (indicators.Count < count) NextRing();
        indicatorsInUse = inUse;
    }

    /// <summary>The next free ring of the pool, made when the pool is used up.</summary>
    public FieldRing NextRing()
    {
        if (indicatorsInUse == indicators.Count)
        {
            var ring = new FieldRing("X-Factor Ring " + indicators.Count, 0.55f, 0.05f, withDisc: false);
            ring.SetColors(RingColor, RingColor);
            ring.Visible = false;
            indicators.Add(ring);
            assigned.Add(null);
        }
        return indicators[indicatorsInUse++];
    }

    public void PositionRings()
    {
        for (int i = 0; i < indicatorsInUse; i++)
            if (assigned[i] is { } player && player) indicators[i].PlaceUnder(player.Transform.Position, 0.03f);
    }
}
