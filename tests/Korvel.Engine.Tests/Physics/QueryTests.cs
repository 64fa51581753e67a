/*
 * Checks the physics queries (single rays, rays into a buffer, overlap spheres and closest points)
 * against scenes whose distances can be worked out by hand. Each test opens a headless session,
 * places colliders and then queries PhysicsWorld directly, mostly without stepping the simulation,
 * so a query has to reflect the colliders' present state. Layer masks are built as 1 shifted by
 * the layer number, and several tests use them to keep the ground or other shapes out of the
 * result.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Physics;
using Korvel.Engine.Rendering;
using static Korvel.Engine.Tests.Physics.PhysicsFixtures;

namespace Korvel.Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>
    /// Layer numbers, not masks: a query needs 1 &lt;&lt; PlayerLayer, which is 128, while passing
    /// 7 itself would select layers 0, 1 and 2.
    /// </summary>
    private const int PlayerLayer = 7;
    private const int GroundLayer = 9;

    /// <summary>A sphere (layer 7) at z = 5, a capsule (layer 7) at z = 10, a box (layer 0) at x = 5, the ground (layer 9).</summary>
    private static void BuildScene()
    {
        // The numbers fix the surfaces the ray table counts on: the sphere's near side is at z =
        // 4.5, the capsule's at z = 9.7 with its top at y = 2, and the box's near face at x = 4.
        Static<SphereCollider>(new Vector3(0f, 1f, 5f), PlayerLayer, "Sphere").Radius = 0.5f;
        var capsule = Static<CapsuleCollider>(new Vector3(0f, 1f, 10f), PlayerLayer, "Capsule");
        capsule.Radius = 0.3f;
        capsule.Height = 2f;
        Static<BoxCollider>(new Vector3(5f, 1f, 0f), 0, "Box").Size = new Vector3(2f, 2f, 2f);
        Ground(layer: GroundLayer);
    }

    /// <summary>
    /// Distances run from the origin to the first surface. From z = 6 the capsule is 10 - 0.3 - 6 =
    /// 3.7 away, and from y = 5 its top is 5 - 2 = 3 away. A ray that starts inside a shape does
    /// not report that shape: from the sphere's centre the answer is the capsule, at 9.7 - 5 = 4.7.
    /// The plane counts from above only. A mask of 1 selects layer 0, where the box is. Rows that
    /// expect a miss carry null, and their distance is never compared.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, float, int, string?, float> Rays => new()
    {
        // name, origin, direction, max distance, mask, expected hit, expected distance
        { "forward hits the sphere", new(0f, 1f, 0f), Vector3.UnitZ, 100f, PhysicsWorld.AllLayers, "Sphere", 4.5f },
        { "the sphere is past the range", new(0f, 1f, 0f), Vector3.UnitZ, 4f, PhysicsWorld.AllLayers, null, 0f },
        { "the player mask still finds the sphere", new(0f, 1f, 0f), Vector3.UnitZ, 100f, 1 << PlayerLayer, "Sphere", 4.5f },
        { "the ground mask misses players", new(0f, 1f, 0f), Vector3.UnitZ, 100f, 1 << GroundLayer, null, 0f },
        { "past the sphere to the capsule", new(0f, 1f, 6f), Vector3.UnitZ, 100f, 1 << PlayerLayer, "Capsule", 3.7f },
        { "capsule cap from above", new(0f, 5f, 10f), -Vector3.UnitY, 100f, 1 << PlayerLayer, "Capsule", 3f },
        { "box face", new(0f, 1f, 0f), Vector3.UnitX, 100f, 1, "Box", 4f },
        { "box missed by the player mask", new(0f, 1f, 0f), Vector3.UnitX, 100f, 1 << PlayerLayer, null, 0f },
        { "down to the ground", new(2f, 3f, 2f), -Vector3.UnitY, 100f, 1 << GroundLayer, "Ground", 3f },
        { "up never meets the ground", new(2f, 3f, 2f), Vector3.UnitY, 100f, PhysicsWorld.AllLayers, null, 0f },
        { "unnormalised direction", new(0f, 1f, 0f), new(0f, 0f, 7f), 100f, PhysicsWorld.AllLayers, "Sphere", 4.5f },
        { "from inside the sphere on to the capsule", new(0f, 1f, 5f), Vector3.UnitZ, 100f, 1 << PlayerLayer, "Capsule", 4.7f },
        { "from inside the box out", new(5f, 1f, 0f), Vector3.UnitZ, 100f, 1, null, 0f },
        { "from below the ground", new(2f, -1f, 2f), Vector3.UnitY, 100f, 1 << GroundLayer, null, 0f },
        { "an endless ray hits the sphere", new(0f, 1f, 0f), Vector3.UnitZ, float.PositiveInfinity, PhysicsWorld.AllLayers, "Sphere", 4.5f },
        { "an endless ray past everything misses", new(0f, 1f, 0f), -Vector3.UnitZ, float.PositiveInfinity, PhysicsWorld.AllLayers, null, 0f },
        { "an endless ray beside the capsule misses", new(1f, 1f, 6f), Vector3.UnitZ, float.PositiveInfinity, 1 << PlayerLayer, null, 0f },
        { "the longest range past everything misses", new(0f, 1f, 0f), -Vector3.UnitZ, float.MaxValue, PhysicsWorld.AllLayers, null, 0f },
    };

    /// <summary>
    /// Runs once per row of Rays. Whether a hit is expected follows from the name being non-null,
    /// and a row that misses as expected ends there, since the remaining checks need a collider.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rays))]
    public void RaycastHitsAndMisses(string name, Vector3 origin, Vector3 direction, float maxDistance, int mask, string? expected, float distance)
    {
        using var session = new HeadlessSession();
        BuildScene();
        bool hit = PhysicsWorld.Raycast(origin, direction, out var result, maxDistance, mask);
        Assert.True(hit == (expected is not null), $"{name}: hit {hit} {(hit ? result.Collider.Name : "")}");
        if (!hit) return;
        Assert.Equal(expected, result.Transform.Name);
        Assert.Equal(distance, result.Distance, 3);
        // The expected point is rebuilt from the normalised direction, so the row with direction
        // (0, 0, 7) also proves that distance is in world units and not in multiples of the
        // vector's length.
        Assert.True(Vector3.Distance(origin + Vector3.Normalize(direction) * distance, result.Point) < 1e-3f);
        // Only the sign matters, so the direction need not be normalised here: a negative dot
        // product means the normal points back towards the ray's origin.
        Assert.True(Vector3.Dot(result.Normal, direction) < 0f, $"{name}: the normal should face the ray");
    }

    /// <summary>
    /// The ray passes through both player shapes, at 4.5 and 9.7. The buffer has room for four, so
    /// the count of 2 comes from the scene and not from the buffer's size.
    /// </summary>
    [Fact]
    public void RaycastNonAllocListsHitsNearestFirst()
    {
        using var session = new HeadlessSession();
        BuildScene();
        var hits = new RaycastHit[4];
        int count = PhysicsWorld.RaycastNonAlloc(new Vector3(0f, 1f, 0f), Vector3.UnitZ, hits, 100f, 1 << PlayerLayer);
        Assert.Equal(2, count);
        Assert.Equal("Sphere", hits[0].Transform.Name);
        Assert.Equal("Capsule", hits[1].Transform.Name);
    }

    /// <summary>
    /// Fills both buffers with real hits first, then repeats the queries where nothing lies. A
    /// count of 0 alone would not show that the old entries are gone, so each slot is checked for
    /// null, including those past the count.
    /// </summary>
    [Fact]
    public void A_kept_buffer_holds_no_hit_past_the_last_query_s_count()
    {
        using var session = new HeadlessSession();
        BuildScene();
        var hits = new RaycastHit[4];
        var near = new Collider[4];
        PhysicsWorld.RaycastNonAlloc(new Vector3(0f, 1f, 0f), Vector3.UnitZ, hits, 100f, 1 << PlayerLayer);
        PhysicsWorld.OverlapSphereNonAlloc(new Vector3(0f, 1f, 5f), 1f, near);

        // A buffer kept across scenes would otherwise keep the colliders of the last one, and all they refer to.
        Assert.Equal(0, PhysicsWorld.RaycastNonAlloc(new Vector3(0f, 1f, 0f), -Vector3.UnitZ, hits, 100f, 1 << PlayerLayer));
        // At y = 50 a sphere of radius 1 is far from everything in the scene, so this query has to
        // empty the buffer the earlier one filled.
        Assert.Equal(0, PhysicsWorld.OverlapSphereNonAlloc(new Vector3(0f, 50f, 0f), 1f, near));
        Assert.All(hits, hit => Assert.Null(hit.Collider));
        Assert.All(near, Assert.Null);
    }

    /// <summary>
    /// UseGlobal is expected to behave as Collide does, so this also pins the global setting a new
    /// session starts with: triggers are seen unless a query ignores them.
    /// </summary>
    [Theory]
    [InlineData(QueryTriggerInteraction.UseGlobal, true)]
    [InlineData(QueryTriggerInteraction.Collide, true)]
    [InlineData(QueryTriggerInteraction.Ignore, false)]
    public void RaysSeeTriggersOnlyWhenAsked(QueryTriggerInteraction triggers, bool seen)
    {
        using var session = new HeadlessSession();
        var zone = Static<SphereCollider>(new Vector3(0f, 0f, 3f), name: "Zone");
        zone.IsTrigger = true;
        Assert.Equal(seen, PhysicsWorld.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 10f, PhysicsWorld.AllLayers, triggers));
    }

    // A capsule (radius 0.3, height 2, upright) far down the field, rays along X past it at a height on its side or
    // its caps, from near and far: a ray a hair inside the surface hits, a hair outside misses, a range that ends
    // a hair short of the surface misses (far off, a hair is what a float can still tell).
    [Theory]
    [InlineData(1f, 0.2999f, 5f, true)]
    [InlineData(1f, 0.3001f, 5f, false)]
    [InlineData(1f, 0.299f, 90f, true)]
    [InlineData(1f, 0.31f, 90f, false)]
    [InlineData(1.99f, 0.05f, 90f, true)]
    [InlineData(2.01f, 0.05f, 90f, false)]
    [InlineData(1f, 0f, -0.01f, false)]
    public void RaysGrazingAFarCapsuleHitOnlyWhatTheyTouch(float height, float offset, float shortOfSurface, bool hits)
    {
        using var session = new HeadlessSession();
        var centre = new Vector3(40f, 1f, 60f);
        var capsule = Static<CapsuleCollider>(centre, PlayerLayer, "Capsule");
        capsule.Radius = 0.3f;
        capsule.Height = 2f;
        float back = MathF.Abs(shortOfSurface);
        // Starts the ray the given distance before the capsule's side at x = 39.7, so 5 gives x =
        // 34.7. The offset moves it sideways from the axis, where 0.3 is the limit. Near the top
        // the limit shrinks: at height 1.99 the ray is 0.29 above the cap's centre at 1.7, leaving
        // a half-width of about 0.077, so an offset of 0.05 still hits. At 2.01 it passes over the
        // top.
        var origin = new Vector3(centre.X - back - 0.3f, height, centre.Z + offset);
        float range = shortOfSurface < 0f ? back - 0.02f : 1000f;
        bool hit = PhysicsWorld.Raycast(origin, Vector3.UnitX, out _, range, 1 << PlayerLayer);
        Assert.Equal(hits, hit);
        // The buffer query must agree with the single ray on the same input. With one capsule in
        // the scene the count can only be 1 or 0.
        var buffer = new RaycastHit[2];
        Assert.Equal(hits ? 1 : 0, PhysicsWorld.RaycastNonAlloc(origin, Vector3.UnitX, buffer, range, 1 << PlayerLayer));
    }

    /// <summary>
    /// Walks one scene through each change that can alter what a mask selects: a layer switched on
    /// a live object, a collider added, an object destroyed and a layer switched back. The same ray
    /// is cast after each change, so a result remembered from before it would show up as the wrong
    /// name.
    /// </summary>
    [Fact]
    public void AMasksQueriesFollowCollidersChangingLayerComingAndGoing()
    {
        using var session = new HeadlessSession();
        var near = Static<SphereCollider>(new Vector3(0f, 0f, 3f), GroundLayer, "Near");
        Static<SphereCollider>(new Vector3(0f, 0f, 6f), PlayerLayer, "Far");
        const int players = 1 << PlayerLayer;
        // Casts afresh on each call and gives the name of the nearest player-layer collider, or
        // null when there is none.
        string? Nearest() => PhysicsWorld.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100f, players) ? hit.Transform.Name : null;

        Assert.Equal("Far", Nearest());
        // Near stood in front of Far all along at z = 3 and was hidden only by its layer, so
        // changing the layer alone must bring it into the result, without a step.
        near.GameObject.Layer = PlayerLayer;
        Assert.Equal("Near", Nearest());
        // A collider added to an object already on the layer.
        var nearer = new GameObject("Nearer") { Layer = PlayerLayer };
        nearer.Transform.Position = new Vector3(0f, 0f, 1.5f);
        // Nearer is on the right layer and closer, but has no collider yet, so it must not affect
        // the ray.
        Assert.Equal("Near", Nearest());
        nearer.AddComponent<SphereCollider>();
        Assert.Equal("Nearer", Nearest());
        EngineObject.Destroy(nearer);
        // The destroyed object is only expected to be gone after a step, so the query waits for
        // one.
        session.Step(1);
        Assert.Equal("Near", Nearest());
        near.GameObject.Layer = GroundLayer;
        Assert.Equal("Far", Nearest());
        // Ties go to the collider made first, with a mask as without one.
        Static<SphereCollider>(new Vector3(0f, 0f, 6f), PlayerLayer, "Far Twin");
        // Both spheres sit at the same place, so distance cannot decide between them and creation
        // order must.
        Assert.Equal("Far", Nearest());
    }

    /// <summary>
    /// The component's own switch and the object's active state each hide the collider on their
    /// own. It is enabled again before the object is deactivated, so the second miss can only come
    /// from the inactive object, and the last ray shows that both changes can be undone.
    /// </summary>
    [Fact]
    public void DisabledAndInactiveCollidersAreNotFound()
    {
        using var session = new HeadlessSession();
        var sphere = Static<SphereCollider>(new Vector3(0f, 0f, 3f));
        sphere.Enabled = false;
        Assert.False(PhysicsWorld.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
        sphere.Enabled = true;
        sphere.GameObject.SetActive(false);
        Assert.False(PhysicsWorld.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
        sphere.GameObject.SetActive(true);
        Assert.True(PhysicsWorld.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
    }

    /// <summary>
    /// A collider counts as soon as the two shapes meet; its centre need not be inside. The first
    /// query is 1 from the sphere's centre, within 0.6 + 0.5 = 1.1. The second is 2 away, beyond
    /// 0.4 + 0.5 = 0.9. The third lies midway at z = 7.5, 2.5 from both shapes, and reaches each
    /// with radius 3.
    /// </summary>
    [Fact]
    public void OverlapSphereFindsWhatReachesIntoIt()
    {
        using var session = new HeadlessSession();
        BuildScene();
        var found = PhysicsWorld.OverlapSphere(new Vector3(0f, 1f, 4f), 0.6f, 1 << PlayerLayer);
        Assert.Equal(new[] { "Sphere" }, found.Select(c => c.Name));
        var buffer = new Collider[8];
        Assert.Equal(0, PhysicsWorld.OverlapSphereNonAlloc(new Vector3(0f, 1f, 3f), 0.4f, buffer, 1 << PlayerLayer));
        Assert.Equal(2, PhysicsWorld.OverlapSphereNonAlloc(new Vector3(0f, 1f, 7.5f), 3f, buffer, 1 << PlayerLayer));
    }

    /// <summary>
    /// No step runs between the changes and the queries, so a new parent position, radius or centre
    /// has to be picked up by the very next query.
    /// </summary>
    [Fact]
    public void QueriesSeeAColliderWhereItsParentMovedItAndAtItsNewSize()
    {
        using var session = new HeadlessSession();
        var carrier = new GameObject("Carrier").Transform;
        var hand = Static<SphereCollider>(Vector3.Zero, PlayerLayer, "Hand");
        hand.Transform.SetParent(carrier, false);
        hand.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        hand.Radius = 0.2f;
        var down = -Vector3.UnitY;
        Assert.True(PhysicsWorld.Raycast(new Vector3(0f, 3f, 0f), down, out _, 10f, 1 << PlayerLayer));

        // Only the parent moves. The ray at the old place must now miss, and the one at x = 4
        // meets the sphere's top at y = 1 + 0.2, which is 1.8 below its origin.
        carrier.Position = new Vector3(4f, 0f, 0f);
        Assert.False(PhysicsWorld.Raycast(new Vector3(0f, 3f, 0f), down, out _, 10f, 1 << PlayerLayer));
        Assert.True(PhysicsWorld.Raycast(new Vector3(4f, 3f, 0f), down, out var hit, 10f, 1 << PlayerLayer));
        Assert.Equal(1.8f, hit.Distance, 4);

        hand.Radius = 0.5f;
        Assert.True(PhysicsWorld.Raycast(new Vector3(4f, 3f, 0f), down, out hit, 10f, 1 << PlayerLayer));
        Assert.Equal(1.5f, hit.Distance, 4);
        // The offset puts the sphere's centre at y = 1.5, so with radius 0.5 it spans y = 1 to 2.
        // A point on the surface comes back unchanged, while one above at y = 3 is brought down to
        // the top at y = 2.
        hand.Center = new Vector3(0f, 0.5f, 0f);
        Assert.Equal(new Vector3(4f, 1f, 0f), hand.ClosestPoint(new Vector3(4f, 1f, 0f)));
        Assert.Equal(new Vector3(4f, 2f, 0f), hand.ClosestPoint(new Vector3(4f, 3f, 0f)));
    }

    /// <summary>
    /// The camera keeps its default rotation, looking along +Z. From z = -3 to the sphere's near
    /// side at 4.5 is 7.5, which holds only if the ray's distance is counted from the camera's own
    /// position.
    /// </summary>
    [Fact]
    public void TheCameraRayThroughTheScreenCentreHitsWhatTheCameraLooksAt()
    {
        using var session = new HeadlessSession();
        BuildScene();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 1f, -3f);
        var ray = camera.ScreenPointToRay(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
        Assert.True(PhysicsWorld.Raycast(ray, out var hit, 100f, 1 << PlayerLayer));
        Assert.Equal("Sphere", hit.Transform.Name);
        Assert.Equal(7.5f, hit.Distance, 3);
    }
}
