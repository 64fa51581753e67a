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
